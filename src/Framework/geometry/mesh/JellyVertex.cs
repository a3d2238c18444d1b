using Engine;

namespace Vek;

/// <summary>One vertex of a jelly mesh: a spring toward its rest place in world space.</summary>
public sealed class JellyVertex
{
    private const float Settle = 0.001f;

    public int id;
    public Vector3 position;
    public Vector3 velocity;
    public Vector3 force;

    public JellyVertex(int id, Vector3 position)
    {
        this.id = id;
        this.position = position;
    }

    /// <summary>One spring step toward the target; a vertex all but at rest snaps onto it.</summary>
    public void Shake(Vector3 target, float m, float s, float d)
    {
        force = (target - position) * s;
        var acceleration = force / m;
        velocity = (velocity + acceleration) * d;
        position += velocity;
        if ((force + velocity + acceleration).Magnitude < Settle)
            position = target;
    }
}
