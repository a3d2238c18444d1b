/*
 * Turns a role name into a palette and into two layers of drawing that make a shared bust look
 * like that role. RolePortraits.Photo calls For first, so an unknown name fails before anything is
 * drawn, then DrawBehind between the shoulders and the head, and DrawFront between the head and
 * the frame. A name must be spelled the same in each switch, because the drawing methods pass over
 * one they don't know without an error. Within a case later strokes cover earlier ones, so the
 * order of lines is part of the picture.
 */
namespace ContentBuilder.Art;

// Each role's colours and the pieces that make it recognisable: hair or hats behind and in front of the head,
// masks, beards and collars. Shapes use the portrait's 160-pixel frame with the head at (80, 74), radius 32.
internal static class RoleLooks
{
    private static readonly ArtColour Peach = ArtColour.Hex(0xFFD3B0);
    private static readonly ArtColour Tan = ArtColour.Hex(0xE8A877);
    private static readonly ArtColour Brown = ArtColour.Hex(0xB9764B);
    private static readonly ArtColour Pale = ArtColour.Hex(0xF2E9F0);
    private static readonly ArtColour HairDark = ArtColour.Hex(0x2B2233);
    private static readonly ArtColour HairBrown = ArtColour.Hex(0x6B3F24);
    private static readonly ArtColour HairBlond = ArtColour.Hex(0xF3C45A);

    /// <summary>
    /// Matching is exact and case-sensitive; null also reaches the last arm and throws.
    /// </summary>
    public static RoleLook For(string role) => role switch
    {
        "child_et" => new(ArtColour.Hex(0x2FB7A5), ArtColour.Hex(0xA6DE8A), ArtColour.Hex(0xF4F1FF), Palette.Red),
        "child_fighter" => new(ArtColour.Hex(0xFF9F43), Tan, ArtColour.Hex(0xFFFFFF), Palette.Red),
        "elderly_santa" => new(ArtColour.Hex(0x3FAE6A), Peach, ArtColour.Hex(0xE23B4A), ArtColour.White),
        "female_catwoman" => new(ArtColour.Hex(0x6A4BC4), Peach, ArtColour.Hex(0x2B2438), ArtColour.Hex(0xB9A6FF)),
        "female_tarka" => new(ArtColour.Hex(0x1FA0C8), Brown, ArtColour.Hex(0x3DBE7A), Palette.Gold),
        "female_mummy" => new(ArtColour.Hex(0xC9A36A), ArtColour.Hex(0xF3E6C8), ArtColour.Hex(0xE9DCBD), ArtColour.Hex(0xBFAF8C)),
        "female_redcap" => new(ArtColour.Hex(0x86C96B), Peach, ArtColour.Hex(0xD8323F), HairBlond),
        "female_wonder" => new(ArtColour.Hex(0x3D6BFF), Tan, ArtColour.Hex(0xD8323F), Palette.Gold),
        "male_purlo" => new(ArtColour.Hex(0x56C2FF), Peach, ArtColour.Hex(0x8E5BE8), ArtColour.White),
        "male_joker" => new(ArtColour.Hex(0x8B3FB8), Pale, ArtColour.Hex(0x6B2E8F), ArtColour.Hex(0x52C46A)),
        "male_tuvan" => new(ArtColour.Hex(0xE0734A), Tan, ArtColour.Hex(0x2F4FA8), Palette.Gold),
        "male_pirate" => new(ArtColour.Hex(0x2D5D8C), Tan, ArtColour.Hex(0xB8323D), Palette.Gold),
        "male_robber" => new(ArtColour.Hex(0x7B8AA6), Peach, ArtColour.Hex(0x2B2438), ArtColour.White),
        "male_vampire" => new(ArtColour.Hex(0x4A2350), Pale, ArtColour.Hex(0x1F1A2B), ArtColour.Hex(0xC4263A)),
        _ => throw new ArgumentException($"There is no portrait for the role '{role}'; add its look to the role list first.", nameof(role)),
    };

