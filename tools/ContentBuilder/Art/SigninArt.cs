namespace ContentBuilder.Art;

/// <summary>The sign-in calendar's day tiles and their overlays.</summary>
public static class SigninArt
{
    /// <summary>Tile width in pixels.</summary>
    public const int Width = 128;

    /// <summary>Tile height in pixels.</summary>
    public const int Height = 156;

    /// <summary>An ordinary day: a cream tile with a lilac header strip for the day label.</summary>
    public static DrawnSprite Day(string name) => Tile(name, Palette.Cream, Palette.Indigo.Lighter(0.25f), Palette.CreamEdge, false);

    /// <summary>Every sixth day: a gold tile with a warm header and a glow.</summary>
    public static DrawnSprite SpecialDay(string name) => Tile(name, Palette.Gold.Lighter(0.55f), Palette.Accent, Palette.GoldDeep, true);

    /// <summary>The overlay of a taken day: a veil with a green tick badge.</summary>
    public static DrawnSprite Taken(string name)
    {
        var canvas = new RgbaCanvas(Width, Height);
        var tile = TileShape();
        canvas.Fill(tile, Palette.Night.WithAlpha(0.5f));
        var badge = Shape.Circle(Width / 2f, (Height / 2f) + 8f, 30f);
        canvas.Shadow(badge, 0f, 3f, 4f, Palette.Shadow);
        canvas.Fill(badge.Grow(4f), ArtColour.White);
        canvas.Fill(badge, Paint.Vertical(50f, Palette.Go.Lighter(0.2f), 118f, Palette.GoEdge));
        canvas.Fill(GlyphArt.Tick(Width / 2f, (Height / 2f) + 10f, 0.75f), ArtColour.White);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>The frame of the next day to take: a glowing orange ring around the tile.</summary>
    public static DrawnSprite Current(string name)
    {
        var canvas = new RgbaCanvas(Width, Height);
        var ring = TileShape().Grow(2f).Outline(6f);
        canvas.FillSoft(ring.Grow(3f), Palette.Gold.WithAlpha(0.7f), 7f);
        canvas.Fill(ring, Paint.Vertical(0f, Palette.Gold, Height, Palette.Accent));
        return DrawnSprite.Centred(name, canvas);
    }

    private static Shape TileShape() => Shape.RoundedRect(10f, 8f, Width - 20f, Height - 22f, 20f);

    private static DrawnSprite Tile(string name, ArtColour face, ArtColour header, ArtColour edge, bool glow)
    {
        var canvas = new RgbaCanvas(Width, Height);
        var tile = TileShape();
        Looks.Card(canvas, tile, 8f, Height - 14f, face, edge, 5f);
        if (glow)
            canvas.FillSoft(Shape.Circle(Width / 2f, 92f, 30f).Intersect(tile), Paint.Radial(Width / 2f, 92f, 48f, ArtColour.White, ArtColour.White.WithAlpha(0f)), 24f);
        var strip = tile.Intersect(Shape.Rect(0f, 0f, Width, 38f));
        canvas.Fill(strip, Paint.Vertical(8f, header.Lighter(0.2f), 38f, header));
        canvas.Fill(strip.InnerBand(2f).Intersect(Shape.Rect(0f, 0f, Width, 20f)), ArtColour.White, 0.3f);
        return DrawnSprite.Centred(name, canvas);
    }
}
