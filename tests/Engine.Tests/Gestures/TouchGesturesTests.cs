/*
 * Checks the per-frame data that TouchGestures hands to its Updated subscribers: finger count,
 * centre, pinch, twist, the UI filter and the conversion to world units. A test subscribes first,
 * then calls Fingers, which runs one host step per call, and compares what the handler stored.
 * TouchGestures is static, so GestureScope's new host per test is what separates the tests; one
 * test checks that subscribers do not carry over to the next host.
 */
namespace Engine.Tests.Gestures;

public sealed class TouchGesturesTests : IDisposable
{
    private readonly GestureScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Scale, ratio and twist come from lengths and angles, so they are compared with a tolerance;
    /// counts and centres are compared with ==.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;

    [Fact]
    public void Centre_pinch_and_twist_follow_the_fingers_from_frame_to_frame()
    {
        var seen = new List<(int Count, Vector2 Centre, Vector2 Last, float Scale, float Ratio, float Twist)>();
        TouchGestures.Updated += f => seen.Add((f.Count, f.ScreenCentre, f.LastScreenCentre, f.PinchScale, f.PinchRatio, f.TwistDegrees));

        m_scope.Fingers((1, 100, 100));                  // one finger: nothing to pinch
        // The centre jumps from (100, 100) to (150, 100) because a finger was added, so the last
        // centre is reported as (150, 100) too and the movement is zero.
        m_scope.Fingers((1, 100, 100), (2, 200, 100));   // the second joins where it is: no jump
        // The distance goes from 100 to 200: the scale is 200 / 100 = 2 and the ratio is its
        // inverse, 0.5.
        m_scope.Fingers((1, 50, 100), (2, 250, 100));    // spread doubles about the same centre
        m_scope.Fingers((1, 60, 120), (2, 260, 120));    // both move by (10, 20)
        // The line from finger 1 to finger 2 turns from (200, 0) to (0, 200), which is +90 degrees
        // at an unchanged length of 200.
        m_scope.Fingers((1, 160, 20), (2, 160, 220));    // a quarter turn counter-clockwise about (160, 120)
        m_scope.Fingers((2, 160, 220));                  // the first lifts: it is gone from the list
        m_scope.Fingers();

        Assert.Equal(7, seen.Count);
        (int, Vector2, Vector2, float, float, float)[] expected =
        [
            (1, new(100, 100), new(100, 100), 1f, 1f, 0f),
            (2, new(150, 100), new(150, 100), 1f, 1f, 0f),
            (2, new(150, 100), new(150, 100), 2f, 0.5f, 0f),
            (2, new(160, 120), new(150, 100), 1f, 1f, 0f),
            (2, new(160, 120), new(160, 120), 1f, 1f, 90f),
            (1, new(160, 220), new(160, 220), 1f, 1f, 0f),
            (0, Vector2.Zero, Vector2.Zero, 1f, 1f, 0f),
        ];
        for (var i = 0; i < expected.Length; i++)
        {
            var (count, centre, last, scale, ratio, twist) = expected[i];
            var got = seen[i];
            Assert.True(
                got.Count == count && got.Centre == centre && got.Last == last && Near(got.Scale, scale) && Near(got.Ratio, ratio) && Near(got.Twist, twist),
                $"frame {i}: expected {expected[i]}, got {got}");
        }
    }

    [Fact]
    public void Fingers_that_went_down_over_the_ui_are_left_out_even_after_they_move_off_it()
    {
        // The top 300 pixels count as UI.
        TouchGestures.OverUiTest = t => t.Position.y > 1034;
        var kept = new List<int[]>();
        // The ids are copied out inside the callback, so each entry records the list as it stood
        // in that frame.
        TouchGestures.Updated += f => kept.Add(f.FingersNotStartedOverUi.Select(x => x.FingerId).ToArray());

        m_scope.Fingers((1, 100, 1200), (2, 100, 100));
        m_scope.Fingers((1, 100, 500), (2, 100, 1200));   // 1 leaves the UI, 2 moves onto it
        m_scope.Fingers((2, 100, 1200));
        // A finger's UI state is decided when it goes down, so a lift resets it. Finger 1 now
        // counts, and comes after finger 2 because it joined later.
        m_scope.Fingers((1, 100, 500), (2, 100, 1200));   // 1 goes down again, now off the UI

        Assert.Equal([[2], [2], [2], [2, 1]], kept);
    }

