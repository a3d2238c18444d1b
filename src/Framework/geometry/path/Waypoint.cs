using Engine;

namespace Vek;

/// <summary>One point of a <see cref="QoPathMagic"/> path, in the path node's local space.</summary>
[Serializable]
public sealed class Waypoint
{
    public Vector3 position;

    /// <summary>Euler angles in degrees, used when <see cref="lookAt"/> is empty.</summary>
    public Vector3 rotation;

    /// <summary>When set, the waypoint's rotation looks from the waypoint toward this node.</summary>
    public Transform? lookAt;

    public Vector3 inTangent = new(0f, 0f, -1f);

    public Vector3 outTangent = new(0f, 0f, 1f);

    /// <summary>Seconds of this waypoint's tween when playing, and its speed value for speed-driven stepping.</summary>
    public float duration = 1f;

    public ReachedEvent? reached;
}
