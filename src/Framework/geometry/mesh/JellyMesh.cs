/*
 * Simulates a spring for each vertex and writes the result to a clone of the mesh. OnStart seeds
 * one JellyVertex per vertex in world space, and each fixed step pulls it toward where its rest
 * vertex now lies, so moving the object leaves the springs lagging. That lag is taken back to
 * local space and blended with the rest shape by height.
 */
using Engine;

namespace Vek;

/// <summary>Makes its mesh jiggle like jelly as the object moves: the top gets the full intensity, the bottom none.</summary>
public sealed class JellyMesh : Component, IFixedUpdate
{
    public float intensity = 1f;
    public float mass = 1f;
    public float stiffness = 1f;
    public float damping = 0.75f;
    [NotSaved] public Mesh? m_originalMesh;
    [NotSaved] public Mesh? m_meshClone;
    [NotSaved] public MeshRenderer? m_renderer;
    [NotSaved] public JellyVertex[] m_jv = [];
    [NotSaved] public Vector3[] m_vertexArray = [];

    protected override void OnStart()
    {
        var filter = Owner.GetComponent<MeshFilter>();
        if (filter?.SharedMesh is null)
            return;
        m_originalMesh = filter.SharedMesh;
        m_meshClone = m_originalMesh.Clone();
        // The clone is shown and overwritten each step, while m_originalMesh keeps the rest shape
        // the springs aim for.
        filter.SharedMesh = m_meshClone;
        m_renderer = Owner.GetComponent<MeshRenderer>();
        var vertices = m_meshClone.Vertices;
        m_jv = new JellyVertex[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            m_jv[i] = new JellyVertex(i, Transform.TransformPoint(vertices[i]));
    }

    void IFixedUpdate.OnFixedStep()
    {
        if (m_originalMesh is null || m_meshClone is null || m_renderer is null)
            return;
        var rest = m_originalMesh.VertexData;
        m_vertexArray = rest.ToArray();
        var bounds = m_renderer.Bounds;
        // World-space height weights the blend: with intensity 1, top 5 and height 2, a target at
        // y 4 gets k = 1 - 1/2 = 0.5.
        var top = bounds.max.y;
        var height = bounds.size.y;
        foreach (var jv in m_jv)
        {
            var target = Transform.TransformPoint(rest[jv.id]);
            jv.Shake(target, mass, stiffness, damping);
            var local = Transform.InverseTransformPoint(jv.position);
            // A flat mesh has no bottom to hold still: every vertex takes the intensity itself.
            var k = height > 0f ? Math.Clamp(intensity * (1f - ((top - target.y) / height)), 0f, 1f) : Math.Clamp(intensity, 0f, 1f);
            m_vertexArray[jv.id] = rest[jv.id] + ((local - rest[jv.id]) * k);
        }
        m_meshClone.Vertices = m_vertexArray;
    }
}
