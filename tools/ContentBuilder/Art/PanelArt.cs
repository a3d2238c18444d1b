namespace ContentBuilder.Art;

/// <summary>Nine-sliced cards, cells, counters, toasts, alerts, banners and frames.</summary>
public static class PanelArt
{
    /// <summary>The cream card every page's content sits on.</summary>
    public static DrawnSprite Card(string name)
    {
        const int size = 128;
        const float m = 12f;
        var canvas = new RgbaCanvas(size, size);
        var card = Shape.RoundedRect(m, m, size - (2 * m), size - (2 * m) - 6f, 34f);
        Looks.Card(canvas, card, m, size - m - 6f, Palette.Cream, Palette.CreamEdge, 6f);
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(52));
    }

    /// <summary>A pale lilac inset cell for rows and slots on a card.</summary>
    public static DrawnSprite Cell(string name, ArtColour colour, ArtColour edge)
    {
        const int size = 96;
        var canvas = new RgbaCanvas(size, size);
        var cell = Shape.RoundedRect(4f, 4f, size - 8f, size - 8f, 22f);
        canvas.Fill(cell, edge);
        canvas.Fill(cell.Translate(0f, 3f).Intersect(cell), colour.Darker(0.04f));
        canvas.Fill(cell.Grow(-3f).Translate(0f, 2f), Paint.Vertical(6f, colour, size - 6f, colour.Lighter(0.3f)));
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(32));
    }

    /// <summary>A translucent dark pill for counters (gold, level) laid over the scene.</summary>
    public static DrawnSprite Counter(string name)
    {
        const int w = 120;
        const int h = 72;
        var canvas = new RgbaCanvas(w, h);
        var pill = Shape.RoundedRect(4f, 4f, w - 8f, h - 8f, (h - 8f) / 2f);
        canvas.Fill(pill, Palette.Veil);
        canvas.Fill(pill.InnerBand(2f), ArtColour.White, 0.16f);
        return DrawnSprite.Sliced(name, canvas, new NineSlice(36, 30, 36, 30));
    }

    /// <summary>The toast's dark rounded panel.</summary>
    public static DrawnSprite Toast(string name)
    {
        const int w = 128;
        const int h = 96;
        var canvas = new RgbaCanvas(w, h);
        var panel = Shape.RoundedRect(8f, 8f, w - 16f, h - 16f, 26f);
        canvas.Shadow(panel, 0f, 3f, 8f, Palette.Shadow);
        canvas.Fill(panel, Paint.Vertical(8f, Palette.Ink.Lighter(0.12f).WithAlpha(0.92f), h - 8f, Palette.Ink.WithAlpha(0.92f)));
        canvas.Fill(panel.InnerBand(2f), ArtColour.White, 0.14f);
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(38));
    }

    /// <summary>The alert's cream card with an orange title band at the top.</summary>
    public static DrawnSprite Alert(string name)
    {
        const int w = 160;
        const int h = 176;
        const float m = 12f;
        var canvas = new RgbaCanvas(w, h);
        var card = Shape.RoundedRect(m, m, w - (2 * m), h - (2 * m) - 6f, 36f);
        Looks.Card(canvas, card, m, h - m - 6f, Palette.Cream, Palette.CreamEdge, 6f);
        var band = card.Intersect(Shape.Rect(0f, 0f, w, m + 52f));
        canvas.Fill(band, Paint.Vertical(m, Palette.Accent.Lighter(0.2f), m + 52f, Palette.Accent));
        canvas.Fill(Shape.Rect(m, m + 52f, w - (2 * m), 4f), Palette.AccentEdge);
        canvas.Fill(band.InnerBand(2.5f).Intersect(Shape.Rect(0f, 0f, w, m + 30f)), ArtColour.White, 0.3f);
        return DrawnSprite.Sliced(name, canvas, new NineSlice(52, 56, 52, 76));
    }

    /// <summary>A ribbon banner for titles, with folded tails; the middle stretches.</summary>
    public static DrawnSprite Banner(string name, ArtColour colour, ArtColour edge)
    {
        const int w = 200;
        const int h = 96;
        var canvas = new RgbaCanvas(w, h);
        var tailL = Shape.Polygon((6f, 30f), (46f, 30f), (46f, 78f), (6f, 78f), (22f, 54f));
        var tailR = tailL.MirrorX(w / 2f);
        canvas.Shadow(tailL.Union(tailR), 0f, 3f, 5f, Palette.Shadow);
        canvas.Fill(tailL.Union(tailR), edge.Darker(0.1f));
        canvas.Fill(Shape.Polygon((34f, 66f), (46f, 66f), (46f, 78f)).Union(Shape.Polygon((w - 34f, 66f), (w - 46f, 66f), (w - 46f, 78f))), edge.Darker(0.45f));
        var middle = Shape.RoundedRect(30f, 14f, w - 60f, 52f, 8f);
        canvas.Shadow(middle, 0f, 3f, 5f, Palette.Shadow);
        canvas.Fill(middle, Paint.Vertical(14f, colour.Lighter(0.25f), 66f, colour));
        canvas.Fill(middle.InnerBand(2.5f).Intersect(Shape.Rect(0f, 0f, w, 34f)), ArtColour.White, 0.35f);
        canvas.Fill(Shape.Rect(30f, 60f, w - 60f, 6f).Intersect(middle), edge, 0.7f);
        return DrawnSprite.Sliced(name, canvas, new NineSlice(60, 32, 60, 32));
    }

    /// <summary>A cream panel with a thick orange outline for the large theme text.</summary>
    public static DrawnSprite Framed(string name, ArtColour fill, ArtColour frame)
    {
        const int size = 128;
        var canvas = new RgbaCanvas(size, size);
        var panel = Shape.RoundedRect(10f, 10f, size - 20f, size - 24f, 30f);
        canvas.Shadow(panel, 0f, 5f, 8f, Palette.Shadow);
        canvas.Fill(panel.Grow(5f), frame);
        canvas.Fill(panel, Paint.Vertical(10f, fill.Lighter(0.4f), size - 14f, fill));
        canvas.Fill(panel.Grow(5f).InnerBand(2f).Intersect(Shape.Rect(0f, 0f, size, 40f)), ArtColour.White, 0.45f);
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(46));
    }

    /// <summary>An orange selection frame (a thick rounded ring) for the selected slot.</summary>
    public static DrawnSprite SelectFrame(string name)
    {
        const int size = 112;
        var canvas = new RgbaCanvas(size, size);
        var ring = Shape.RoundedRect(8f, 8f, size - 16f, size - 16f, 26f).Outline(7f);
        canvas.FillSoft(ring.Grow(4f), Palette.Gold.WithAlpha(0.6f), 8f);
        canvas.Fill(ring, Paint.Vertical(4f, Palette.Gold, size - 4f, Palette.Accent));
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(40));
    }

    /// <summary>A plain opaque veil square for screen masks behind pop-ups: pages stretch it sliced and set its alpha.</summary>
    public static DrawnSprite Veil(string name)
    {
        // Sliced, so stretching keeps its edges crisp: a simple stretch blends the atlas's clear padding in over
        // half a texel, a wide soft band at the screen's edges.
        const int size = 16;
        var canvas = new RgbaCanvas(size, size);
        canvas.Fill(Shape.Rect(-1f, -1f, size + 2f, size + 2f), Palette.Veil.WithAlpha(1f));
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(4));
    }
}
