namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Reads the window's mouse, keyboard, typed text and touches each frame, in the engine's screen pixels (origin bottom-left).</summary>
/// <remarks>
/// The library counts window pixels from the top-left; positions are moved into the letterboxed screen and flipped here.
/// Its button state is read once a frame, which misses a press released before then, so presses and releases are
/// reported one by one where the machine gives them: keys from the library's queue of pressed keys, mouse buttons from
/// a raw button source (the X server's input extension) once that has delivered its first event.
/// </remarks>
public sealed class RaylibInputBackend : IInputBackend, IDisposable
{
    private static readonly KeyCode[] s_ours = OursByLibraryKey();

    private readonly X11RawButtons? m_rawButtons;
    private readonly List<(int Button, bool Down)> m_rawEvents = new();
    private readonly bool[] m_rawHeld = new bool[InputFrameState.MouseButtonCount];
    private readonly bool[] m_keysHeld = new bool[KeyMap.Keys.Max(k => (int)k.Ours) + 1];
    private bool m_rawLive;
    private bool m_cursorVisible = true;
    private CursorLockMode m_cursorLock;
    private bool m_softwareCursor;

    /// <summary>Where the screen sits in the window, in window pixels from the top-left.</summary>
    public RectInt Letterbox { get; set; } = new(0, 0, ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);

    /// <summary>Reads the library's state only: presses shorter than a frame are seen for keys but not for mouse buttons.</summary>
    public RaylibInputBackend()
    {
    }

    // The raw source is owned from here on and closed with the backend.
    internal RaylibInputBackend(X11RawButtons? rawButtons) => m_rawButtons = rawButtons;

    /// <summary>Whether fingers come from the library's touch points. Off on desktops, whose library build reports the mouse as touch 0 (the engine makes touches from the mouse itself where it should).</summary>
    public bool ReadTouches { get; set; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <inheritdoc/>
    public void Poll(InputFrameState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        ApplyCursor();
        var mouse = RL.GetMousePosition();
        state.MouseAt(ToScreen(mouse.X, mouse.Y));
        PollButtons(state);
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
            state.Scroll(new Vector2(wheel.X, wheel.Y));
        if (Cursor.LockState == CursorLockMode.Locked)
        {
            var delta = RL.GetMouseDelta();
            var (sx, sy) = Scale();
            state.MouseMotion(new Vector2(delta.X * sx, -delta.Y * sy));
        }

        PollKeys(state);
        if (RL.IsKeyPressedRepeat(Raylib_cs.KeyboardKey.Backspace))
            state.Type('\b');
        int c;
        while ((c = RL.GetCharPressed()) != 0)
        {
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                state.Type(char.ConvertFromUtf32(c));
        }

        if (ReadTouches)
        {
            var count = RL.GetTouchPointCount();
            for (var i = 0; i < count; i++)
            {
                var p = RL.GetTouchPosition(i);
                var id = RL.GetTouchPointId(i);
                try
                {
                    state.Touch(id, ToScreen(p.X, p.Y));
                }
                catch (ArgumentException)
                {
                    // The library repeated a finger id within one report: keep the first.
                }
            }
        }
    }

    /// <summary>Closes the raw button source's display connection.</summary>
    public void Dispose() => m_rawButtons?.Dispose();

    // Raw presses count only while the pointer is over the window (a click on another window is not ours); releases
    // always count, so a button pressed here and released elsewhere does not stay down.
    private void PollButtons(InputFrameState state)
    {
        if (m_rawButtons is not null)
        {
            m_rawEvents.Clear();
            m_rawButtons.Drain(m_rawEvents);
            if (!m_rawLive && m_rawEvents.Count > 0)
            {
                m_rawLive = true;
                ConsoleLog.Info("Input: mouse buttons now come from the X server's raw button events.");
            }
        }
        if (!m_rawLive)
        {
            if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left))
                state.MouseDown(0);
            if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right))
                state.MouseDown(1);
            if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Middle))
                state.MouseDown(2);
            return;
        }
        var over = RL.IsCursorOnScreen() || Cursor.LockState == CursorLockMode.Locked;
        foreach (var (button, down) in m_rawEvents)
        {
            if (down == m_rawHeld[button] || (down && !over))
                continue;
            m_rawHeld[button] = down;
            if (down)
                state.Press(KeyCode.Mouse0 + button);
            else
                state.Release(KeyCode.Mouse0 + button);
        }
        for (var b = 0; b < m_rawHeld.Length; b++)
        {
            if (m_rawHeld[b])
                state.MouseDown(b);
        }
    }

    // The library queues every key press of its event poll; a queued key that is up again, or pressed while it was
    // already down, was released in between. Editing keys go into the typed text as well, as fields expect.
    private void PollKeys(InputFrameState state)
    {
        int library;
        while ((library = RL.GetKeyPressed()) != 0)
        {
            var key = (Raylib_cs.KeyboardKey)library;
            if (key == Raylib_cs.KeyboardKey.Backspace)
                state.Type('\b');
            else if (key is Raylib_cs.KeyboardKey.Enter or Raylib_cs.KeyboardKey.KpEnter)
                state.Type('\n');
            var ours = (uint)library < (uint)s_ours.Length ? s_ours[library] : KeyCode.None;
            if (ours == KeyCode.None)
                continue;
            if (m_keysHeld[(int)ours])
                state.Release(ours);
            state.Press(ours);
            m_keysHeld[(int)ours] = true;
        }
        foreach (var (ours, lib) in KeyMap.Keys)
        {
            var down = RL.IsKeyDown(lib);
            if (down != m_keysHeld[(int)ours])
            {
                m_keysHeld[(int)ours] = down;
                if (down)
                    state.Press(ours);
                else
                    state.Release(ours);
            }
            if (down)
                state.KeyDown(ours);
        }
    }

    private static KeyCode[] OursByLibraryKey()
    {
        var max = KeyMap.Keys.Max(k => (int)k.Library);
        var ours = new KeyCode[max + 1];
        foreach (var (key, library) in KeyMap.Keys)
            ours[(int)library] = key;
        return ours;
    }

    /// <summary>A window point (pixels from its top-left) as engine screen pixels from the bottom-left.</summary>
    public Vector2 ToScreen(float windowX, float windowY)
    {
        var p = WindowLayout.WindowToScreen(new Vector2(windowX, windowY), Letterbox);
        var (sx, sy) = Scale();
        return new Vector2(p.x * sx, p.y * sy);
    }

    private (float X, float Y) Scale()
    {
        var box = Letterbox;
        return (box.width > 0 ? (float)ScreenInfo.Width / box.width : 1f, box.height > 0 ? (float)ScreenInfo.Height / box.height : 1f);
    }

    // The pointer settings apply when they change; a custom image hides the system pointer and is drawn by the graphics backend.
    private void ApplyCursor()
    {
        var software = SoftwareCursor.IsActive;
        if (Cursor.LockState != m_cursorLock)
        {
            m_cursorLock = Cursor.LockState;
            if (m_cursorLock == CursorLockMode.Locked)
                RL.DisableCursor();
            else
                RL.EnableCursor();
            m_cursorVisible = m_cursorLock != CursorLockMode.Locked;
        }
        var visible = Cursor.Visible && !software && m_cursorLock != CursorLockMode.Locked;
        if (visible != m_cursorVisible || software != m_softwareCursor)
        {
            if (visible)
                RL.ShowCursor();
            else if (m_cursorLock != CursorLockMode.Locked)
                RL.HideCursor();
            m_cursorVisible = visible;
            m_softwareCursor = software;
        }
    }
}
