using Engine;

namespace Tps;

/// <summary>One hit of the occlusion sweep with its distances from last frame's camera and from the pivot.</summary>
public struct RayCastWithMags
{
    public RayHit hit;
    public float distanceFromCamera;
    public float distanceFromTarget;
}
