#pragma warning disable CA1051 // Scene-editor fields.
using Engine;

namespace Vek;

/// <summary>Keeps a mesh collider in step with a skinned mesh by baking its current pose every few frames or on request.</summary>
public sealed class DynamicMeshCollider : Component, IFrameUpdate
{
    public SkinnedMeshRenderer? smr;
    [NotSaved] public Mesh? m_mesh;
    public MeshCollider? meshCollider;
    public int m_curFrame;
    public int refreshRate = 10;
    public bool isManually;

    protected override void OnWake() => m_mesh = new Mesh { Name = Owner.Name + " (Baked)" };

    /// <summary>Bakes the skinned pose into <see cref="m_mesh"/> and makes it the collider's mesh.</summary>
    public void UpdateManually()
    {
        // A renderer without a mesh has no pose to bake.
        if (!smr.IsAlive() || smr!.SharedMesh is null)
            return;
        m_mesh ??= new Mesh { Name = Owner.Name + " (Baked)" };
        smr.BakeMesh(m_mesh);
        if (meshCollider.IsAlive())
            meshCollider!.Mesh = m_mesh;
    }

    /// <summary>Counts frames and refreshes every <see cref="refreshRate"/> of them unless refreshing by hand.</summary>
    public void OnFrame()
    {
        if (isManually)
            return;
        m_curFrame++;
        if (m_curFrame >= refreshRate)
        {
            m_curFrame = 0;
            UpdateManually();
        }
    }
}
