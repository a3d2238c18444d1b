namespace Engine;

// Turns consecutive raw frames into what the game reads: presses and releases, touch phases and deltas, and the
// phone rules that make the mouse and the first touch agree. Everything is reused, so a steady frame allocates nothing.
// Reported presses and releases are shown one change per key a frame: a press released before its frame was read is
// held in that frame and released in the next, so every reader sees it the way it sees a press held for one frame.
internal sealed class InputProcessor
{
    // A touch that begins this soon and this close to where the last tap ended counts as a further tap.
    internal const float MultiTapSeconds = 0.5f;
    internal const float MultiTapRadius = 40f;

    // Changes waiting per key, at most: a burst faster than the frames (an auto-clicker) would otherwise fall ever
    // further behind. Beyond it whole press-and-release pairs are dropped, so the state still ends where it should.
    internal const int MaxPendingChanges = 8;

    private readonly bool[] m_keysBefore = new bool[InputFrameState.KeyCount];
    private readonly bool[] m_buttonsBefore = new bool[InputFrameState.MouseButtonCount];
    // Changes still to show, per key and button; each one flips the shown state once, a frame apart.
    private readonly int[] m_keysPending = new int[InputFrameState.KeyCount];
    private readonly int[] m_buttonsPending = new int[InputFrameState.MouseButtonCount];
    private readonly bool[] m_keysChanged = new bool[InputFrameState.KeyCount];
    private readonly bool[] m_buttonsChanged = new bool[InputFrameState.MouseButtonCount];
    private readonly List<RawTouch> m_fingers = new();
    private List<TrackedTouch> m_touches = new();
    private List<TrackedTouch> m_nextTouches = new();
    private bool[] m_claimed = new bool[8];
    private Vector2 m_lastRawMouse;
    private bool m_hasFrame;
    private double m_lastTapEnd = double.NegativeInfinity;
    private Vector2 m_lastTapPosition;
    private int m_lastTapCount;

    public InputFrameState Raw { get; } = new();

    public bool[] Keys { get; } = new bool[InputFrameState.KeyCount];

    public bool[] Buttons { get; } = new bool[InputFrameState.MouseButtonCount];

    public bool[] KeysBefore => m_keysBefore;

    public bool[] ButtonsBefore => m_buttonsBefore;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    public string Text { get; private set; } = "";

    public int TouchCount => m_touches.Count;

    public Touch GetTouch(int index) => m_touches[index].Touch;

    public void Step(IInputBackend backend, double now, bool isPhone, Vector2 screenSize)
    {
        Array.Copy(Keys, m_keysBefore, Keys.Length);
        Array.Copy(Buttons, m_buttonsBefore, Buttons.Length);

        var raw = Raw;
        raw.BeginFrame();
        try
        {
            backend.Poll(raw);
        }
#pragma warning disable CA1031 // a failing backend or script costs one frame of input, not the frame
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
        }