    /// <summary>
    /// The head is painted over these pieces afterwards, so only what sticks out past its 32-pixel
    /// radius shows. They in turn cover the neck and shoulders already on the canvas. Roles without
    /// a case need nothing here.
    /// </summary>
    public static void DrawBehind(string role, PortraitPainter p)
    {
        switch (role)
        {
            case "female_catwoman":
                // The circle leaves 8 pixels of hair beside the head at its widest, and the
                // rectangle carries it down to a straight end at y = 120. The last two arguments
                // match the shape's top and bottom, so the gradient spans all of it.
                p.Shade(Shape.Circle(80f, 80f, 40f).Union(Shape.Rect(40f, 80f, 80f, 40f)), HairDark, 40f, 120f);
                break;
            case "female_tarka":
                p.Shade(Shape.Circle(80f, 78f, 40f).Union(Shape.RoundedRect(40f, 76f, 80f, 70f, 18f)), HairDark.Lighter(0.1f), 40f, 146f);
                break;
            case "female_redcap":
                p.Shade(Shape.Circle(80f, 74f, 44f).Union(Shape.Polygon((36f, 80f), (124f, 80f), (140f, 156f), (20f, 156f))), p.Look.Outfit, 30f, 156f);
                break;
            case "female_wonder":
                p.Shade(Shape.Circle(80f, 76f, 40f).Union(Shape.RoundedRect(42f, 76f, 76f, 64f, 20f)), HairDark, 36f, 140f);
                break;
            case "male_vampire":
                // The outline is concave: two collar points rise to y = 104 beside the neck and
                // dip to y = 124 between them.
                p.Shade(Shape.Polygon((30f, 156f), (42f, 104f), (80f, 124f), (118f, 104f), (130f, 156f)), p.Look.Accent.Darker(0.2f), 104f, 156f);
                break;
        }
    }

