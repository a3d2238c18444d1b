namespace Engine;

/// <summary>The local axis a capsule collider runs along.</summary>
public enum CapsuleAxis
{
    /// <summary>Along the object's local x.</summary>
    X = 0,

    /// <summary>Along the object's local y (upright).</summary>
    Y = 1,

    /// <summary>Along the object's local z.</summary>
    Z = 2,
}
