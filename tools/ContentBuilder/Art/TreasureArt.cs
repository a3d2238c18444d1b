/*
 * Draws keys, chests, a padlock, stars and a crown from plain geometric shapes. Each public method
 * makes its own canvas, paints it from back to front and hands it to DrawnSprite.Centred, so the
 * order of the calls decides what covers what. Coordinates are canvas pixels with y growing
 * downwards. The number pairs given to Looks.Solid follow the top and bottom of the shape, so a
 * shape that moves needs its pair moved too. KeyShape gives both key states one outline, and Band
 * paints the chest's straps.
 */
namespace ContentBuilder.Art;

/// <summary>Keys, chests, locks, stars and crowns of the reward and result pages.</summary>
public static class TreasureArt
{
    /// <summary>A golden key lying diagonally; <paramref name="spent"/> draws the dark slot a used key leaves.</summary>
    public static DrawnSprite Key(string name, bool spent = false)
    {
        const int size = 128;
        var canvas = new RgbaCanvas(size, size);
        // The key is laid out level and then turned about the canvas centre (64, 64). Anything
        // added on top of it needs the same angle and pivot, as the highlight below has, or it
        // slides off the shaft.
        var shape = KeyShape().Rotate(-40f, 64f, 64f);
        if (spent)
        {
            // The slot is the same outline on the same canvas size, so a spent key lines up with a
            // whole one when the two are swapped.
            canvas.Fill(shape.Grow(2f), new ArtColour(0.05f, 0.03f, 0.18f, 0.45f));
            canvas.Fill(shape.InnerBand(2.5f), ArtColour.White, 0.25f);
            return DrawnSprite.Centred(name, canvas);
        }
        canvas.Shadow(shape, 0f, 4f, 5f, Palette.Shadow);
        Looks.Solid(canvas, shape, 20f, 108f, Palette.Gold, Palette.GoldShade, 3f);
        canvas.Fill(Shape.Capsule(46f, 60f, 100f, 60f, 3f).Rotate(-40f, 64f, 64f), ArtColour.White, 0.5f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A wooden chest with gold bands and a lock plate, closed or open with coins inside.</summary>
    public static DrawnSprite Chest(string name, bool open)
    {
        const int w = 160;
        const int h = 150;
        var canvas = new RgbaCanvas(w, h);
        var body = Shape.RoundedRect(18f, 70f, 124f, 66f, 10f);
        canvas.Shadow(body, 0f, 5f, 7f, Palette.Shadow);
        if (open)
        {
            var lid = Shape.RoundedRect(22f, 14f, 116f, 42f, 14f);
            // The glow goes down before the lid and the body, which then cover its middle and
            // leave light around the edges and in the gap.
            canvas.FillSoft(Shape.Circle(80f, 64f, 58f), Paint.Radial(80f, 64f, 58f, Palette.Gold.WithAlpha(0.9f), Palette.Gold.WithAlpha(0f)), 10f);
            Looks.Solid(canvas, lid, 14f, 56f, Palette.Wood.Darker(0.15f), Palette.WoodDeep, 3f);
            // The dark inside spans y 52 to 78: it overlaps the lid's lower edge at 56, and the
            // body painted later hides what lies below 70.
            canvas.Fill(Shape.RoundedRect(24f, 52f, 112f, 26f, 8f), Palette.WoodDeep.Darker(0.35f));
            // Four back coins come first and three front ones last, so the front row overlaps the
            // back. The coins may hang below the rim: the one at (98, 73) reaches y 84.5 with its
            // edge, and the body covers it from 70 down.
            foreach (var (cx, cy) in new[] { (52f, 66f), (70f, 60f), (90f, 62f), (108f, 67f), (80f, 70f), (62f, 72f), (98f, 73f) })
            {
                canvas.Fill(Shape.Circle(cx, cy, 10f).Grow(1.5f), Palette.GoldShade);
                canvas.Fill(Shape.Circle(cx, cy, 10f), Paint.Vertical(cy - 10f, Palette.Gold.Lighter(0.3f), cy + 10f, Palette.GoldDeep));
            }
            canvas.Fill(Looks.Sparkle(112f, 40f, 10f), ArtColour.White);
            canvas.Fill(Looks.Sparkle(44f, 46f, 7f), ArtColour.White, 0.9f);
        }
        else
        {
            // The rounded box runs from y 30 to 76 and is cut at 72; the added strip from 56 to 72
            // squares off the lower corners, so the lid meets the body at full width.
            var lid = Shape.RoundedRect(18f, 30f, 124f, 46f, 22f).Intersect(Shape.Rect(0f, 0f, w, 72f)).Union(Shape.Rect(18f, 56f, 124f, 16f));
            Looks.Solid(canvas, lid, 30f, 72f, Palette.Wood.Lighter(0.1f), Palette.WoodDeep, 3f);
            Band(canvas, Shape.Rect(40f, 30f, 12f, 42f).Intersect(lid));
            Band(canvas, Shape.Rect(108f, 30f, 12f, 42f).Intersect(lid));
        }
        Looks.Solid(canvas, body, 70f, 136f, Palette.Wood, Palette.WoodDeep, 3f);
        canvas.Fill(Shape.Rect(18f, 70f, 124f, 5f), Palette.WoodDeep, 0.6f);
        // These straps use the same x positions, 40 and 108, as those on the closed lid, so each
        // pair reads as one strap across the seam.
        Band(canvas, Shape.Rect(40f, 70f, 12f, 66f));
        Band(canvas, Shape.Rect(108f, 70f, 12f, 66f));
        // Closed, the plate spans y 60 to 92 and bridges lid and body; open, it drops 14 pixels to
        // 74 to 106 and sits on the body alone. The range 60 to 106 below covers both positions.
        var plate = Shape.RoundedRect(66f, open ? 74f : 60f, 28f, 32f, 6f);
        Looks.Solid(canvas, plate, 60f, 106f, Palette.Gold, Palette.GoldShade, 2.5f);
        // The keyhole shifts by the same 14 pixels as the plate (72 to 86 for its circle), so all
        // these numbers must change together.
        var hole = Shape.Circle(80f, open ? 86f : 72f, 4.5f).Union(Shape.Polygon((77f, open ? 87f : 73f), (83f, open ? 87f : 73f), (85f, open ? 98f : 84f), (75f, open ? 98f : 84f)));
        canvas.Fill(hole, Palette.WoodDeep.Darker(0.4f));
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A padlock: steel shackle over a gold body with a keyhole.</summary>
    public static DrawnSprite Lock(string name)
    {
        const int size = 96;
        var canvas = new RgbaCanvas(size, size);
        // Cutting the ring at y 48 turns it into an arch. The body starts at 42 and is painted
        // later, so it hides the cut ends.
        var shackle = Shape.RoundedRect(28f, 10f, 40f, 52f, 20f).Outline(9f).Intersect(Shape.Rect(0f, 0f, size, 48f));
        var steel = ArtColour.Hex(0xC9D2E8);
        canvas.Shadow(shackle, 0f, 3f, 3f, Palette.Shadow);
        Looks.Solid(canvas, shackle, 6f, 48f, steel, ArtColour.Hex(0x6E7796), 2.5f);
        var body = Shape.RoundedRect(18f, 42f, 60f, 46f, 10f);
        canvas.Shadow(body, 0f, 3f, 4f, Palette.Shadow);
        Looks.Solid(canvas, body, 42f, 88f, Palette.Gold, Palette.GoldShade, 3f);
        canvas.Fill(Shape.Rect(22f, 46f, 52f, 6f), ArtColour.White, 0.35f);
        canvas.Fill(Shape.Circle(48f, 62f, 6.5f).Union(Shape.Polygon((44f, 64f), (52f, 64f), (54f, 78f), (42f, 78f))), Palette.GoldShade.Darker(0.45f));
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A rounded gold star, or its dark empty slot.</summary>
    public static DrawnSprite Star(string name, bool empty = false)
    {
        const int size = 112;
        var canvas = new RgbaCanvas(size, size);
        // The tip lies at 60 - 44 - 4 = 12, which is where the gold shading below starts.
        var star = Shape.Star(56f, 60f, 44f, 20f, 5).Grow(4f);
        if (empty)
        {
            canvas.Fill(star, new ArtColour(0.05f, 0.03f, 0.18f, 0.4f));
            canvas.Fill(star.InnerBand(3f), ArtColour.White, 0.2f);
            return DrawnSprite.Centred(name, canvas);
        }
        canvas.Shadow(star, 0f, 4f, 5f, Palette.Shadow);
        Looks.Solid(canvas, star, 12f, 104f, Palette.Gold, Palette.GoldShade, 3f);
        canvas.Fill(Shape.Star(56f, 60f, 26f, 12f, 5).Grow(2f), Paint.Vertical(34f, Palette.Gold.Lighter(0.45f), 80f, Palette.Gold), 0.8f);
        canvas.Fill(Shape.Ellipse(42f, 40f, 8f, 4f).Rotate(-30f, 42f, 40f), ArtColour.White, 0.7f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A gold crown with three jewels (first place).</summary>
    public static DrawnSprite Crown(string name)
    {
        const int w = 120;
        const int h = 96;
        var canvas = new RgbaCanvas(w, h);
        var crown = Shape.Polygon((16f, 30f), (38f, 50f), (60f, 14f), (82f, 50f), (104f, 30f), (96f, 76f), (24f, 76f));
        var band = Shape.RoundedRect(22f, 70f, 76f, 16f, 5f);
        // Joining points and band first gives them one shadow and one edge; the band is then
        // repainted in darker gold on top.
        var shape = crown.Union(band);
        canvas.Shadow(shape, 0f, 4f, 5f, Palette.Shadow);
        Looks.Solid(canvas, shape, 14f, 86f, Palette.Gold, Palette.GoldShade, 3f);
        canvas.Fill(band, Paint.Vertical(70f, Palette.GoldDeep, 86f, Palette.GoldShade.Lighter(0.2f)));
        // Each ball sits 2 pixels above its point of the crown, and its shading range is worked
        // out from its own centre.
        foreach (var (x, y) in new[] { (16f, 28f), (60f, 12f), (104f, 28f) })
            Looks.Solid(canvas, Shape.Circle(x, y, 6.5f), y - 6.5f, y + 6.5f, Palette.Gold.Lighter(0.2f), Palette.GoldShade, 2f);
        // The three jewels share y 78, the middle of the band's 70 to 86.
        Looks.Solid(canvas, Shape.RegularPolygon(60f, 78f, 7f, 4, 0f), 71f, 85f, Palette.Red, Palette.RedEdge, 1.5f);
        Looks.Solid(canvas, Shape.Circle(38f, 78f, 4.5f), 73f, 83f, Palette.Sky, Palette.SkyDeep, 1.5f);
        Looks.Solid(canvas, Shape.Circle(82f, 78f, 4.5f), 73f, 83f, Palette.Sky, Palette.SkyDeep, 1.5f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>
    /// Builds the unrotated key, with the bow on the left and the teeth pointing down. The parts
    /// overlap so that the union leaves no gaps: the shaft starts at x 48, inside the ring that
    /// ends at 54 but clear of the hole that ends at 42, and the teeth start at y 66, above the
    /// shaft's lower edge at 71.
    /// </summary>
    private static Shape KeyShape()
    {
        var bow = Shape.Circle(34f, 64f, 20f).Subtract(Shape.Circle(34f, 64f, 8f));
        var shaft = Shape.RoundedRect(48f, 57f, 64f, 14f, 4f);
        var teeth = Shape.RoundedRect(92f, 66f, 9f, 22f, 2.5f).Union(Shape.RoundedRect(76f, 66f, 9f, 16f, 2.5f));
        return bow.Union(shaft).Union(teeth);
    }

    /// <summary>
    /// Paints one strap over wood that is already drawn. The gradient runs over the closed chest's
    /// whole height, 30 to 136, and not over the strap's own, so lid and body pieces have the same
    /// shade where they meet.
    /// </summary>
    private static void Band(RgbaCanvas canvas, Shape band)
    {
        canvas.Fill(band, Paint.Vertical(30f, Palette.Gold.Lighter(0.2f), 136f, Palette.GoldDeep));
        canvas.Fill(band.InnerBand(1.5f), Palette.GoldShade, 0.8f);
    }
}
