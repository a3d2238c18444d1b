namespace Engine;

/// <summary>How a <see cref="GestureDepth"/> picks the depth at which a screen point becomes a world point.</summary>
public enum GestureDepthMode
{
    /// <summary>Always <see cref="GestureDepth.Distance"/> along the camera's forward.</summary>
    FixedDistance,

    /// <summary>The target's distance along the camera's forward; <see cref="GestureDepth.Distance"/> without a target or when it is behind the camera.</summary>
    AutoDistance,

    /// <summary>Where a physics ray through the point meets a collider of <see cref="GestureDepth.LayerMask"/>; <see cref="GestureDepth.Distance"/> along the ray when it meets none.</summary>
    PhysicsRaycast,
}