    [Fact]
    public void Without_a_test_the_ui_event_hub_decides_which_fingers_are_over_the_ui()
    {
        // OverUiTest is not set here, so the answer has to come from the hub and the hit tester on
        // the canvas.
        UiEvents.Install(m_scope.Host);
        new SceneObject("Events").AddComponent<UiEventHub>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiHitTester>();
        var button = new SceneObject("Button") { Layer = Layers.NameToLayer("UI") };
        button.Transform.SetParent(canvas.Transform, false);
        // With anchors and pivot at zero, the button covers (0, 0) to (200, 200) from the
        // bottom-left corner: (50, 50) hits it and (500, 500) does not.
        var rect = button.AddComponent<UiRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(0, 0), new Vector2(200, 200));
        button.AddComponent<UiHitArea>();
        m_scope.Host.Step(0.1f); // lay the canvas out once

        m_scope.Fingers((1, 50, 50), (2, 500, 500));

        Assert.Equal([(1, true), (2, false)], TouchGestures.Current.Fingers.Select(f => (f.FingerId, f.StartedOverUi)));
        Assert.Equal([2], TouchGestures.Current.FingersNotStartedOverUi.Select(f => f.FingerId));
    }

    // Camera at the origin looking along +z, 60° on a 1334-pixel-high screen: one pixel is 2·d·tan 30° / 1334 world units at depth d.
    [Theory]
    [InlineData(GestureDepthMode.AutoDistance, 8f, 8f)]
    [InlineData(GestureDepthMode.AutoDistance, -5f, GestureDepth.DefaultDistance)] // behind the camera
    [InlineData(GestureDepthMode.FixedDistance, 8f, GestureDepth.DefaultDistance)]
    public void A_screen_movement_becomes_a_world_movement_at_the_chosen_depth(GestureDepthMode mode, float targetZ, float depth)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The aspect matches the 750 x 1334 screen, so one pixel is the same world distance in x
        // and y.
        camera.Aspect = 750f / 1334f;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(0, 0, targetZ);
        var setting = new GestureDepth { Mode = mode };
        Vector3 moved = default;
        // The handler overwrites moved in each frame, so the assertion sees the second one; in the
        // first the fingers have just landed and nothing has moved.
        TouchGestures.Updated += f => moved = f.ScreenToWorldDelta(setting, target);

        m_scope.Fingers((1, 300, 600), (2, 400, 600));
        m_scope.Fingers((1, 400, 650), (2, 500, 650));   // the centre moves (100, 50) pixels

        // At depth 8 this is 16 * 0.577 / 1334, about 0.0069 units a pixel, so the centre moves
        // about (0.69, 0.35).
        var perPixel = 2f * depth * MathF.Tan(MathF.PI / 6f) / 1334f;
        Assert.True(Vector3.Distance(new Vector3(100 * perPixel, 50 * perPixel, 0), moved) < 1e-3f, $"moved {moved}");
    }

    [Fact]
    public void A_new_host_starts_without_the_old_subscribers_and_a_failing_handler_does_not_stop_the_others()
    {
        var heard = 0;
        m_scope.Expect("System.InvalidOperationException: handler failure");
        // The failing handler is subscribed first, so the second is reached only if the exception
        // is caught per handler.
        TouchGestures.Updated += _ => throw new InvalidOperationException("handler failure");
        TouchGestures.Updated += _ => heard++;
        using (new Diagnostics.LogCapture())
            m_scope.Fingers((1, 10, 10));
        Assert.Equal(1, heard);

        // Installing a second host has to drop the handlers above: heard stays 1 although the new
        // host also runs a frame with a finger.
        using var next = new GestureScope();
        next.Fingers((1, 10, 10));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Ctrl_with_the_mouse_button_gives_a_mirrored_second_finger_on_the_desktop()
    {
        float ratio = 0f;
        TouchGestures.Updated += f => ratio = f.PinchRatio;
        // The screen centre is (375, 667), so the mouse is 100 px off it on both axes and the
        // second finger mirrors it at (475, 767). The next frame doubles the offset to 200.
        InputScript.Enqueue(f => f.KeyDown(KeyCode.LeftControl).MouseDown(0, new Vector2(275, 567)));
        InputScript.Enqueue(f => f.KeyDown(KeyCode.LeftControl).MouseDown(0, new Vector2(175, 467)));
        m_scope.Host.RunFrames(2, 0.1f);

        Assert.Equal(2, TouchGestures.Current.Count);
        Assert.Equal(0.5f, ratio, 3); // 100 px from the centre to 200 px: spreading lowers the ratio
    }
}
