using Engine;

namespace Tps;

/// <summary>Marks an object the camera can lock on to; it aims at the object's position plus <see cref="offset"/>.</summary>
public sealed class Targetable : Component
{
    public Vector3 offset;
}
