using Engine;

namespace Vek;

/// <summary>Raised with the collider that a sliding probe hit.</summary>
public sealed class SlidingRaycastEvent : SceneEvent<Collider>
{
}
