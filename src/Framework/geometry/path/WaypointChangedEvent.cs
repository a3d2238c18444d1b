using Engine;

namespace Vek;

/// <summary>Raised with the index of the waypoint whose segment the path has entered.</summary>
[Serializable]
public sealed class WaypointChangedEvent : SceneEvent<int>
{
}
