/*
 * Builds the icon set by combining simple shapes with union, subtraction and intersection, then
 * painting each result on its own canvas. The private methods only describe a shape; All pairs
 * them with sprite names and passes them through Make, which does the drawing. All redraws the
 * whole set on each call, so a caller should keep the list it gets. Subtracted parts become holes
 * through which the button behind shows.
 */
namespace ContentBuilder.Art;

/// <summary>White symbol glyphs that sit on coloured buttons and badges (tintable by the image colour).</summary>
public static class GlyphArt
{
    /// <summary>
    /// Most coordinates below are literals on this 96-pixel grid, so changing the size alone would
    /// shift only what is placed from C.
    /// </summary>
    private const int Size = 96;
    private const float C = Size / 2f;

    /// <summary>Every glyph by its sprite name.</summary>
    public static IReadOnlyList<DrawnSprite> All() =>
    [
        Make("icon_gear", Gear()),
        Make("icon_home", Home()),
        Make("icon_play", Play()),
        Make("icon_video", Video()),
        Make("icon_close", ButtonArt.Cross(C, C, 20f, 13f)),
        Make("icon_arrow_left", Arrow().MirrorX(C)),
        Make("icon_arrow_right", Arrow()),
        Make("icon_music", Music()),
        Make("icon_sound", Speaker()),
        Make("icon_vibrate", Vibrate()),
        Make("icon_plus", Shape.Capsule(C, 22f, C, 74f, 15f).Union(Shape.Capsule(22f, C, 74f, C, 15f))),
        Make("icon_tick", Tick(C, C + 2f, 1f)),
        Make("icon_hat", Hat()),
        Make("icon_shirt", Shirt()),
        Make("icon_pants", Pants()),
        Make("icon_shoe", Shoe()),
    ];

    /// <summary>A check mark centred near (cx, cy), scaled by <paramref name="scale"/> (1 fills a 96-pixel glyph).</summary>
    public static Shape Tick(float cx, float cy, float scale) =>
        Shape.Polyline(14f * scale, (cx - (24f * scale), cy), (cx - (7f * scale), cy + (17f * scale)), (cx + (25f * scale), cy - (19f * scale)));

    private static DrawnSprite Make(string name, Shape glyph)
    {
        var canvas = new RgbaCanvas(Size, Size);
        Looks.Glyph(canvas, glyph);
        return DrawnSprite.Centred(name, canvas);
    }

    private static Shape Gear()
    {
        // Teeth reach from 20 to 40 pixels off the centre, so they overlap the 28-pixel disc and
        // stick out 12; eight steps of 45 degrees close the circle.
        var teeth = Shape.Circle(C, C, 28f);
        for (var i = 0; i < 8; i++)
            teeth = teeth.Union(Shape.RoundedRect(C - 7f, C - 40f, 14f, 20f, 3f).Rotate(i * 45f, C, C));
        return teeth.Subtract(Shape.Circle(C, C, 12f));
    }

    private static Shape Home()
    {
        var roof = Shape.Polygon((C, 14f), (84f, 46f), (74f, 46f), (74f, 80f), (22f, 80f), (22f, 46f), (12f, 46f)).Grow(2f);
        // The door runs down to 86, past the grown wall's end at about 82, so the doorway is open
        // at the bottom.
        var door = Shape.RoundedRect(40f, 56f, 16f, 30f, 4f);
        return roof.Subtract(door);
    }

    /// <summary>
    /// The corners average x = 48.7, close to C, so the triangle looks centred although its box is
    /// not.
    /// </summary>
    private static Shape Play() => Shape.Polygon((34f, 20f), (78f, C), (34f, 76f)).Grow(4f);

    private static Shape Video()
    {
        var body = Shape.RoundedRect(10f, 26f, 56f, 44f, 10f);
        // The lens starts at 62, inside the body's right edge at 66, so the two join without a
        // gap.
        var lens = Shape.Polygon((62f, C), (86f, 30f), (86f, 66f)).Grow(2f);
        var play = Shape.Polygon((30f, 37f), (48f, C), (30f, 59f));
        return body.Union(lens).Subtract(play);
    }

