namespace Engine.Raylib;

// How a target's pixels (ours: bottom-left origin) land in the framebuffer being drawn: an offset (the letterbox
// corner in the window) and a scale (when the engine's screen size and the letterbox differ).
internal readonly record struct TargetMap(int X, int Y, float ScaleX, float ScaleY, int Width, int Height)
{
    /// <summary>True when one engine pixel is one framebuffer pixel.</summary>
    public bool IsUnscaled => ScaleX == 1f && ScaleY == 1f;

    /// <summary>A pixel rectangle of the target in framebuffer pixels (bottom-left origin).</summary>
    public RectInt Map(RectInt rect)
    {
        if (IsUnscaled)
            return new RectInt(X + rect.x, Y + rect.y, rect.width, rect.height);
        return Map((Rect)rect);
    }

    /// <summary>A rectangle of the target in whole framebuffer pixels covering it.</summary>
    public RectInt Map(Rect rect)
    {
        var x0 = (int)MathF.Floor(X + (rect.xMin * ScaleX));
        var y0 = (int)MathF.Floor(Y + (rect.yMin * ScaleY));
        var x1 = (int)MathF.Ceiling(X + (rect.xMax * ScaleX));
        var y1 = (int)MathF.Ceiling(Y + (rect.yMax * ScaleY));
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
