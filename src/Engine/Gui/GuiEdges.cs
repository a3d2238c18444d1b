using System.Globalization;

namespace Engine;

/// <summary>Widths of the four edges of a GUI box in pixels: a style's padding (inside) or margin (outside).</summary>
public readonly struct GuiEdges : IEquatable<GuiEdges>
{
    /// <summary>Creates edges from their four widths.</summary>
    public GuiEdges(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    /// <summary>The same width on all four edges.</summary>
    public GuiEdges(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>Left edge.</summary>
    public float Left { get; }

    /// <summary>Right edge.</summary>
    public float Right { get; }

    /// <summary>Top edge.</summary>
    public float Top { get; }

    /// <summary>Bottom edge.</summary>
    public float Bottom { get; }

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;

    /// <summary>The rectangle (top-left origin) with these edges taken off.</summary>
    public Rect Shrink(Rect rect) => new(rect.x + Left, rect.y + Top, rect.width - Horizontal, rect.height - Vertical);

    /// <summary>Exact equality of the four widths.</summary>
    public static bool operator ==(GuiEdges a, GuiEdges b) => a.Equals(b);

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(GuiEdges a, GuiEdges b) => !a.Equals(b);

    /// <inheritdoc/>
    public bool Equals(GuiEdges other) =>
        Left.Equals(other.Left) && Right.Equals(other.Right) && Top.Equals(other.Top) && Bottom.Equals(other.Bottom);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is GuiEdges other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Left, Right, Top, Bottom);

    /// <summary>"(left, right, top, bottom)", culture-invariant.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({Left}, {Right}, {Top}, {Bottom})");
}
