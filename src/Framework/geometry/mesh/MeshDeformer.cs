/*
 * Keeps a rest position, a current position and a velocity for each vertex. Reset fills these
 * arrays and sets m_ready, without which pushes and frames do nothing. AddDeformingForce only
 * changes velocities; the next OnFrame turns them into movement, pulls vertices back toward rest
 * and uploads the mesh.
 */
using Engine;

namespace Vek;

/// <summary>Dents its mesh where forces push and lets every vertex spring back with damping.</summary>
public sealed class MeshDeformer : Component, IFrameUpdate
{
    private const float NoDirection = 1e-5f;

    public float springForce = 20f;
    public float damping = 5f;
    [NotSaved] public Mesh? deformingMesh;
    [NotSaved] public Vector3[]? originalVertices;
    [NotSaved] public Vector3[]? displacedVertices;
    [NotSaved] public Vector3[]? vertexVelocities;
    [NotSaved] public float uniformScale = 1f;
    [NotSaved] public bool m_ready;

    protected override void OnStart() => Reset();

    /// <summary>
    /// A repeat call takes the mesh's current vertices as the new rest shape and drops all
    /// velocity.
    /// </summary>
    public void Reset()
    {
        m_ready = false;
        var filter = Owner.GetComponent<MeshFilter>();
        if (filter is null)
            return;
        deformingMesh = filter.Mesh;
        originalVertices = deformingMesh.Vertices;
        deformingMesh.RecalculateNormals();
        // A separate array, because sharing one with originalVertices would keep every
        // displacement at zero and the spring would never pull.
        displacedVertices = (Vector3[])originalVertices.Clone();
        vertexVelocities = new Vector3[originalVertices.Length];
        m_ready = true;
    }

    /// <summary>Pushes every vertex away from the world point, hardest nearby, falling off with the square of the distance.</summary>
    public void AddDeformingForce(Vector3 point, float force)
    {
        if (!m_ready)
            return;
        var local = Transform.InverseTransformPoint(point);
        for (var i = 0; i < displacedVertices!.Length; i++)
            AddForceToVertex(i, local, force);
    }

    public void AddForceToVertex(int i, Vector3 point, float force)
    {
        var d = (displacedVertices![i] - point) * uniformScale;
        // The 1 in the divisor keeps the push finite at the point itself: force 10 at scaled
        // distance 2 gives 10 / (1 + 4) = 2.
        var attenuated = force / (1f + d.SqrMagnitude);
        var direction = d.Magnitude > NoDirection ? d.Normalized : Vector3.Zero;
        vertexVelocities![i] += direction * (attenuated * Clock.DeltaTime);
    }

    void IFrameUpdate.OnFrame()
    {
        if (!m_ready)
            return;
        // Only the x scale is read, and pushes use the value from the last frame.
        uniformScale = Transform.LocalScale.x;
        // A mesh scaled to nothing has no size to spring in; the step would divide by it.
        if (uniformScale == 0f)
            return;
        var dt = Clock.DeltaTime;
        for (var i = 0; i < displacedVertices!.Length; i++)
            UpdateVertex(i, dt);
        deformingMesh!.Vertices = displacedVertices;
        deformingMesh.RecalculateNormals();
    }

    private void UpdateVertex(int i, float dt)
    {
        var velocity = vertexVelocities![i];
        var displacement = (displacedVertices![i] - originalVertices![i]) * uniformScale;
        velocity -= displacement * (springForce * dt);
        velocity *= 1f - (damping * dt);
        vertexVelocities[i] = velocity;
        // Velocity is in scaled units, so dividing by the scale turns the step back into local
        // units.
        displacedVertices[i] += velocity * (dt / uniformScale);
    }
}
