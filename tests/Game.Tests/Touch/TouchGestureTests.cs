/*
 * Tests the two-finger gestures that move a target: TouchDragMover shifts it against the fingers,
 * and TouchPinchZoom changes one coordinate as they spread. The constructor places the target 10
 * units up in the scene of a fresh TouchScope. Each test adds its component, runs a frame without
 * touches, then sends finger positions frame by frame and checks where the target ends up.
 */
using Engine;
using Vek;

namespace Game.Tests.Touch;

public sealed class TouchGestureTests : IDisposable
{
    private static readonly Vector2 Left = new(300f, 600f);
    private static readonly Vector2 Right = new(400f, 600f);
    private readonly TouchScope m_scope = new();
    private readonly Transform m_target;

    public TouchGestureTests()
    {
        // The scope is a field initialiser, so its host and camera already exist when this object
        // is created.
        m_target = new SceneObject("Map").Transform;
        m_target.Position = new Vector3(0f, 10f, 0f);
    }

    public void Dispose() => m_scope.Dispose();

    private void TwoFingers(Vector2 a, Vector2 b) => m_scope.Frame(s => s.Touch(0, a).Touch(1, b));

    [Fact]
    public void One_finger_moves_nothing()
    {
        var drag = new SceneObject("drag").AddComponent<TouchDragMover>();
        drag.target = m_target;
        var pinch = new SceneObject("pinch").AddComponent<TouchPinchZoom>();
        pinch.target = m_target;
        m_scope.Frame();

        for (var i = 0; i < 5; i++)
            m_scope.Frame(s => s.Touch(0, Left + new Vector2(40f * i, 0f)));

        Assert.Equal(new Vector3(0f, 10f, 0f), m_target.Position);
    }

    [Fact]
    public void A_two_finger_drag_moves_the_target_the_other_way_by_the_world_movement_at_its_depth()
    {
        var drag = new SceneObject("drag").AddComponent<TouchDragMover>();
        drag.target = m_target;
        drag.dragSpeed = 1f;
        m_scope.Frame();
        var step = new Vector2(50f, 0f);
        // Screen pixels match a world distance only at a given depth, so the expected move is
        // measured at the target's own: 50 pixels, from x = 350 to x = 400.
        var depth = m_scope.Camera.WorldToScreenPoint(m_target.Position).z;
        var expected = m_scope.Camera.ScreenToWorldPoint(new Vector3(400f, 600f, depth)) - m_scope.Camera.ScreenToWorldPoint(new Vector3(350f, 600f, depth));

        TwoFingers(Left, Right);
        TwoFingers(Left + step, Right + step);

        Assert.Equal(new Vector3(0f, 10f, 0f) - expected, m_target.Position);
        // Guards the sign: fingers going right must push the target left, and a zero move would
        // fail too.
        Assert.True(m_target.Position.x < 0f);
    }

    [Theory]
    [InlineData(EAxis.kY, 2f, 5f)]
    [InlineData(EAxis.kY, 0.5f, 20f)]
    [InlineData(EAxis.kNone, 2f, 10f)]
    public void Spreading_the_fingers_lowers_the_coordinate_by_the_spread(EAxis axis, float spread, float y)
    {
        var pinch = new SceneObject("pinch").AddComponent<TouchPinchZoom>();
        pinch.target = m_target;
        pinch.axis = axis;
        m_scope.Frame();
        var centre = (Left + Right) / 2f;
        var half = (Right - Left) / 2f;

        TwoFingers(Left, Right);
        // The fingers start 100 pixels apart around (350, 600). A spread of 2 puts them at x = 250
        // and 450, 200 apart, and y goes from 10 to 10 / 2 = 5; 0.5 halves the gap and gives 20.
        // With kNone y stays at 10.
        TwoFingers(centre - (half * spread), centre + (half * spread));

        Assert.Equal(y, m_target.Position.y, 3);
    }

    [Fact]
    public void Destroyed_gesture_components_stop_listening()
    {
        var drag = new SceneObject("drag").AddComponent<TouchDragMover>();
        drag.target = m_target;
        m_scope.Frame();

        // Destroyed after a frame of life; the drag that follows would move the target if the
        // component were still listening.
        EngineObject.DestroyNow(drag.Owner);
        TwoFingers(Left, Right);
        TwoFingers(Left + new Vector2(80f, 0f), Right + new Vector2(80f, 0f));

        Assert.Equal(new Vector3(0f, 10f, 0f), m_target.Position);
    }
}
