namespace Engine.Tests.Inputs;

public sealed class InputEdgeTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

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
        m_scope.Frame(f => f.KeyDown(KeyCode.Mouse2));
        Assert.Equal((false, false, true), Key(KeyCode.Mouse0));
        Assert.Equal((true, true, false), Mouse(2));
    }

    [Fact]
    public void Typed_text_and_scroll_belong_to_their_frame_only()
    {
        InputScript.Type("ab");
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
        Assert.Equal(2 + 5, InputScript.Count);

        var seen = new List<(bool Down, bool Held, bool Up, Vector3 At)>();
        for (var i = 0; i < 7; i++)
        {
            m_scope.Frame();
            seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), Input.MousePosition));
        }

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

    [Fact]
    public void A_failing_script_frame_is_logged_and_costs_only_its_own_frame()
    {
        m_scope.Expect("System.InvalidOperationException: bad frame");
        using var log = new Diagnostics.LogCapture();
        InputScript.Enqueue(_ => throw new InvalidOperationException("bad frame"));
        InputScript.Enqueue(f => f.MouseDown(0));

        m_scope.Frame();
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
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetMouseButton(button));
        Assert.Contains("0 (primary)", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var processor = new InputProcessor();
        var backend = new NullInputBackend();
        var screen = new Vector2(750, 1334);
        for (var i = 0; i < 4; i++)
            InputScript.Enqueue(f => f.MouseDown(0, new Vector2(i, i)).KeyDown(KeyCode.LeftControl).Touch(3, Vector2.One));
        for (var i = 0; i < 4; i++)
            processor.Step(backend, i, isPhone: true, screen);

        for (var i = 0; i < 50; i++)
            InputScript.Enqueue(static f => f.MouseDown(0, new Vector2(7, 7)).KeyDown(KeyCode.LeftControl));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            processor.Step(backend, 10 + i, isPhone: true, screen);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
