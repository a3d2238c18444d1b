using Engine;

namespace Vek;

/// <summary>Feeds custom shaders a light direction taken from a stand-in transform, writing materials only when it changes.</summary>
public class VirtualLight : Component, IFrameUpdate
{
    private const string LightDirectionProperty = "_MainLightDirection";
    private const float MinLength = 0.00001f;
    private const float SameDirectionSqr = 1e-10f;

    public Transform? virtualLightTarget;
    public MeshRenderer? m_meshRenderer;
    public SkinnedMeshRenderer? m_skinMeshRenderer;
    public Vector3 m_offset;
    public Vector3 m_preOffset;

    // The first direction is always written: the previous one starts at zero, so a zero first direction would
    // otherwise never reach the materials.
    private bool m_written;

    public void OnFrame()
    {
        if (!virtualLightTarget.IsAlive())
            return;
        var toTarget = virtualLightTarget!.Position - Transform.Position;
        m_offset = toTarget.Magnitude > MinLength ? toTarget.Normalized : Vector3.Zero;
        if (m_written && (m_offset - m_preOffset).SqrMagnitude < SameDirectionSqr)
            return;
        var value = new Vector4(m_offset.x, m_offset.y, m_offset.z, 0f);
        Write(m_meshRenderer, value);
        Write(m_skinMeshRenderer, value);
        m_preOffset = m_offset;
        m_written = true;
    }

    private static void Write(Renderer? renderer, Vector4 value)
    {
        if (!renderer.IsAlive())
            return;
        foreach (var material in renderer!.SharedMaterials)
        {
            if (material is not null && material.HasProperty(LightDirectionProperty))
                material.SetVector(LightDirectionProperty, value);
        }
    }
}
