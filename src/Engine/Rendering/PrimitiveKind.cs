namespace Engine;

/// <summary>The built-in shapes <see cref="Primitives"/> can make.</summary>
public enum PrimitiveKind
{
    /// <summary>Sphere of diameter 1.</summary>
    Sphere,

    /// <summary>Box of size 1 on every axis.</summary>
    Box,

    /// <summary>Cylinder of diameter 1 and height 2 along y.</summary>
    Cylinder,

    /// <summary>Capsule of diameter 1 and total height 2 along y.</summary>
    Capsule,

    /// <summary>Flat 10 x 10 square in the x-z plane facing +y.</summary>
    Plane,

    /// <summary>Flat 1 x 1 square in the x-y plane facing -z (towards a camera looking along +z).</summary>
    Quad,
}
