/*
 * Tests a component that writes the direction from its object to a target into the materials of a
 * mesh and a skinned renderer. The constructor wires up both renderers and the target before any
 * frame. Tests then overwrite the property with Marker, run frames and look whether the marker is
 * still there, which tells a repeated write from none.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Components;

public sealed class VirtualLightTests : IDisposable
{
    private const string Property = "_MainLightDirection";
    /// <summary>
    /// A written direction has length one or zero, so this value can't be mistaken for one.
    /// </summary>
    private static readonly Vector4 Marker = new(9, 9, 9, 9);
    private readonly InputScope m_scope = new();
    private readonly Material m_meshLit;
    private readonly Material m_meshPlain;
    private readonly Material m_skinLit;
    private readonly VirtualLight m_light;
    private readonly Transform m_target;

    public VirtualLightTests()
    {
        var shader = Shader.Create("Test/VirtualLit", ShaderKind.Lit, 2000, [new ShaderProperty(Property, ShaderPropertyKind.Vector, Vector4.Zero)]);
        m_meshLit = new Material(shader);
        m_meshPlain = new Material(Shader.Find(Shader.UnlitName)!);
        m_skinLit = new Material(shader);
        var obj = new SceneObject("Hero");
        var mesh = obj.AddComponent<MeshRenderer>();
        // The second material's shader lacks the property, so the component meets both kinds on
        // one renderer.
        mesh.SharedMaterials = [m_meshLit, m_meshPlain];
        var skin = new SceneObject("Body").AddComponent<SkinnedMeshRenderer>();
        skin.SharedMaterials = [m_skinLit];
        m_target = new SceneObject("Light").Transform;
        m_light = obj.AddComponent<VirtualLight>();
        m_light.m_meshRenderer = mesh;
        m_light.m_skinMeshRenderer = skin;
        m_light.virtualLightTarget = m_target;
    }

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Target_on_the_object_writes_zero_once_then_nothing_until_it_moves()
    {
        // The shader's default is zero as well, so without the marker the first zero write could
        // not be seen.
        MarkAll();
        m_scope.Frame();
        Assert.Equal((Vector4.Zero, Vector4.Zero), (m_meshLit.GetVector(Property), m_skinLit.GetVector(Property)));

        MarkAll();
        m_scope.Frames(3);
        Assert.Equal((Marker, Marker), (m_meshLit.GetVector(Property), m_skinLit.GetVector(Property)));

        // The target is now 5 away along z, and the direction is written at length one: (0, 0, 1,
        // 0), not (0, 0, 5, 0).
        m_target.Position = new Vector3(0, 0, 5);
        m_scope.Frame();
        Assert.Equal((new Vector4(0, 0, 1, 0), new Vector4(0, 0, 1, 0)), (m_meshLit.GetVector(Property), m_skinLit.GetVector(Property)));
        Assert.False(m_meshPlain.HasProperty(Property));
    }

    [Fact]
    public void Without_a_target_nothing_is_written()
    {
        m_light.virtualLightTarget = null;
        MarkAll();

        m_scope.Frames(2);

        Assert.Equal(Marker, m_meshLit.GetVector(Property));
    }

    private void MarkAll()
    {
        m_meshLit.SetVector(Property, Marker);
        m_skinLit.SetVector(Property, Marker);
    }
}
