namespace ContentBuilder.Art;

/// <summary>The shared finishing recipes (raised faces, cards, gloss, metal) so every sprite reads as one set.</summary>
public static class Looks
{
    /// <summary>A raised face: soft shadow, a darker lip below, a top-lit gradient face and a gloss band.</summary>
    /// <param name="canvas">Where to draw.</param>
    /// <param name="face">The face shape (without the lip).</param>
    /// <param name="top">Y of the face's top edge, for the gradient.</param>
    /// <param name="bottom">Y of the face's bottom edge.</param>
    /// <param name="colour">Face colour.</param>
    /// <param name="edge">Lip colour.</param>
    /// <param name="lip">Lip depth in pixels.</param>
    public static void RaisedFace(RgbaCanvas canvas, Shape face, float top, float bottom, ArtColour colour, ArtColour edge, float lip)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(face);
        var body = face.Union(face.Translate(0f, lip));
        canvas.Shadow(body, 0f, 3f + (lip / 2f), 5f + lip, Palette.Shadow);
        canvas.Fill(body, edge);
        canvas.Fill(face, Paint.Vertical(top, colour.Lighter(0.22f), bottom, colour));
        // A thin lighter rim along the top edge catches the light and fades out towards the middle.
        var middle = top + ((bottom - top) * 0.55f);
        canvas.Fill(face.InnerBand(2.5f), Paint.Vertical(top, ArtColour.White.WithAlpha(0.45f), middle, ArtColour.White.WithAlpha(0f)));
        var glossBottom = top + ((bottom - top) * 0.45f);
        var gloss = face.Grow(-5f).Intersect(Shape.Rect(-10000f, -10000f, 20000f, 10000f + glossBottom));
        canvas.Fill(gloss, Paint.Vertical(top, ArtColour.White.WithAlpha(0.28f), glossBottom, ArtColour.White.WithAlpha(0.02f)));
    }

    /// <summary>A flat card: soft shadow, a darker base edge and a faint top-to-bottom shade.</summary>
    public static void Card(RgbaCanvas canvas, Shape card, float top, float bottom, ArtColour colour, ArtColour edge, float edgeDepth)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(card);
        var body = card.Union(card.Translate(0f, edgeDepth));
        canvas.Shadow(body, 0f, 4f, 8f, Palette.Shadow);
        canvas.Fill(body, edge);
        canvas.Fill(card, Paint.Vertical(top, colour.Lighter(0.35f), bottom, colour));
    }

    /// <summary>A coloured object with a darker outline, a gradient body and a highlight, for icons.</summary>
    public static void Solid(RgbaCanvas canvas, Shape shape, float top, float bottom, ArtColour colour, ArtColour outline, float outlineWidth)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        canvas.Fill(shape.Grow(outlineWidth), outline);
        canvas.Fill(shape, Paint.Vertical(top, colour.Lighter(0.3f), bottom, colour.Darker(0.08f)));
    }

    /// <summary>A white glyph with a soft dark drop so it reads on any face colour.</summary>
    public static void Glyph(RgbaCanvas canvas, Shape glyph)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(glyph);
        canvas.Shadow(glyph, 0f, 3f, 3f, new ArtColour(0.05f, 0.03f, 0.15f, 0.35f));
        canvas.Fill(glyph, ArtColour.White);
    }

    /// <summary>A small four-pointed sparkle.</summary>
    public static Shape Sparkle(float cx, float cy, float size) =>
        Shape.Polygon(
            (cx, cy - size), (cx + (size * 0.22f), cy - (size * 0.22f)), (cx + size, cy), (cx + (size * 0.22f), cy + (size * 0.22f)),
            (cx, cy + size), (cx - (size * 0.22f), cy + (size * 0.22f)), (cx - size, cy), (cx - (size * 0.22f), cy - (size * 0.22f)));
}