    /// <summary>
    /// Points right; All mirrors it about C for the left arrow.
    /// </summary>
    private static Shape Arrow() =>
        Shape.Polygon((14f, 38f), (50f, 38f), (50f, 18f), (84f, C), (50f, 78f), (50f, 58f), (14f, 58f)).Grow(2.5f);

    private static Shape Music()
    {
        var heads = Shape.Ellipse(28f, 70f, 12f, 9f).Rotate(-20f, 28f, 70f).Union(Shape.Ellipse(68f, 62f, 12f, 9f).Rotate(-20f, 68f, 62f));
        var stems = Shape.Rect(36f, 24f, 6f, 46f).Union(Shape.Rect(76f, 16f, 6f, 46f));
        var beam = Shape.Polygon((36f, 22f), (82f, 12f), (82f, 26f), (36f, 36f));
        return heads.Union(stems).Union(beam);
    }

    private static Shape Speaker()
    {
        var cone = Shape.Polygon((14f, 36f), (30f, 36f), (50f, 18f), (50f, 78f), (30f, 60f), (14f, 60f)).Grow(2f);
        // Keeps only the part of each ring right of x = 56, or 60 for the outer one; otherwise the
        // rings would also show around and behind the cone.
        var right = Shape.Rect(C + 8f, 0f, 60f, Size);
        var wave1 = Shape.Circle(46f, C, 20f).Outline(7f).Intersect(right);
        var wave2 = Shape.Circle(46f, C, 34f).Outline(7f).Intersect(right.Translate(4f, 0f));
        return cone.Union(wave1).Union(wave2);
    }

    private static Shape Vibrate()
    {
        var phone = Shape.RoundedRect(32f, 14f, 32f, 68f, 7f).Subtract(Shape.RoundedRect(37f, 22f, 22f, 46f, 3f));
        var buzz = Shape.Polyline(5f, (22f, 30f), (16f, 38f), (22f, 46f), (16f, 54f), (22f, 62f));
        return phone.Union(buzz).Union(buzz.MirrorX(C)).Union(Shape.Circle(C, 74f, 3f));
    }

    private static Shape Hat()
    {
        var crown = Shape.RoundedRect(28f, 20f, 40f, 46f, 12f);
        var brim = Shape.Ellipse(C, 66f, 38f, 11f);
        // Intersecting with the crown limits the hat band's slit to the crown's width.
        return crown.Union(brim).Subtract(Shape.Rect(20f, 48f, 56f, 4f).Intersect(crown));
    }

    /// <summary>
    /// The neckline is cut again after Grow, which partly fills the outline's own notch.
    /// </summary>
    private static Shape Shirt() =>
        Shape.Polygon((30f, 16f), (40f, 16f), (C, 26f), (56f, 16f), (66f, 16f), (88f, 34f), (78f, 50f), (68f, 44f), (68f, 82f), (28f, 82f), (28f, 44f), (18f, 50f), (8f, 34f))
            .Grow(2f).Subtract(Shape.Polygon((42f, 14f), (54f, 14f), (C, 24f)));

    private static Shape Pants() =>
        Shape.Polygon((24f, 14f), (72f, 14f), (78f, 84f), (56f, 84f), (C, 40f), (40f, 84f), (18f, 84f)).Grow(2f);

    private static Shape Shoe()
    {
        var upper = Shape.Polygon((18f, 24f), (42f, 24f), (46f, 42f), (80f, 54f), (86f, 66f), (18f, 66f)).Grow(4f);
        var sole = Shape.RoundedRect(12f, 66f, 80f, 12f, 5f);
        // The grown upper overlaps the sole, so this slit is cut after the union to keep them
        // visibly apart.
        return upper.Union(sole).Subtract(Shape.Rect(10f, 64f, 84f, 2.5f));
    }
}
