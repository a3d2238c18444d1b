namespace Engine;

/// <summary>What the player does this frame: mouse, touches, keys, typed text and named axes, read after the frame's input stage.</summary>
/// <remarks>
/// Positions are pixels with the origin at the bottom left. On a phone the first touch is also mouse button 0 and the
/// pointer, and the mouse also makes touch 0, so code written for either view works. See docs/engine.md, "Input".
/// </remarks>
public static class Input
{
    /// <summary>Pixels a press may travel before it counts as a drag rather than a click or tap.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Factor from pointer pixels to the "Mouse X" and "Mouse Y" axes.</summary>
    public const float PointerAxisScale = 0.1f;

    /// <summary>Factor from wheel notches to the "Mouse ScrollWheel" axis.</summary>
    public const float ScrollAxisScale = 0.1f;

    private static readonly InputAxes s_axes = CreateAxes();
    private static IInputBackend s_backend = new NullInputBackend();

    static Input() => StaticResets.Register(static () =>
    {
        s_backend = new NullInputBackend();
        ResetAxes();
    });

    private static InputProcessor State => InputSystem.Processor;

    /// <summary>Where raw input comes from; the default reads only <see cref="InputScript"/>. The window backend sets its own.</summary>
    public static IInputBackend Backend
    {
        get => s_backend;
        set => s_backend = value ?? throw new ArgumentNullException(nameof(value), "Set a backend; use new NullInputBackend() for scripted input only.");
    }

    /// <summary>The pointer in pixels (origin bottom left, z = 0); on a phone, the first touch while there is one.</summary>
    public static Vector3 MousePosition => State.MousePosition;

    /// <summary>How far the pointer moved since the last frame, in pixels.</summary>
    public static Vector2 MousePositionDelta => State.MouseDelta;

    /// <summary>Wheel movement this frame in notches (y positive away from the user).</summary>
    public static Vector2 MouseScrollDelta => State.ScrollDelta;

    /// <summary>Characters typed this frame, in order; empty when none.</summary>
    public static string InputString => State.Text;

    /// <summary>Touches this frame, ended and cancelled ones included for the frame they end in.</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>A touch of this frame; index 0 is the earliest finger still reported.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is not below <see cref="TouchCount"/>.</exception>
    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)State.TouchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {State.TouchCount} touches this frame: check Input.TouchCount first.");
        return State.GetTouch(index);
    }

    /// <summary>True while the mouse button (0 primary, 1 secondary, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => State.Buttons[InputFrameState.CheckButton(button)];

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(int button)
    {
        var b = InputFrameState.CheckButton(button);
        return State.Buttons[b] && !State.ButtonsBefore[b];
    }

    /// <summary>True in the frame the mouse button was released.</summary>
    public static bool GetMouseButtonUp(int button)
    {
        var b = InputFrameState.CheckButton(button);
        return !State.Buttons[b] && State.ButtonsBefore[b];
    }

    /// <summary>True while the key is held; the mouse key codes read the mouse buttons.</summary>
    public static bool GetKey(KeyCode key) => Now(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => Now(key) && !Before(key);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(KeyCode key) => !Now(key) && Before(key);

    /// <summary>True while any key or mouse button is held.</summary>
    public static bool AnyKey => Array.IndexOf(State.Keys, true) >= 0 || Array.IndexOf(State.Buttons, true) >= 0;

    /// <summary>A named axis; the keyboard axes "Horizontal" and "Vertical" ease toward their reading, the others equal <see cref="GetAxisRaw"/>.</summary>
    /// <exception cref="UndefinedAxisException">No axis of that name is defined.</exception>
    public static float GetAxis(string axisName) => s_axes.Smoothed(axisName, InputSystem.Processor.Raw);

    /// <summary>A named axis as read this frame, without easing.</summary>
    /// <exception cref="UndefinedAxisException">No axis of that name is defined.</exception>
    public static float GetAxisRaw(string axisName) => s_axes.Raw(axisName, InputSystem.Processor.Raw);

    /// <summary>True when an axis of that name is defined.</summary>
    public static bool IsAxisDefined(string axisName)
    {
        ArgumentNullException.ThrowIfNull(axisName);
        return s_axes.IsDefined(axisName);
    }

    /// <summary>Defines (or redefines) a named axis read from the frame's raw state; a value set on the frame for that name wins.</summary>
    public static void DefineAxis(string axisName, Func<InputFrameState, float> read)
    {
        ArgumentException.ThrowIfNullOrEmpty(axisName);
        ArgumentNullException.ThrowIfNull(read);
        s_axes.Define(axisName, read, smoothed: false);
    }

    /// <summary>Takes a defined axis away, so reading it throws <see cref="UndefinedAxisException"/>; false when it was not defined.</summary>
    public static bool RemoveAxis(string axisName)
    {
        ArgumentNullException.ThrowIfNull(axisName);
        return s_axes.Remove(axisName);
    }

    /// <summary>Puts the built-in axis table back: axes defined since are gone and removed built-ins return, at rest.</summary>
    public static void ResetAxes()
    {
        s_axes.Clear();
        DefineBuiltIns(s_axes);
    }

    internal static InputAxes Axes => s_axes;

    private static bool Now(KeyCode key) =>
        key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2
            ? State.Buttons[key - KeyCode.Mouse0]
            : State.Keys[InputFrameState.CheckKey(key)];

    private static bool Before(KeyCode key) =>
        key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2
            ? State.ButtonsBefore[key - KeyCode.Mouse0]
            : State.KeysBefore[InputFrameState.CheckKey(key)];

    private static InputAxes CreateAxes()
    {
        var axes = new InputAxes();
        DefineBuiltIns(axes);
        return axes;
    }

    private static void DefineBuiltIns(InputAxes axes)
    {
        axes.Define("Mouse X", static _ => InputSystem.Processor.MouseDelta.x * PointerAxisScale, smoothed: false);
        axes.Define("Mouse Y", static _ => InputSystem.Processor.MouseDelta.y * PointerAxisScale, smoothed: false);
        axes.Define("Mouse ScrollWheel", static _ => InputSystem.Processor.ScrollDelta.y * ScrollAxisScale, smoothed: false);
        axes.Define("Horizontal", static s => KeyAxis(s, KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A), smoothed: true);
        axes.Define("Vertical", static s => KeyAxis(s, KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S), smoothed: true);
        // Game-controller sticks: 0 unless a backend or script sets them on the frame.
        axes.Define("Right_3", static _ => 0f, smoothed: false);
        axes.Define("Right_4", static _ => 0f, smoothed: false);
        axes.Define("Right_5", static _ => 0f, smoothed: false);
    }

    private static float KeyAxis(InputFrameState s, KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt) =>
        (s.IsKeyDown(plus) || s.IsKeyDown(plusAlt) ? 1f : 0f) - (s.IsKeyDown(minus) || s.IsKeyDown(minusAlt) ? 1f : 0f);
}
