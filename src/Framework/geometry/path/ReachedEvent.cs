using Engine;

namespace Vek;

/// <summary>Raised when the path enters the segment that starts at a waypoint.</summary>
[Serializable]
public sealed class ReachedEvent : SceneEvent
{
}
