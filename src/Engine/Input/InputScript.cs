namespace Engine;

/// <summary>Queued raw input, one entry per frame, for tests and the headless game.</summary>
/// <remarks>
/// Each entry fills one frame's <see cref="InputFrameState"/>, which starts with nothing held and the mouse where it
/// was. When the queue runs dry the state simply holds: the mouse stays put and nothing is pressed.
/// </remarks>
public static class InputScript
{
    static InputScript() => StaticResets.Register(Clear);

    private static readonly Queue<Action<InputFrameState>> s_frames = new();

    /// <summary>Frames still queued.</summary>
    public static int Count => s_frames.Count;

    /// <summary>Queues one frame.</summary>
    public static void Enqueue(Action<InputFrameState> frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        s_frames.Enqueue(frame);
    }

    /// <summary>Queues frames with nothing held.</summary>
    public static void Idle(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
            s_frames.Enqueue(static _ => { });
    }

    /// <summary>Queues a press of the primary button at a position and its release on the next frame.</summary>
    public static void Tap(Vector2 position)
    {
        s_frames.Enqueue(f => f.MouseDown(0, position));
        s_frames.Enqueue(f => f.MouseAt(position));
    }

    /// <summary>Queues one frame in which the primary button is pressed and released at a position, as a touchpad tap arrives between two frames.</summary>
    public static void QuickTap(Vector2 position) =>
        s_frames.Enqueue(f => f.MouseAt(position).Press(KeyCode.Mouse0).Release(KeyCode.Mouse0));

    /// <summary>Queues one frame in which a key is pressed and released, as a quick tap of it arrives between two frames.</summary>
    public static void QuickKey(KeyCode key)
    {
        InputFrameState.CheckKey(key);
        s_frames.Enqueue(f => f.Press(key).Release(key));
    }

    /// <summary>Queues a press at <paramref name="from"/>, <paramref name="frames"/> frames moving evenly to <paramref name="to"/>, then the release there.</summary>
    public static void Drag(Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        s_frames.Enqueue(f => f.MouseDown(0, from));
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.LerpUnclamped(from, to, (float)i / frames);
            s_frames.Enqueue(f => f.MouseDown(0, at));
        }
        s_frames.Enqueue(f => f.MouseAt(to));
    }

    /// <summary>Queues a key held for a number of frames, then a frame with it released.</summary>
    public static void Key(KeyCode key, int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        InputFrameState.CheckKey(key);
        for (var i = 0; i < frames; i++)
            s_frames.Enqueue(f => f.KeyDown(key));
        s_frames.Enqueue(static _ => { });
    }

    /// <summary>Queues one frame in which the text is typed.</summary>
    public static void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        s_frames.Enqueue(f => f.Type(text));
    }

    /// <summary>Drops every queued frame.</summary>
    public static void Clear() => s_frames.Clear();

    /// <summary>Fills the state from the next queued frame; false when none is queued.</summary>
    public static bool ApplyNext(InputFrameState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!s_frames.TryDequeue(out var frame))
            return false;
        frame(state);
        return true;
    }
}
