namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Reads the window's mouse, keyboard, typed text and touches each frame, in the engine's screen pixels (origin bottom-left).</summary>
/// <remarks>The library counts window pixels from the top-left; positions are moved into the letterboxed screen and flipped here.</remarks>
public sealed class RaylibInputBackend : IInputBackend
{
    private bool m_cursorVisible = true;
    private CursorLockMode m_cursorLock;
    private bool m_softwareCursor;

    /// <summary>Where the screen sits in the window, in window pixels from the top-left.</summary>
    public RectInt Letterbox { get; set; } = new(0, 0, ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);

    /// <summary>Whether fingers come from the library's touch points. Off on desktops, whose library build reports the mouse as touch 0 (the engine makes touches from the mouse itself where it should).</summary>
    public bool ReadTouches { get; set; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <inheritdoc/>
    public void Poll(InputFrameState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        ApplyCursor();
        var mouse = RL.GetMousePosition();
        state.MouseAt(ToScreen(mouse.X, mouse.Y));
        if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left))
            state.MouseDown(0);
        if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right))
            state.MouseDown(1);
        if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Middle))
            state.MouseDown(2);
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
            state.Scroll(new Vector2(wheel.X, wheel.Y));
        if (Cursor.LockState == CursorLockMode.Locked)
        {
            var delta = RL.GetMouseDelta();
            var (sx, sy) = Scale();
            state.MouseMotion(new Vector2(delta.X * sx, -delta.Y * sy));
        }

        foreach (var (ours, library) in KeyMap.Keys)
        {
            if (RL.IsKeyDown(library))
                state.KeyDown(ours);
        }

        // Editing keys arrive as keys, not characters; fields expect them in the typed text as well.
        if (RL.IsKeyPressed(Raylib_cs.KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(Raylib_cs.KeyboardKey.Backspace))
            state.Type('\b');
        if (RL.IsKeyPressed(Raylib_cs.KeyboardKey.Enter) || RL.IsKeyPressed(Raylib_cs.KeyboardKey.KpEnter))
            state.Type('\n');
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