    /// <summary>
    /// The head arrives without a face, so a case calls Face for the standard one, or Eyes and
    /// Smile separately when a mask, beard or patch has to go between or replace a part.
    /// </summary>
    public static void DrawFront(string role, PortraitPainter p)
    {
        switch (role)
        {
            case "child_et":
                Et(p);
                break;
            case "child_fighter":
                p.Face();
                // The hair ends at y = 70, just above the eyes, whose top is 78 - 4.8 = 73.2. The
                // headband follows so that it lies over the hair, with its two tails starting at
                // the right end.
                p.Shade(Shape.Polygon((46f, 66f), (50f, 40f), (60f, 50f), (66f, 30f), (76f, 46f), (86f, 28f), (94f, 46f), (106f, 34f), (108f, 52f), (116f, 62f), (114f, 70f), (46f, 70f)), HairDark, 28f, 70f);
                p.Fill(Shape.RoundedRect(46f, 58f, 68f, 9f, 3f), p.Look.Accent);
                p.Fill(Shape.Polygon((112f, 60f), (132f, 54f), (128f, 68f)).Union(Shape.Polygon((112f, 64f), (130f, 74f), (120f, 80f))), p.Look.Accent);
                p.Fill(Shape.Polygon((66f, 122f), (80f, 146f), (94f, 122f)).Grow(1f), p.Look.Skin.Darker(0.1f));
                break;
            case "elderly_santa":
                p.Eyes(74f);
                // Drawn after the eyes on purpose of order: at x = 68 the beard's edge is at about
                // 98 - 26 × 0.93 = 74, the eyes' own centre line, so only their upper halves stay
                // visible.
                p.Fill(Shape.Ellipse(80f, 98f, 32f, 26f).Union(Shape.Circle(62f, 88f, 12f)).Union(Shape.Circle(98f, 88f, 12f)), ArtColour.White);
                p.Fill(Shape.Ellipse(80f, 84f, 14f, 5f), ArtColour.Hex(0xE9E4EE));
                p.Fill(Shape.Circle(80f, 80f, 5f), Palette.Pink);
                p.Shade(Shape.Polygon((46f, 58f), (80f, 18f), (124f, 40f), (114f, 58f)), p.Look.Outfit, 18f, 58f);
                // The brim spans y = 52 to 66 and hides the hat's lower edge at 58, so it has to
                // follow the hat.
                p.Fill(Shape.RoundedRect(42f, 52f, 76f, 14f, 7f), ArtColour.White);
                p.Fill(Shape.Circle(124f, 42f, 9f), ArtColour.White);
                break;
            case "female_catwoman":
                p.Fill(Shape.Polygon((50f, 50f), (52f, 22f), (70f, 42f)).Union(Shape.Polygon((110f, 50f), (108f, 22f), (90f, 42f))), HairDark);
                p.Fill(Shape.Polygon((55f, 44f), (56f, 30f), (65f, 41f)).Union(Shape.Polygon((105f, 44f), (104f, 30f), (95f, 41f))), Palette.Pink);
                // The mask goes down before the eyes, which would otherwise vanish under it.
                p.Fill(Shape.RoundedRect(52f, 68f, 56f, 18f, 9f), HairDark);
                p.Eyes(77f, 12f, 4f, 3.2f);
                p.Smile(8f, Palette.Red);
                // Cutting the circle at its centre line, y = 56, leaves a half-disc of hair that
                // also covers the inner bases of the ears drawn above.
                p.Shade(Shape.Circle(80f, 56f, 26f).Intersect(Shape.Rect(40f, 30f, 80f, 26f)), HairDark, 30f, 56f);
                break;
            case "female_tarka":
                p.Face();
                p.Shade(Shape.Circle(80f, 60f, 32f).Intersect(Shape.Rect(40f, 20f, 80f, 40f)).Union(Shape.Ellipse(64f, 60f, 20f, 10f)), HairDark.Lighter(0.1f), 28f, 62f);
                p.Fill(Shape.RoundedRect(48f, 52f, 64f, 7f, 3f), p.Look.Accent);
                // Turning about the ellipse's own centre keeps the feather in place and only leans
                // its tip to the right.
                p.Fill(Shape.Ellipse(112f, 40f, 5f, 16f).Rotate(25f, 112f, 40f), ArtColour.Hex(0xFF6B8B));
                p.Fill(Shape.Circle(80f, 138f, 6f).Union(Shape.Circle(66f, 134f, 4f)).Union(Shape.Circle(94f, 134f, 4f)), p.Look.Accent);
                break;
            case "female_mummy":
                // One pixel wider than the head, so the head's smoothed edge does not show around
                // the wrapping.
                p.Fill(Shape.Circle(80f, 74f, 33f), p.Look.Skin);
                // Each pair is a strip's middle height and its tilt in degrees. The strip is
                // turned first and cut to the disc afterwards; the other way round, the disc would
                // turn about (80, y) too and the ends would leave the head's outline. At a tilt of
                // -8 the right end rises about 33 × 0.14 = 4.6 pixels at the rim.
                foreach (var (y, tilt) in new[] { (50f, -8f), (62f, 6f), (90f, -5f), (102f, 7f) })
                    p.Fill(Shape.RoundedRect(40f, y - 4f, 80f, 8f, 3f).Rotate(tilt, 80f, y).Intersect(Shape.Circle(80f, 74f, 33f)), p.Look.Accent);
                p.Fill(Shape.RoundedRect(54f, 70f, 52f, 15f, 6f), ArtColour.Hex(0x5A4A3A));
                p.Fill(Shape.Circle(68f, 77f, 4f).Union(Shape.Circle(92f, 77f, 4f)), ArtColour.Hex(0xFFE36B));
                // FillBody trims these overlong strips to the curve of the shoulders.
                foreach (var y in new[] { 130f, 142f })
                    p.FillBody(Shape.Rect(10f, y, 140f, 5f).Rotate(-6f, 80f, y), p.Look.Accent);
                break;
            case "female_redcap":
                p.Face();
                p.Shade(Shape.Circle(80f, 58f, 30f).Intersect(Shape.Rect(40f, 20f, 80f, 40f)).Union(Shape.Ellipse(70f, 58f, 22f, 9f)), HairBlond, 40f, 64f);
                // The band covers radii 39 to 49, outside the face, and stops at y = 96 so that
                // the hood's rim does not cross the chest.
                p.Fill(Shape.Circle(80f, 74f, 44f).Outline(10f).Intersect(Shape.Rect(30f, 20f, 100f, 76f)), p.Look.Outfit.Darker(0.1f));
                p.Fill(Shape.Polygon((72f, 120f), (88f, 120f), (96f, 136f), (64f, 136f)), ArtColour.White);
                break;
            case "female_wonder":
                p.Face();
                p.Shade(Shape.Circle(80f, 60f, 33f).Intersect(Shape.Rect(40f, 20f, 80f, 36f)), HairDark, 30f, 56f);
                p.Fill(Shape.Polygon((50f, 56f), (80f, 44f), (110f, 56f), (108f, 62f), (52f, 62f)), p.Look.Accent);
                // The star reaches from y = 44 to about 60, within the tiara's height, and must
                // follow it to be seen.
                p.Fill(Shape.Star(80f, 52f, 8f, 3.5f, 5), Palette.Red);
                p.Fill(Shape.Polygon((56f, 126f), (80f, 136f), (104f, 126f), (100f, 134f), (80f, 144f), (60f, 134f)), p.Look.Accent);
                break;
            case "male_purlo":
                p.Face();
                p.Shade(Shape.Circle(80f, 62f, 32f).Intersect(Shape.Rect(40f, 20f, 80f, 38f)), p.Look.Outfit, 30f, 58f);
                // The peak runs to x = 128, past the head's edge at 112, so the cap points to the
                // right.
                p.Fill(Shape.RoundedRect(76f, 52f, 52f, 9f, 4f), p.Look.Outfit.Darker(0.2f));
                p.Fill(Shape.Circle(80f, 31f, 5f), ArtColour.White);
                p.Fill(Shape.Ellipse(52f, 66f, 6f, 9f).Union(Shape.Ellipse(108f, 66f, 6f, 9f)), HairBrown);
                p.Fill(Shape.RoundedRect(70f, 118f, 4f, 22f, 2f).Union(Shape.RoundedRect(86f, 118f, 4f, 22f, 2f)), ArtColour.White);
                break;
            case "male_joker":
                p.Eyes(76f, 12f, 3.5f, 4.5f);
                // The rings can follow the eyes because their inner edge stays clear of the
                // smaller eye ellipses.
                p.Fill(Shape.Ellipse(68f, 76f, 8f, 9f).Outline(2.5f).Union(Shape.Ellipse(92f, 76f, 8f, 9f).Outline(2.5f)), ArtColour.Hex(0x6B2E8F));
                // A radius of 20 with a 6-pixel band puts the grin's lowest edge at 80 + 23 = 103,
                // still above the chin at 106.
                p.Fill(Shape.Circle(80f, 80f, 20f).Outline(6f).Intersect(Shape.Rect(50f, 88f, 60f, 20f)), Palette.Red);
                // The last two points bring the outline back up to y = 56, which frees the
                // forehead and leaves a lock down to 70 on each side.
                p.Shade(Shape.Polygon((44f, 70f), (42f, 46f), (56f, 50f), (58f, 30f), (72f, 42f), (80f, 24f), (90f, 42f), (104f, 30f), (104f, 50f), (118f, 46f), (116f, 70f), (104f, 56f), (56f, 56f)), p.Look.Accent, 24f, 70f);
                p.Fill(Shape.Polygon((72f, 120f), (80f, 132f), (88f, 120f), (88f, 146f), (72f, 146f)), p.Look.Accent);
                break;
            case "male_tuvan":
                p.Face();
                p.Shade(Shape.Ellipse(80f, 52f, 38f, 16f), ArtColour.Hex(0x8A5A36), 36f, 68f);
                p.Shade(Shape.RoundedRect(56f, 18f, 48f, 30f, 14f), p.Look.Accent.Darker(0.15f), 18f, 48f);
                p.Fill(Shape.Circle(80f, 18f, 6f), Palette.Red);
                p.Fill(Shape.Rect(74f, 118f, 12f, 40f), p.Look.Accent);
                break;
            case "male_pirate":
                p.Eyes();
                // Both eyes are drawn first and the patch then covers the right one; the strap's
                // slanted line passes behind the same spot at about y = 80.
                p.Fill(Shape.Circle(92f, 78f, 9f).Union(Shape.Capsule(50f, 60f, 112f, 90f, 3f)), HairDark);
                p.Smile(9f);
                // The cut-out opens the beard around the mouth, so the middle of the smile drawn
                // before it, near y = 95, is not covered.
                p.Fill(Shape.Ellipse(80f, 102f, 22f, 9f).Subtract(Shape.Ellipse(80f, 98f, 12f, 5f)), HairBrown);
                p.Shade(Shape.Polygon((34f, 54f), (56f, 28f), (80f, 38f), (104f, 28f), (126f, 54f), (80f, 60f)), HairDark, 28f, 60f);
                p.Fill(Shape.Circle(80f, 46f, 6f), ArtColour.White);
                p.Fill(Shape.Polygon((36f, 54f), (80f, 60f), (124f, 54f), (80f, 64f)), p.Look.Accent);
                p.Fill(Shape.Circle(66f, 136f, 3.5f).Union(Shape.Circle(94f, 136f, 3.5f)), p.Look.Accent);
                break;
            case "male_robber":
                p.Fill(Shape.RoundedRect(48f, 68f, 64f, 18f, 9f), HairDark);
                p.Eyes(77f, 12f, 3.5f, 3.5f);
                p.Fill(Shape.Circle(68f, 77f, 6f).Outline(1f).Union(Shape.Circle(92f, 77f, 6f).Outline(1f)), ArtColour.White);
                // Goes through Canvas because the painter's Fill takes no opacity, so the cut to
                // Tile has to be made here.
                p.Canvas.Fill(Shape.Ellipse(80f, 98f, 20f, 8f).Intersect(PortraitPainter.Tile), HairDark, 0.25f);
                p.Fill(Shape.Capsule(72f, 96f, 88f, 96f, 3f), Palette.Ink);
                p.Shade(Shape.Circle(80f, 64f, 34f).Intersect(Shape.Rect(40f, 20f, 80f, 42f)), HairDark.Lighter(0.08f), 28f, 60f);
                p.Fill(Shape.RoundedRect(44f, 54f, 72f, 10f, 5f), HairDark.Lighter(0.2f));
                // The stripes are wider than the body and rely on FillBody: at y = 126 only about
                // x = 55 to 105 remains.
                foreach (var y in new[] { 126f, 140f })
                    p.FillBody(Shape.Rect(10f, y, 140f, 6f), ArtColour.White);
                break;
            case "male_vampire":
                p.Eyes(78f, 12f, 3.5f, 4f);
                p.Fill(Shape.Polygon((74f, 92f), (77f, 92f), (75.5f, 98f)).Union(Shape.Polygon((83f, 92f), (86f, 92f), (84.5f, 98f))), ArtColour.White);
                // Follows the fangs so that the mouth line covers their flat tops at y = 92.
                p.Fill(Shape.Capsule(70f, 91f, 90f, 91f, 2.5f), Palette.Ink);
                p.Shade(Shape.Circle(80f, 62f, 33f).Intersect(Shape.Rect(40f, 20f, 80f, 34f)).Subtract(Shape.Polygon((70f, 56f), (80f, 70f), (90f, 56f))), HairDark, 28f, 56f);
                p.Fill(Shape.Polygon((56f, 122f), (68f, 110f), (80f, 130f), (92f, 110f), (104f, 122f), (80f, 150f)), ArtColour.White);
                break;
        }
    }

