/*
 * Paints the layers of one portrait onto a canvas it is handed, without keeping any progress of
 * its own. Each call paints over what is already there, so the caller's order decides what stays
 * visible: RolePortraits.Photo runs Background, Shoulders and Head, with role pieces before and
 * after Head, then Frame. Fill, FillBody and Shade cut their shapes to the tile or body, while
 * code that draws through Canvas directly must keep inside the tile itself.
 */
namespace ContentBuilder.Art;

// The parts every portrait shares, drawn in order: background, shoulders, head with a simple friendly face, frame.
internal sealed class PortraitPainter(RgbaCanvas canvas, RoleLook look)
{
    public static readonly Shape Tile = Shape.RoundedRect(4f, 4f, 152f, 152f, 30f);

    /// <summary>
    /// Must stay below Tile: static fields initialise in text order, and Intersect throws on a null
    /// shape.
    /// </summary>
    public static readonly Shape Body = Shape.Ellipse(80f, 170f, 62f, 48f).Intersect(Tile);

    public RgbaCanvas Canvas { get; } = canvas;

    public RoleLook Look { get; } = look;

    /// <summary>
    /// Role pieces and several face parts use literal coordinates, so changing these constants
    /// moves only part of a portrait.
    /// </summary>
    public const float HeadX = 80f;
    public const float HeadY = 74f;
    public const float HeadRadius = 32f;

    public void Background()
    {
        Canvas.Fill(Tile, Paint.Vertical(4f, Look.Background.Lighter(0.3f), 156f, Look.Background.Darker(0.1f)));
        Canvas.FillSoft(Shape.Circle(HeadX, 70f, 46f).Intersect(Tile), Paint.Radial(HeadX, 70f, 70f, ArtColour.White.WithAlpha(0.35f), ArtColour.White.WithAlpha(0f)), 30f);
    }

    public void Shoulders()
    {
        Fill(Shape.RoundedRect(68f, 96f, 24f, 30f, 8f), Look.Skin.Darker(0.12f));
        Canvas.Fill(Body, Paint.Vertical(122f, Look.Outfit.Lighter(0.15f), 160f, Look.Outfit.Darker(0.1f)));
    }

    public void Head()
    {
        Fill(Shape.Circle(HeadX - HeadRadius + 1f, HeadY + 4f, 7f).Union(Shape.Circle(HeadX + HeadRadius - 1f, HeadY + 4f, 7f)), Look.Skin.Darker(0.08f));
        Canvas.Fill(Shape.Circle(HeadX, HeadY, HeadRadius), Paint.Vertical(HeadY - HeadRadius, Look.Skin.Lighter(0.15f), HeadY + HeadRadius, Look.Skin.Darker(0.05f)));
    }

    public void Eyes(float y = 78f, float spread = 12f, float rx = 3.8f, float ry = 4.8f)
    {
        foreach (var x in new[] { HeadX - spread, HeadX + spread })
        {
            Fill(Shape.Ellipse(x, y, rx, ry), Palette.Ink);
            // Both highlights shift right and up, as if lit from one side; the 1.2 floor keeps
            // them visible in narrow eyes.
            Fill(Shape.Circle(x + (rx * 0.35f), y - (ry * 0.4f), MathF.Max(1.2f, rx * 0.35f)), ArtColour.White);
        }
    }

    public void Cheeks() => Canvas.Fill(Shape.Ellipse(HeadX - 19f, 89f, 6f, 3.5f).Union(Shape.Ellipse(HeadX + 19f, 89f, 6f, 3.5f)), Palette.Pink, 0.45f);

    /// <summary>
    /// The width is the circle's radius; cutting away everything above y = 88 leaves only the lower
    /// arc as a mouth.
    /// </summary>
    public void Smile(float width = 10f, ArtColour? colour = null) =>
        Fill(Shape.Circle(HeadX, 86f, width).Outline(3.2f).Intersect(Shape.Rect(HeadX - 20f, 88f, 40f, 20f)), colour ?? Palette.Ink);

    public void Face()
    {
        Eyes();
        Cheeks();
        Smile();
    }

    public void Frame() => Canvas.Fill(Tile.InnerBand(3f), ArtColour.White, 0.55f);

    public void Fill(Shape shape, ArtColour colour) => Canvas.Fill(shape.Intersect(Tile), colour);

    public void FillBody(Shape shape, ArtColour colour) => Canvas.Fill(shape.Intersect(Body), colour);

    // Hair, hats and cloth get the same soft top light as the head.
    public void Shade(Shape shape, ArtColour colour, float top, float bottom) =>
        Canvas.Fill(shape.Intersect(Tile), Paint.Vertical(top, colour.Lighter(0.2f), bottom, colour.Darker(0.1f)));
}
