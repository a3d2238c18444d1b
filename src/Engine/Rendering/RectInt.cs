using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned rectangle of whole pixels from a corner (x, y) and a size; origin bottom-left, y up.</summary>
public struct RectInt : IEquatable<RectInt>
{
    /// <summary>Left edge.</summary>
    public int x;

    /// <summary>Bottom edge.</summary>
    public int y;

    /// <summary>Extent along x.</summary>
    public int width;

    /// <summary>Extent along y.</summary>
    public int height;

    /// <summary>Creates a rectangle from its corner and size.</summary>
    public RectInt(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Left edge.</summary>
    public readonly int xMin => Math.Min(x, x + width);

    /// <summary>Bottom edge.</summary>
    public readonly int yMin => Math.Min(y, y + height);

    /// <summary>Right edge (exclusive).</summary>
    public readonly int xMax => Math.Max(x, x + width);

    /// <summary>Top edge (exclusive).</summary>
    public readonly int yMax => Math.Max(y, y + height);

    /// <summary>Number of pixels covered (0 for an empty or inverted rectangle).</summary>
    public readonly int Area => width > 0 && height > 0 ? width * height : 0;

    /// <summary>Exact equality.</summary>
    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);

    /// <summary>As a float rectangle.</summary>
    public static implicit operator Rect(RectInt r) => new(r.x, r.y, r.width, r.height);

    /// <summary>As a float rectangle.</summary>
    public readonly Rect ToRect() => this;

    /// <summary>True when the pixel lies inside (min edges inside, max edges outside).</summary>
    public readonly bool Contains(int px, int py) => px >= xMin && px < xMax && py >= yMin && py < yMax;

    /// <summary>The part of this rectangle inside another (empty when they do not overlap).</summary>
    public readonly RectInt ClipTo(RectInt bounds)
    {
        int left = Math.Max(xMin, bounds.xMin), bottom = Math.Max(yMin, bounds.yMin);
        int right = Math.Min(xMax, bounds.xMax), top = Math.Min(yMax, bounds.yMax);
        return right > left && top > bottom ? new RectInt(left, bottom, right - left, top - bottom) : new RectInt(left, bottom, 0, 0);
    }

    /// <inheritdoc/>
    public readonly bool Equals(RectInt other) => x == other.x && y == other.y && width == other.width && height == other.height;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    /// <summary>"(x:…, y:…, width:…, height:…)", culture-invariant.</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"(x:{x}, y:{y}, width:{width}, height:{height})");
}
