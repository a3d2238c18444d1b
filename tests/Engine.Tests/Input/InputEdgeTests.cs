/*
 * Checks how raw input frames become button and key states: went down, held, came up. Tests queue
 * frames with InputScript or InputScope.Frame, step the host once per frame, and read the outcome
 * through the static Input class. An edge is the difference between consecutive frames, so the
 * order of the steps is part of what is tested. The last two tests drive an InputProcessor
 * directly and measure the memory it allocates.
 */
namespace Engine.Tests.Inputs;

public sealed class InputEdgeTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Reads the three states together, so one assertion also catches a flag that is set when it
    /// should not be.
    /// </summary>
    private static (bool Down, bool Held, bool Up) Mouse(int button) =>
        (Input.GetMouseButtonDown(button), Input.GetMouseButton(button), Input.GetMouseButtonUp(button));

    private static (bool Down, bool Held, bool Up) Key(KeyCode key) =>
        (Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key));

    [Fact]
    public void Mouse_buttons_go_down_stay_held_and_come_up_from_consecutive_raw_frames()
    {
        m_scope.Frame(f => f.MouseDown(1, new Vector2(10, 20)));
        Assert.Equal((true, true, false), Mouse(1));
        Assert.Equal((false, false, false), Mouse(0));
        Assert.Equal(new Vector3(10, 20, 0), Input.MousePosition);

        // No position is given, so the pointer stays put, and the button is listed again because a
        // frame that omits it means a release.
        m_scope.Frame(f => f.MouseDown(1));
        Assert.Equal((false, true, false), Mouse(1));

        m_scope.Frame();
        Assert.Equal((false, false, true), Mouse(1));

        m_scope.Frame();
        Assert.Equal((false, false, false), Mouse(1));
    }

    [Fact]
    public void Keys_have_edges_and_the_mouse_key_codes_read_the_buttons()
    {
        // Queues two frames with the key held. The third step below finds the queue empty, and
        // that is what produces the release.
        InputScript.Key(KeyCode.Space, frames: 2);

        m_scope.Frame();
        Assert.Equal((true, true, false), Key(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.A));
        m_scope.Frame();
        Assert.Equal((false, true, false), Key(KeyCode.Space));
        m_scope.Frame();
        Assert.Equal((false, false, true), Key(KeyCode.Space));

        m_scope.Frame(f => f.MouseDown(0));
        Assert.Equal((true, true, false), Key(KeyCode.Mouse0));
        // Button 0 is missing from this frame and so comes up, while the key code Mouse2 presses
        // button 2 just as MouseDown(2) would.
        m_scope.Frame(f => f.KeyDown(KeyCode.Mouse2));
        Assert.Equal((false, false, true), Key(KeyCode.Mouse0));
        Assert.Equal((true, true, false), Mouse(2));
    }

    [Fact]
    public void Typed_text_and_scroll_belong_to_their_frame_only()
    {
        InputScript.Type("ab");
        // Typed characters join up in call order, and the backspace arrives as a character of the
        // string instead of deleting the "c".
        InputScript.Enqueue(f => f.Type('c').Type("\b").Scroll(new Vector2(0, -2)));

        m_scope.Frame();
        Assert.Equal("ab", Input.InputString);
        m_scope.Frame();
        Assert.Equal("c\b", Input.InputString);
        Assert.Equal(new Vector2(0, -2), Input.MouseScrollDelta);
        m_scope.Frame();
        Assert.Equal("", Input.InputString);
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
    }

    [Fact]
    public void An_empty_queue_holds_the_pointer_still_with_nothing_pressed()
    {
        m_scope.Frame(f => f.MouseDown(0, new Vector2(100, 200)).KeyDown(KeyCode.W));
        m_scope.Frame(f => f.MouseAt(new Vector2(110, 200)));

        // Two steps are needed: the first still carries the changes from the frame before, and the
        // second shows the state at rest.
        m_scope.Frame();
        m_scope.Frame();

        Assert.Equal(0, InputScript.Count);
        Assert.Equal(new Vector3(110, 200, 0), Input.MousePosition);
        Assert.Equal(Vector2.Zero, Input.MousePositionDelta);
        Assert.False(Input.AnyKey);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Script_helpers_queue_press_and_release_frames()
    {
        InputScript.Tap(new Vector2(5, 5));
        InputScript.Drag(new Vector2(0, 0), new Vector2(30, 60), frames: 3);
        // A tap is a press and a release, 2 frames. A drag over 3 frames is a press at the start,
        // 3 moves and a release, 5 frames.
        Assert.Equal(2 + 5, InputScript.Count);

        var seen = new List<(bool Down, bool Held, bool Up, Vector3 At)>();
        for (var i = 0; i < 7; i++)
        {
            m_scope.Frame();
            seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), Input.MousePosition));
        }

        // The drag moves in equal steps, a third of (30, 60) at a time, and the release stays at
        // the end point.
        Assert.Equal(
        [
            (true, true, false, new Vector3(5, 5, 0)),
            (false, false, true, new Vector3(5, 5, 0)),
            (true, true, false, new Vector3(0, 0, 0)),
            (false, true, false, new Vector3(10, 20, 0)),
            (false, true, false, new Vector3(20, 40, 0)),
            (false, true, false, new Vector3(30, 60, 0)),
            (false, false, true, new Vector3(30, 60, 0)),
        ], seen);
    }

    // Frames are separated by spaces: "p" a press and "r" a release reported in that order, "h" the held flag, "_" nothing.
    // Each frame reads "D" (went down), "H" (held) and "U" (came up), or "-". Beyond four quick presses in one frame
    // the backlog is cut by whole pairs.
    [Theory]
    [InlineData("pr _ _", "DH- --U ---")]
    [InlineData("prpr _ _ _", "DH- --U DH- --U")]
    [InlineData("h hrp h _", "DH- --U DH- --U")]
    [InlineData("h hp h _", "DH- -H- -H- --U")]
    [InlineData("r _", "--- ---")]
    [InlineData("p h hr", "DH- -H- --U")]
    [InlineData("p _ h", "DH- --U DH-")]
    [InlineData("prprprpr _ _ _ _ _ _ _ _", "DH- --U DH- --U DH- --U DH- --U ---")]
    [InlineData("prprprprpr _ _ _ _ _ _ _ _", "DH- --U DH- --U DH- --U DH- --U ---")]
    [InlineData("prprprprprph h h h h h h h h", "DH- --U DH- --U DH- --U DH- -H- -H-")]
    public void Reported_presses_and_releases_show_one_change_a_frame_in_order(string frames, string expected)
    {
        // Keyboard keys and mouse buttons must follow the same rules, so the whole script runs
        // once for each kind.
        foreach (var key in new[] { KeyCode.Space, KeyCode.Mouse0 })
        {
            foreach (var frame in frames.Split(' '))
            {
                // The lambda runs only when a step takes it from the queue. It can still read its
                // own text, because foreach gives each pass a new variable.
                InputScript.Enqueue(f =>
                {
                    foreach (var c in frame)
                    {
                        _ = c switch
                        {
                            'p' => f.Press(key),
                            'r' => f.Release(key),
                            'h' => f.KeyDown(key),
                            _ => f,
                        };
                    }
                });
            }
            // The scripts hold as many frames as there are expected groups, so the queue is empty
            // when this loop ends. In "h hrp h _" the second frame reports a release and a press:
            // it shows the release, and the press waits for the third frame. A press while already
            // down, or a release while up, changes nothing. When the backlog is cut, the final
            // held state still comes out right, as the last case shows.
            var seen = new List<string>();
            for (var i = 0; i < expected.Split(' ').Length; i++)
            {
                m_scope.Frame();
                var (down, held, up) = Key(key);
                seen.Add((down ? "D" : "-") + (held ? "H" : "-") + (up ? "U" : "-"));
            }
            Assert.Equal(expected, string.Join(" ", seen));
            // Some scripts end with the key held. This empty frame lets it go before the next key
            // is tried.
            m_scope.Frame();
        }
    }

    [Fact]
    public void A_quick_tap_and_a_quick_key_land_in_their_frame_and_the_axes_read_them()
    {
        // Three frames are queued, but four steps are needed, because a release reported together
        // with its press shows one frame later. The release of the tap therefore falls in the same
        // frame as the press of the arrow key.
        InputScript.QuickTap(new Vector2(40, 50));
        InputScript.Enqueue(f => f.Press(KeyCode.RightArrow).Release(KeyCode.RightArrow));
        InputScript.QuickKey(KeyCode.Space);

        m_scope.Frame();
        Assert.Equal((true, true, false), Mouse(0));
        Assert.Equal(new Vector3(40, 50, 0), Input.MousePosition);
        m_scope.Frame();
        Assert.Equal((false, false, true), Mouse(0));
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        m_scope.Frame();
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
        Assert.Equal((true, true, false), Key(KeyCode.Space));
        m_scope.Frame();
        Assert.Equal((false, false, true), Key(KeyCode.Space));
    }

    [Fact]
    public void A_failing_script_frame_is_logged_and_costs_only_its_own_frame()
    {
        m_scope.Expect("System.InvalidOperationException: bad frame");
        // The capture must be open before the steps, since the queued lambda throws when a step
        // runs it and not when it is queued.
        using var log = new Diagnostics.LogCapture();
        InputScript.Enqueue(_ => throw new InvalidOperationException("bad frame"));
        InputScript.Enqueue(f => f.MouseDown(0));

        m_scope.Frame();
        // The failed frame reads as nothing pressed, and the frame queued behind it still gets its
        // turn.
        Assert.False(Input.GetMouseButton(0));
        m_scope.Frame();

        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Contains(log.TextsOf(LogKind.Exception), t => t.Contains("bad frame", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Mouse_buttons_outside_0_to_2_are_refused(int button)
    {
        // Valid buttons are 0 to 2; the values tried lie just outside either end. The message has
        // to explain the numbering.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetMouseButton(button));
        Assert.Contains("0 (primary)", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        // Stepping the processor without the host keeps the allocations of other systems out of
        // the count.
        var processor = new InputProcessor();
        var backend = new NullInputBackend();
        var screen = new Vector2(750, 1334);
        // These frames warm up the mouse, key and touch paths, so that one-time allocations happen
        // before the measurement.
        for (var i = 0; i < 4; i++)
            InputScript.Enqueue(f => f.MouseDown(0, new Vector2(i, i)).KeyDown(KeyCode.LeftControl).Touch(3, Vector2.One));
        for (var i = 0; i < 4; i++)
            processor.Step(backend, i, isPhone: true, screen);

        // Queued before the first reading, so the cost of queueing is not counted. The first 50 of
        // the 100 measured steps use these frames and the other 50 run on an empty queue.
        for (var i = 0; i < 50; i++)
            InputScript.Enqueue(static f => f.MouseDown(0, new Vector2(7, 7)).KeyDown(KeyCode.LeftControl));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            processor.Step(backend, 10 + i, isPhone: true, screen);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Frames_with_reported_presses_and_releases_allocate_nothing()
    {
        var processor = new InputProcessor();
        var backend = new NullInputBackend();
        var screen = new Vector2(750, 1334);
        // 4 frames for the warm-up and 100 for the measurement, so no measured step finds the
        // queue empty. A frame reports two changes per key while only one is shown, so the backlog
        // grows until it has to be cut, and that path is measured too.
        for (var i = 0; i < 104; i++)
            InputScript.Enqueue(static f => f.MouseAt(new Vector2(7, 7)).Press(KeyCode.Mouse0).Release(KeyCode.Mouse0).Press(KeyCode.Space).Release(KeyCode.Space));
        for (var i = 0; i < 4; i++)
            processor.Step(backend, i, isPhone: true, screen);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            processor.Step(backend, 10 + i, isPhone: true, screen);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
