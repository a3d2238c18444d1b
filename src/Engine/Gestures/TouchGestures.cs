namespace Engine;

/// <summary>The per-frame finger front: each frame it hands every subscriber the fingers that are down, with their history.</summary>
/// <remarks>
/// <para>It runs in the frame's input stage at <see cref="InputStageOrder"/>, after the input layer and the UI's pointer
/// step, so a finger's <see cref="GestureFinger.StartedOverUi"/> reflects what the UI showed when it went down. It reads
/// <see cref="Input"/> touches; on the desktop, holding Ctrl with the mouse button down gives a second, mirrored finger.</para>
/// <para><see cref="Updated"/> is raised every frame, with no fingers too. Subscribing installs the front on the running
/// host when <see cref="GestureSystem.Install"/> was not called; a later host starts without the earlier host's subscribers and fingers.</para>
/// </remarks>
public static class TouchGestures
{
    /// <summary>Order of the front's step in <see cref="FrameStage.Input"/>: after the UI's pointer step.</summary>
    public const int InputStageOrder = 200;

    private static readonly GestureSignal<GestureFrame> s_updated = new();
    private static readonly Dictionary<int, GestureFinger> s_byId = new();
    private static readonly List<int> s_gone = new();
    private static GestureFrame s_frame = new();
    private static EngineHost? s_host;
    private static Func<Touch, bool>? s_overUi;

    // The rest belongs to the host and goes when a new one installs the front.
    static TouchGestures() => StaticResets.Register(static () => s_overUi = null);

    /// <summary>Raised once a frame with that frame's fingers.</summary>
    public static event Action<GestureFrame> Updated
    {
        add
        {
            EnsureInstalled();
            s_updated.Add(value);
        }
        remove => s_updated.Remove(value);
    }

    /// <summary>The latest frame (empty before the first step).</summary>
    public static GestureFrame Current => s_frame;

    /// <summary>Decides whether a finger that just went down is over the UI; null asks the UI's current event hub.</summary>
    public static Func<Touch, bool>? OverUiTest
    {
        get => s_overUi;
        set => s_overUi = value;
    }

    internal static void Install(EngineHost host)
    {
        if (ReferenceEquals(s_host, host))
            return;
        // Subscribers of an earlier host belong to its world; ones added before any host keep listening.
        if (s_host is not null)
            s_updated.Clear();
        s_host = host;
        s_byId.Clear();
        s_frame = new GestureFrame();
        host.AddStage(FrameStage.Input, () => Step(host), InputStageOrder);
    }

    private static void EnsureInstalled()
    {
        EngineThread.Assert();
        var host = EngineHost.Current;
        if (host is not null && !ReferenceEquals(s_host, host))
            Install(host);
    }

    private static void Step(EngineHost host)
    {
        if (!ReferenceEquals(host, s_host))
            return;
        var frameCount = Clock.FrameCount;
        var dt = Clock.UnscaledDeltaTime;
        var frame = s_frame;
        frame.FrameCount = frameCount;
        frame.m_fingers.Clear();
        frame.m_notStartedOverUi.Clear();
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                continue;
            if (!s_byId.TryGetValue(touch.FingerId, out var finger))
            {
                finger = new GestureFinger(touch.FingerId)
                {
                    ScreenPosition = touch.Position,
                    LastScreenPosition = touch.Position,
                    StartScreenPosition = touch.Position,
                    StartedOverUi = IsOverUi(touch),
                    IsNew = true,
                };
                s_byId[touch.FingerId] = finger;
            }
            else
            {
                finger.LastScreenPosition = finger.ScreenPosition;
                finger.ScreenPosition = touch.Position;
                finger.IsNew = false;
                finger.Age += dt;
            }
            finger.SeenFrame = frameCount;
            frame.m_fingers.Add(finger);
            if (!finger.StartedOverUi)
                frame.m_notStartedOverUi.Add(finger);
        }
        s_gone.Clear();
        foreach (var (id, finger) in s_byId)
        {
            if (finger.SeenFrame != frameCount)
                s_gone.Add(id);
        }
        foreach (var id in s_gone)
            s_byId.Remove(id);
        s_updated.Raise(frame);
    }

    private static bool IsOverUi(Touch touch)
    {
        try
        {
            return s_overUi is { } test ? test(touch) : UiEventHub.Current?.IsPointerOverUI(touch.FingerId) ?? false;
        }
#pragma warning disable CA1031 // a failing test must not lose the finger; it counts as not over the UI
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
            return false;
        }
    }
}
