namespace ContentBuilder.Art;

/// <summary>Raised buttons: nine-sliced rectangles in the palette's face colours and round icon buttons.</summary>
public static class ButtonArt
{
    private const int Width = 168;
    private const int Height = 116;
    private const float Margin = 10f;
    private const float Lip = 8f;
    private const float Radius = 30f;

    /// <summary>A nine-sliced rectangular button face of the given colours.</summary>
    public static DrawnSprite Rectangle(string name, ArtColour face, ArtColour edge)
    {
        var canvas = new RgbaCanvas(Width, Height);
        var faceHeight = Height - (2 * Margin) - Lip;
        var shape = Shape.RoundedRect(Margin, Margin, Width - (2 * Margin), faceHeight, Radius);
        Looks.RaisedFace(canvas, shape, Margin, Margin + faceHeight, face, edge, Lip);
        var side = (int)(Margin + Radius + 4f);
        var top = (int)(Margin + (faceHeight * 0.42f) + 6f);
        var bottom = (int)(Margin + Lip + Radius + 2f);
        return DrawnSprite.Sliced(name, canvas, new NineSlice(side, bottom, side, top));
    }

    /// <summary>A round button face (for icon buttons), not sliced.</summary>
    public static DrawnSprite Round(string name, ArtColour face, ArtColour edge)
    {
        const int size = 128;
        const float lip = 7f;
        var canvas = new RgbaCanvas(size, size);
        var r = (size / 2f) - 10f;
        var cy = (size / 2f) - (lip / 2f);
        var shape = Shape.Circle(size / 2f, cy, r);
        Looks.RaisedFace(canvas, shape, cy - r, cy + r, face, edge, lip);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>The red round close button with a white cross.</summary>
    public static DrawnSprite Close(string name)
    {
        var sprite = Round(name, Palette.Red, Palette.RedEdge);
        const float c = 60.5f;
        Looks.Glyph(sprite.Canvas, Cross(64f, c, 18f, 11f));
        return sprite;
    }

    /// <summary>A cross of two capsules centred on (cx, cy).</summary>
    public static Shape Cross(float cx, float cy, float half, float thickness) =>
        Shape.Capsule(cx - half, cy - half, cx + half, cy + half, thickness)
            .Union(Shape.Capsule(cx - half, cy + half, cx + half, cy - half, thickness));
}
