namespace Engine;

/// <summary>What a ray or sphere cast met: the collider, where, which way its surface faces and how far along.</summary>
/// <remarks>In a default value (no hit) the references are null.</remarks>
public readonly struct RayHit
{
    internal RayHit(Collider collider, Vector3 point, Vector3 normal, float distance, Vector2 textureCoord, RigidBody? body)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        TextureCoord = textureCoord;
        RigidBody = body;
        Transform = collider.Transform;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The world point of the hit (for a sweep starting inside, the cast's origin).</summary>
    public Vector3 Point { get; }

    /// <summary>The unit surface normal at the hit, facing the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far along the ray the hit lies (0 when a sweep starts inside).</summary>
    public float Distance { get; }

    /// <summary>For a ray against a mesh collider, the mesh's texture coordinate at the hit, interpolated across the triangle; otherwise zero.</summary>
    public Vector2 TextureCoord { get; }

    /// <summary>The transform of the collider's object.</summary>
    public Transform Transform { get; }

    /// <summary>The body the collider moves with, or null.</summary>
    public RigidBody? RigidBody { get; }
}