    /// <summary>
    /// Widens the shared round head rather than replacing it: the ellipse sticks out 6 pixels above
    /// and at each side, while the round head's chin still shows below y = 96.
    /// </summary>
    private static void Et(PortraitPainter p)
    {
        p.Fill(Shape.Ellipse(80f, 66f, 38f, 30f), p.Look.Skin);
        // Shade would darken towards the bottom; this gradient ends in the plain skin colour
        // instead, so it is drawn through Canvas with its own cut to Tile.
        p.Canvas.Fill(Shape.Ellipse(80f, 66f, 38f, 30f).Intersect(PortraitPainter.Tile), Paint.Vertical(36f, p.Look.Skin.Lighter(0.2f), 100f, p.Look.Skin), 1f);
        foreach (var x in new[] { 64f, 96f })
        {
            // The opposite tilts mirror the eyes: 18 degrees clockwise on the left one lowers its
            // inner end and lifts its outer end.
            var eye = Shape.Ellipse(x, 76f, 11f, 8f).Rotate(x < 80f ? 18f : -18f, x, 76f);
            p.Fill(eye, Palette.Ink);
            // The offset is not mirrored, so both highlights sit on the right, as in
            // PortraitPainter.Eyes.
            p.Fill(Shape.Circle(x + 3f, 73f, 2.5f), ArtColour.White);
        }
        p.Fill(Shape.Capsule(74f, 94f, 86f, 94f, 3f), Palette.Ink);
        p.Fill(Shape.Circle(80f, 128f, 7f), p.Look.Accent);
    }
}
