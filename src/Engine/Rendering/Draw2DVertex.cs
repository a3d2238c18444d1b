namespace Engine;

/// <summary>One corner of a screen-space triangle: position in pixels (origin bottom-left), texture coordinate and colour.</summary>
public readonly struct Draw2DVertex : IEquatable<Draw2DVertex>
{
    /// <summary>Makes a vertex.</summary>
    public Draw2DVertex(Vector2 position, Vector2 uv, Colour colour)
    {
        Position = position;
        Uv = uv;
        Colour = colour;
    }

    /// <summary>Where the vertex is.</summary>
    public Vector2 Position { get; }

    /// <summary>The texture coordinate (0..1, origin bottom-left).</summary>
    public Vector2 Uv { get; }

    /// <summary>Tint multiplied with the texture.</summary>
    public Colour Colour { get; }

    /// <summary>True when equal.</summary>
    public static bool operator ==(Draw2DVertex a, Draw2DVertex b) => a.Equals(b);

    /// <summary>True when different.</summary>
    public static bool operator !=(Draw2DVertex a, Draw2DVertex b) => !a.Equals(b);

    /// <inheritdoc/>
    public bool Equals(Draw2DVertex other) => Position.Equals(other.Position) && Uv.Equals(other.Uv) && Colour.Equals(other.Colour);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Draw2DVertex other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Position, Uv, Colour);
}
