using System.Text;

namespace Engine;

/// <summary>The raw input of one frame: what is held, where the pointer is, which fingers are down and what was typed.</summary>
/// <remarks>
/// Backends and scripts fill it; positions are pixels with the origin at the bottom left. It is reused from frame to
/// frame: each frame starts with nothing held and the mouse where it was. Besides what is held, a frame may list the
/// presses and releases that arrived since the last one, in order (<see cref="Press"/>, <see cref="Release"/>), so a
/// press released before the frame is read still counts; a key or button with such changes takes its state from them.
/// </remarks>
public sealed class InputFrameState
{
    /// <summary>Number of mouse buttons the engine tracks (0 primary, 1 secondary, 2 middle).</summary>
    public const int MouseButtonCount = 3;

    internal static readonly int KeyCount = (int)Enum.GetValues<KeyCode>().Max() + 1;

    private readonly bool[] m_keys = new bool[KeyCount];
    private readonly bool[] m_buttons = new bool[MouseButtonCount];
    private readonly List<RawTouch> m_touches = new();
    private readonly StringBuilder m_text = new();
    private readonly Dictionary<string, float> m_axes = new(StringComparer.Ordinal);
    private readonly List<(KeyCode Key, bool Down)> m_changes = new();

    /// <summary>The pointer position.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement this frame in notches: y positive away from the user, x positive to the right.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Relative pointer motion the backend measured (while the cursor is locked), or null to derive it from positions.</summary>
    public Vector2? Motion { get; private set; }

    /// <summary>Number of fingers reported this frame.</summary>
    public int TouchCount => m_touches.Count;

    /// <summary>Characters typed this frame, in order.</summary>
    public int TextLength => m_text.Length;

    /// <summary>True when the mouse button is held this frame.</summary>
    public bool IsMouseDown(int button) => m_buttons[CheckButton(button)];

    /// <summary>True when the key is held this frame; the mouse key codes read the mouse buttons.</summary>
    public bool IsKeyDown(KeyCode key) => MouseButtonOf(key) is var b and >= 0 ? m_buttons[b] : m_keys[CheckKey(key)];

    /// <summary>The finger at an index of this frame's report.</summary>
    public RawTouch GetTouch(int index) => m_touches[index];

    /// <summary>The scripted or measured value of a named axis this frame, if one was set.</summary>
    public bool TryGetAxis(string name, out float value) => m_axes.TryGetValue(name, out value);

    /// <summary>Moves the pointer.</summary>
    public InputFrameState MouseAt(Vector2 position)
    {
        MousePosition = position;
        return this;
    }

    /// <summary>Holds a mouse button this frame.</summary>
    public InputFrameState MouseDown(int button)
    {
        m_buttons[CheckButton(button)] = true;
        return this;
    }

    /// <summary>Moves the pointer and holds a mouse button this frame.</summary>
    public InputFrameState MouseDown(int button, Vector2 position) => MouseAt(position).MouseDown(button);

    /// <summary>Reports relative pointer motion (used instead of the position change, e.g. while the cursor is locked).</summary>
    public InputFrameState MouseMotion(Vector2 motion)
    {
        Motion = motion;
        return this;
    }

    /// <summary>Adds wheel movement in notches (y positive away from the user).</summary>
    public InputFrameState Scroll(Vector2 notches)
    {
        ScrollDelta += notches;
        return this;
    }

    /// <summary>Holds a key this frame; a mouse key code holds that mouse button.</summary>
    public InputFrameState KeyDown(KeyCode key)
    {
        if (MouseButtonOf(key) is var b and >= 0)
            m_buttons[b] = true;
        else
            m_keys[CheckKey(key)] = true;
        return this;
    }

    /// <summary>Reports that a key or mouse button (a mouse key code) went down since the last frame, after the changes reported before it.</summary>
    public InputFrameState Press(KeyCode key) => Change(key, true);

    /// <summary>Reports that a key or mouse button (a mouse key code) came up since the last frame, after the changes reported before it.</summary>
    public InputFrameState Release(KeyCode key) => Change(key, false);

    /// <summary>Number of presses and releases reported this frame.</summary>
    public int ChangeCount => m_changes.Count;

    /// <summary>A press (down) or release of this frame, in the order reported.</summary>
    public (KeyCode Key, bool Down) GetChange(int index) => m_changes[index];

    /// <summary>Reports a finger that is down this frame.</summary>
    /// <exception cref="ArgumentException">The finger is already reported this frame.</exception>
    public InputFrameState Touch(int fingerId, Vector2 position) => AddTouch(new RawTouch(fingerId, position, false));

    /// <summary>Reports that the system took a finger away this frame.</summary>
    /// <exception cref="ArgumentException">The finger is already reported this frame.</exception>
    public InputFrameState TouchCanceled(int fingerId, Vector2 position) => AddTouch(new RawTouch(fingerId, position, true));

    /// <summary>Adds typed characters (control characters such as backspace included as typed).</summary>
    public InputFrameState Type(string text)
    {
        m_text.Append(text);
        return this;
    }

    /// <summary>Adds one typed character.</summary>
    public InputFrameState Type(char character)
    {
        m_text.Append(character);
        return this;
    }

    /// <summary>Sets a named axis for this frame (a stick, or a scripted value that overrides the axis's own reading).</summary>
    public InputFrameState Axis(string name, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        m_axes[name] = value;
        return this;
    }

    internal bool[] Keys => m_keys;

    internal bool[] Buttons => m_buttons;

    // Typed text leaves as a string only on frames that have some, so idle frames allocate nothing.
    internal string TakeText() => m_text.Length == 0 ? "" : m_text.ToString();

    internal void BeginFrame()
    {
        Array.Clear(m_keys);
        Array.Clear(m_buttons);
        m_touches.Clear();
        m_text.Clear();
        m_axes.Clear();
        m_changes.Clear();
        ScrollDelta = Vector2.Zero;
        Motion = null;
    }

    internal void ResetAll()
    {
        BeginFrame();
        MousePosition = Vector2.Zero;
    }

    private InputFrameState Change(KeyCode key, bool down)
    {
        CheckKey(key);
        m_changes.Add((key, down));
        return this;
    }

    private InputFrameState AddTouch(RawTouch touch)
    {
        foreach (var t in m_touches)
        {
            if (t.FingerId == touch.FingerId)
                throw new ArgumentException($"Finger {touch.FingerId} is already reported this frame: report each finger once per frame.", nameof(touch));
        }
        m_touches.Add(touch);
        return this;
    }

    private static int MouseButtonOf(KeyCode key) => key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2 ? key - KeyCode.Mouse0 : -1;

    internal static int CheckButton(int button) =>
        (uint)button < MouseButtonCount
            ? button
            : throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 (primary), 1 (secondary) and 2 (middle).");

    internal static int CheckKey(KeyCode key) =>
        (uint)key < (uint)KeyCount
            ? (int)key
            : throw new ArgumentOutOfRangeException(nameof(key), key, "Use a named KeyCode value.");
}
