namespace ContentBuilder.Art;

/// <summary>What fills a shape: a colour per canvas point (solid, linear or radial gradient).</summary>
public sealed class Paint
{
    private readonly Func<float, float, ArtColour> m_colourAt;

    private Paint(Func<float, float, ArtColour> colourAt) => m_colourAt = colourAt;

    /// <summary>The colour at a canvas point.</summary>
    public ArtColour At(float x, float y) => m_colourAt(x, y);

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(ArtColour colour) => new((_, _) => colour);

    /// <summary>A vertical gradient: <paramref name="top"/> at y = <paramref name="y0"/>, <paramref name="bottom"/> at y = <paramref name="y1"/>, held beyond.</summary>
    public static Paint Vertical(float y0, ArtColour top, float y1, ArtColour bottom) => Linear(0f, y0, 0f, y1, top, bottom);

    /// <summary>A gradient along the line from (x0, y0) to (x1, y1), held beyond its ends.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, ArtColour start, ArtColour end)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var lengthSq = MathF.Max((dx * dx) + (dy * dy), 1e-6f);
        return new((x, y) => start.Mix(end, (((x - x0) * dx) + ((y - y0) * dy)) / lengthSq));
    }

    /// <summary>A radial gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(float cx, float cy, float radius, ArtColour inner, ArtColour outer) =>
        new((x, y) => inner.Mix(outer, MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / radius));

    /// <summary>A custom colour function.</summary>
    public static Paint FromFunction(Func<float, float, ArtColour> colourAt)
    {
        ArgumentNullException.ThrowIfNull(colourAt);
        return new Paint(colourAt);
    }

    /// <summary>A colour used as a solid paint.</summary>
    public static implicit operator Paint(ArtColour colour) => Solid(colour);
}
