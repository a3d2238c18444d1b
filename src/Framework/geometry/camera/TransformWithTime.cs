using Engine;

namespace Tps;

/// <summary>A placement stamped with a time.</summary>
public sealed class TransformWithTime
{
    public Vector3 pos;
    public Quaternion rot;
    public Vector3 scale;
    public float time;
}