        QueueChanges(raw);
        Show(raw.Keys, Keys, m_keysPending, m_keysChanged);
        Show(raw.Buttons, Buttons, m_buttonsPending, m_buttonsChanged);
        ClearChanged(raw);
        // The frame's own flags now say what is shown, so axes and the touch rules read the same as the game.
        Array.Copy(Keys, raw.Keys, Keys.Length);
        Array.Copy(Buttons, raw.Buttons, Buttons.Length);
        CollectFingers(raw, isPhone, screenSize);
        TrackTouches(now);
        DeriveMouse(raw, isPhone);
        ScrollDelta = raw.ScrollDelta;
        Text = raw.TakeText();
        m_hasFrame = true;
    }

    // A change that repeats the state the key will be in once earlier changes are shown says nothing and is dropped.
    private void QueueChanges(InputFrameState raw)
    {
        for (var i = 0; i < raw.ChangeCount; i++)
        {
            var (key, down) = raw.GetChange(i);
            var button = key - KeyCode.Mouse0;
            var (shown, pending, changed, index) = button is >= 0 and < InputFrameState.MouseButtonCount
                ? (Buttons, m_buttonsPending, m_buttonsChanged, button)
                : (Keys, m_keysPending, m_keysChanged, (int)key);
            changed[index] = true;
            var willBe = shown[index] ^ ((pending[index] & 1) == 1);
            if (willBe != down && ++pending[index] > MaxPendingChanges)
                pending[index] -= 2;
        }
    }

    // One pending change a frame; keys without changes of their own follow what the backend holds.
    private static void Show(bool[] held, bool[] shown, int[] pending, bool[] changed)
    {
        for (var i = 0; i < shown.Length; i++)
        {
            if (pending[i] > 0)
            {
                shown[i] = !shown[i];
                pending[i]--;
            }
            else if (!changed[i])
            {
                shown[i] = held[i];
            }
        }
    }

    private void ClearChanged(InputFrameState raw)
    {
        for (var i = 0; i < raw.ChangeCount; i++)
        {
            var key = raw.GetChange(i).Key;
            var button = key - KeyCode.Mouse0;
            if (button is >= 0 and < InputFrameState.MouseButtonCount)
                m_buttonsChanged[button] = false;
            else
                m_keysChanged[(int)key] = false;
        }
    }

    // Real touches first; without any, the held primary button stands in for finger 0 on a phone (and while Ctrl is
    // held anywhere), and Ctrl adds finger 1 mirrored about the window centre so two-finger gestures can be tried.
    private void CollectFingers(InputFrameState raw, bool isPhone, Vector2 screenSize)
    {
        m_fingers.Clear();
        for (var i = 0; i < raw.TouchCount; i++)
            m_fingers.Add(raw.GetTouch(i));
        if (raw.TouchCount > 0 || !raw.Buttons[0])
            return;
        var ctrl = raw.Keys[(int)KeyCode.LeftControl] || raw.Keys[(int)KeyCode.RightControl];
        if (isPhone || ctrl)
            m_fingers.Add(new RawTouch(0, raw.MousePosition, false));
        if (ctrl)
            m_fingers.Add(new RawTouch(1, screenSize - raw.MousePosition, false));
    }

    // Phases come from comparing with last frame's fingers; known touches keep their order so index 0 stays the first finger.
    private void TrackTouches(double now)
    {
        if (m_claimed.Length < m_fingers.Count)
            m_claimed = new bool[Math.Max(m_fingers.Count, m_claimed.Length * 2)];
        Array.Clear(m_claimed, 0, m_fingers.Count);
        m_nextTouches.Clear();

        foreach (var known in m_touches)
        {
            var last = known.Touch;
            if (last.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                continue;
            var index = FindFinger(last.FingerId);
            if (index < 0)
            {
                RememberTap(known, now);
                m_nextTouches.Add(known with { Touch = last with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended } });
                continue;
            }
            m_claimed[index] = true;
            var finger = m_fingers[index];
            var delta = finger.Position - last.Position;
            var phase = finger.Canceled ? TouchPhase.Canceled
                : delta.x != 0f || delta.y != 0f ? TouchPhase.Moved
                : TouchPhase.Stationary;
            m_nextTouches.Add(known with { Touch = last with { Position = finger.Position, DeltaPosition = delta, Phase = phase } });
        }

        for (var i = 0; i < m_fingers.Count; i++)
        {
            if (m_claimed[i])
                continue;
            var finger = m_fingers[i];
            var phase = finger.Canceled ? TouchPhase.Canceled : TouchPhase.Began;
            var taps = now - m_lastTapEnd <= MultiTapSeconds && Vector2.Distance(finger.Position, m_lastTapPosition) <= MultiTapRadius
                ? m_lastTapCount + 1
                : 1;
            m_nextTouches.Add(new TrackedTouch(new Touch(finger.FingerId, finger.Position, Vector2.Zero, phase, taps), finger.Position));
        }

        (m_touches, m_nextTouches) = (m_nextTouches, m_touches);
    }

    private int FindFinger(int fingerId)
    {
        for (var i = 0; i < m_fingers.Count; i++)
        {
            if (m_fingers[i].FingerId == fingerId)
                return i;
        }
        return -1;
    }

    // Only a touch that stayed within the drag threshold is a tap that a further tap can follow.
    private void RememberTap(TrackedTouch ended, double now)
    {
        var touch = ended.Touch;
        if (Vector2.Distance(touch.Position, ended.Start) > Input.DragThreshold)
        {
            m_lastTapCount = 0;
            m_lastTapEnd = double.NegativeInfinity;
            return;
        }
        m_lastTapEnd = now;
        m_lastTapPosition = touch.Position;
        m_lastTapCount = touch.TapCount;
    }

    // On a phone the first real touch is also the primary button and the pointer. Otherwise the pointer follows the
    // raw mouse, but only when it moved, so a finger's last position is not snapped back to a mouse that never was.
    private void DeriveMouse(InputFrameState raw, bool isPhone)
    {
        var previous = MousePosition;
        var position = previous;
        var touchDriven = isPhone && raw.TouchCount > 0;
        if (touchDriven)
        {
            var first = raw.GetTouch(0);
            position = first.Position;
            Buttons[0] |= !first.Canceled;
        }
        else if (!m_hasFrame || raw.MousePosition.x != m_lastRawMouse.x || raw.MousePosition.y != m_lastRawMouse.y)
        {
            position = raw.MousePosition;
        }
        m_lastRawMouse = raw.MousePosition;
        MousePosition = position;

        if (raw.Motion is { } motion)
            MouseDelta = motion;
        else if (touchDriven)
            MouseDelta = DeltaOfFinger(raw.GetTouch(0).FingerId);
        else
            MouseDelta = m_hasFrame ? position - previous : Vector2.Zero;
    }

    private Vector2 DeltaOfFinger(int fingerId)
    {
        foreach (var t in m_touches)
        {
            if (t.Touch.FingerId == fingerId)
                return t.Touch.DeltaPosition;
        }
        return Vector2.Zero;
    }

    private readonly record struct TrackedTouch(Touch Touch, Vector2 Start);
}
