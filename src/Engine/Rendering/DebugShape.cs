namespace Engine;

/// <summary>One recorded debug shape; see <see cref="DebugShapeKind"/> for what A and B hold.</summary>
public readonly struct DebugShape
{
    internal DebugShape(DebugShapeKind kind, Vector3 a, Vector3 b, Colour colour, bool depthTest, double expiresAt)
    {
        Kind = kind;
        A = a;
        B = b;
        Colour = colour;
        DepthTest = depthTest;
        ExpiresAt = expiresAt;
    }

    /// <summary>The shape.</summary>
    public DebugShapeKind Kind { get; }

    /// <summary>Line start, or the centre.</summary>
    public Vector3 A { get; }

    /// <summary>Line end, the radius in x, or the box size.</summary>
    public Vector3 B { get; }

    /// <summary>Line colour.</summary>
    public Colour Colour { get; }

    /// <summary>Whether scene geometry may hide it.</summary>
    public bool DepthTest { get; }

    // Unscaled time after which the shape is dropped; shapes always survive at least one drawn frame.
    internal double ExpiresAt { get; }
}
