/*
 * Checks how MeshModifierNotRecover turns a touch into a moved target and a dent. The constructor
 * sets up the camera, the ground box and a sand grid for each test, and InputScope feeds mouse
 * presses frame by frame. A press that meets ground on the "Plane" layer activates a target from
 * the list, places it over the touched point and lets it dent the sand.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.GeometryMesh;

// A camera straight above (2, 0, 3) looking down at a ground box on the "Plane" layer.
public sealed class MeshModifierNotRecoverTests : IDisposable
{
    private readonly InputScope m_scope = new();
    private readonly MeshModifierNotRecover m_modifier;
    private readonly SceneObject m_ground;

    public MeshModifierNotRecoverTests()
    {
        var camera = new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(2f, 10f, 3f);
        camera.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
        m_ground = new SceneObject("Ground") { Layer = Layers.NameToLayer("Plane") };
        // The box is 1 high, so its top lies at y = 0, level with the sand.
        m_ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        m_ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        m_modifier = MeshFixtures.Holder("Sand", MeshFixtures.Grid(8, 8f)).Owner.AddComponent<MeshModifierNotRecover>();
    }

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void A_touch_activates_the_first_target_over_the_touched_ground_keeping_its_height()
    {
        var pen = new SceneObject("Pen");
        pen.Transform.Position = new Vector3(-3f, 0.5f, -3f);
        pen.SetActive(false);
        m_modifier.targets.Add(pen.Transform);

        // Without a touch, the frames must leave the inactive pen and the sand as they were.
        m_scope.Frames(2);
        Assert.Equal(new Vector3(-3f, 0.5f, -3f), pen.Transform.Position);
        Assert.All(m_modifier.storedVertices, v => Assert.Equal(0f, v.y));

        m_scope.Frame(raw => raw.MouseDown(0, InputScope.ScreenCentre));

        Assert.True(pen.ActiveSelf);
        MeshFixtures.AssertNear(new Vector3(2f, 0.5f, 3f), pen.Transform.Position);
        // The pen now presses where it stands: the vertex under it at (2, 0, 3) is 0.5 away.
        Assert.True(m_modifier.storedVertices[(7 * 9) + 6].y < 0f);

        // 40 pixels along the screen is a smaller z for this camera, so the active pen has to
        // follow the next touch.
        m_scope.Frame(raw => raw.MouseDown(0, InputScope.ScreenCentre + new Vector2(0f, -40f)));
        Assert.True(pen.Transform.Position.z < 3f);
        Assert.Equal(0.5f, pen.Transform.Position.y);
    }

    [Fact]
    public void Ground_on_another_layer_is_not_touched()
    {
        m_ground.Layer = 0;
        var pen = new SceneObject("Pen");
        pen.Transform.Position = new Vector3(-3f, 0.5f, -3f);
        pen.SetActive(false);
        m_modifier.targets.Add(pen.Transform);

        m_scope.Frame(raw => raw.MouseDown(0, InputScope.ScreenCentre));

        Assert.False(pen.ActiveSelf);
        Assert.Equal(new Vector3(-3f, 0.5f, -3f), pen.Transform.Position);
    }

    [Fact]
    public void With_no_targets_touches_are_ignored()
    {
        m_scope.Frame(raw => raw.MouseDown(0, InputScope.ScreenCentre));
        m_scope.Frame(raw => raw.MouseDown(0, InputScope.ScreenCentre));

        Assert.All(m_modifier.storedVertices, v => Assert.Equal(0f, v.y));
        Assert.False(m_modifier.checkForUpdate_Repair);
    }
}
