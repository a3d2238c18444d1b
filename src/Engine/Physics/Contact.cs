namespace Engine;

/// <summary>A touch between two solid colliders, as one of the two sides sees it.</summary>
public readonly struct Contact
{
    internal Contact(Collider self, Collider other, RigidBody? otherBody, Vector3 point, Vector3 normal, float depth, Vector3 relativeVelocity)
    {
        ThisCollider = self;
        Collider = other;
        RigidBody = otherBody;
        Point = point;
        Normal = normal;
        Depth = depth;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's body, or null for a static collider.</summary>
    public RigidBody? RigidBody { get; }

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; }

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; }

    /// <summary>The unit normal pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the two overlapped when the contact was found.</summary>
    public float Depth { get; }

    /// <summary>This side's velocity minus the other side's (a static side has none).</summary>
    public Vector3 RelativeVelocity { get; }
}
