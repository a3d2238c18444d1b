namespace Engine;

/// <summary>Turns this frame's touches into named gestures: touch start, held, up; one-finger drag; two-finger pinch and twist.</summary>
/// <remarks>
/// <para>Each frame, in the per-frame pass, the events come in this order: <see cref="TouchStarted"/> (the first finger
/// went down), <see cref="TwoFingerTouchStarted"/> (a second one did), <see cref="TouchDown"/> (every frame a finger is
/// held, the first one included), <see cref="DragStarted"/> and <see cref="Dragged"/> (one finger only), <see cref="Pinched"/>
/// with <see cref="PinchedIn"/> or <see cref="PinchedOut"/>, <see cref="Twisted"/>, <see cref="PinchEnded"/> and
/// <see cref="TwistEnded"/> (fewer than two fingers are left), and <see cref="TouchUp"/> (the last finger lifted).</para>
/// <para>A drag starts once the first finger is more than <see cref="DragThreshold"/> pixels from where it went down; a pinch
/// once the two fingers' distance changed by <see cref="PinchThreshold"/> pixels, a twist once they turned by
/// <see cref="TwistThreshold"/> degrees; from then on each frame with a change is reported. Destroying the recogniser drops
/// its subscribers; a disabled one reports nothing and forgets the touch it was following.</para>
/// </remarks>
[ExecutionOrder(-500)]
public sealed class GestureRecogniser : Component, IFrameUpdate
{
    /// <summary>Pixels two fingers' distance must change before a pinch is reported, unless changed.</summary>
    public const float DefaultPinchThreshold = 5f;

    /// <summary>Degrees two fingers must turn before a twist is reported, unless changed.</summary>
    public const float DefaultTwistThreshold = 5f;

    private static readonly List<GestureRecogniser> s_enabled = new();

    [Saved("dragThreshold")] private float m_dragThreshold = Input.DragThreshold;
    [Saved("pinchThreshold")] private float m_pinchThreshold = DefaultPinchThreshold;
    [Saved("twistThreshold")] private float m_twistThreshold = DefaultTwistThreshold;

    private readonly GestureSignal<GestureInfo> m_dragStarted = new();
    private readonly GestureSignal<GestureInfo> m_dragged = new();
    private readonly GestureSignal<GestureInfo> m_pinched = new();
    private readonly GestureSignal<GestureInfo> m_pinchedIn = new();
    private readonly GestureSignal<GestureInfo> m_pinchedOut = new();
    private readonly GestureSignal<GestureInfo> m_pinchEnded = new();
    private readonly GestureSignal<GestureInfo> m_touchStarted = new();
    private readonly GestureSignal<GestureInfo> m_touchDown = new();
    private readonly GestureSignal<GestureInfo> m_twoFingerTouchStarted = new();
    private readonly GestureSignal<GestureInfo> m_touchUp = new();
    private readonly GestureSignal<GestureInfo> m_twisted = new();
    private readonly GestureSignal<GestureInfo> m_twistEnded = new();
    private readonly List<Touch> m_down = new();

    private int m_count;
    private int m_primaryId = -1;
    private Vector2 m_primaryStart;
    private Vector2 m_primaryLast;
    private bool m_dragging;

    private int m_pairFirst = -1;
    private int m_pairSecond = -1;
    private float m_pairStartDistance;
    private float m_lastDistance;
    private float m_lastAngle;
    private float m_twistTotal;
    private Vector2 m_pairStartCentre;
    private Vector2 m_lastCentre;
    private bool m_pinching;
    private bool m_twisting;

    /// <summary>The recogniser enabled last that is still enabled, or null.</summary>
    public static GestureRecogniser? Current => s_enabled.Count > 0 ? s_enabled[^1] : null;

    /// <summary>The current recogniser, or a new one on its own object in the active scene when there is none.</summary>
    public static GestureRecogniser GetOrCreate() =>
        Current ?? new SceneObject(nameof(GestureRecogniser)).AddComponent<GestureRecogniser>();

    /// <summary>The first finger went down.</summary>
    public event Action<GestureInfo> TouchStarted { add => m_touchStarted.Add(value); remove => m_touchStarted.Remove(value); }

    /// <summary>Every frame a finger is held, with the first finger's movement since last frame.</summary>
    public event Action<GestureInfo> TouchDown { add => m_touchDown.Add(value); remove => m_touchDown.Remove(value); }

    /// <summary>A second finger went down.</summary>
    public event Action<GestureInfo> TwoFingerTouchStarted { add => m_twoFingerTouchStarted.Add(value); remove => m_twoFingerTouchStarted.Remove(value); }

    /// <summary>The last finger lifted (or was taken away), at the first finger's last position.</summary>
    public event Action<GestureInfo> TouchUp { add => m_touchUp.Add(value); remove => m_touchUp.Remove(value); }

    /// <summary>The only finger moved beyond <see cref="DragThreshold"/> from where it went down; once per touch.</summary>
    public event Action<GestureInfo> DragStarted { add => m_dragStarted.Add(value); remove => m_dragStarted.Remove(value); }

    /// <summary>After a drag started, each frame the only finger moved.</summary>
    public event Action<GestureInfo> Dragged { add => m_dragged.Add(value); remove => m_dragged.Remove(value); }

    /// <summary>Each frame two fingers' distance changed, once the pinch began.</summary>
    public event Action<GestureInfo> Pinched { add => m_pinched.Add(value); remove => m_pinched.Remove(value); }

    /// <summary>With <see cref="Pinched"/>, when the fingers came closer.</summary>
    public event Action<GestureInfo> PinchedIn { add => m_pinchedIn.Add(value); remove => m_pinchedIn.Remove(value); }

    /// <summary>With <see cref="Pinched"/>, when the fingers moved apart.</summary>
    public event Action<GestureInfo> PinchedOut { add => m_pinchedOut.Add(value); remove => m_pinchedOut.Remove(value); }

    /// <summary>A pinch ended because fewer than two fingers are left.</summary>
    public event Action<GestureInfo> PinchEnded { add => m_pinchEnded.Add(value); remove => m_pinchEnded.Remove(value); }

    /// <summary>Each frame two fingers turned about each other, once the twist began.</summary>
    public event Action<GestureInfo> Twisted { add => m_twisted.Add(value); remove => m_twisted.Remove(value); }

    /// <summary>A twist ended because fewer than two fingers are left.</summary>
    public event Action<GestureInfo> TwistEnded { add => m_twistEnded.Add(value); remove => m_twistEnded.Remove(value); }

    /// <summary>Fingers down as of this frame's pass.</summary>
    public int TouchCount => m_count;

    /// <summary>Pixels the only finger must move (more than) before a drag starts; 10 unless changed.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float DragThreshold
    {
        get => m_dragThreshold;
        set => m_dragThreshold = Threshold(value, nameof(DragThreshold));
    }

    /// <summary>Pixels two fingers' distance must change before a pinch is reported.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float PinchThreshold
    {
        get => m_pinchThreshold;
        set => m_pinchThreshold = Threshold(value, nameof(PinchThreshold));
    }

    /// <summary>Degrees two fingers must turn before a twist is reported.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float TwistThreshold
    {
        get => m_twistThreshold;
        set => m_twistThreshold = Threshold(value, nameof(TwistThreshold));
    }

    internal int SubscriberCount => Signals().Sum(s => s.Count);

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        s_enabled.Remove(this);
        s_enabled.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        s_enabled.Remove(this);
        m_count = 0;
        m_primaryId = -1;
        m_dragging = false;
        EndPairSilently();
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        foreach (var signal in Signals())
            signal.Clear();
    }

    /// <inheritdoc/>
    public void OnFrame()
    {
        m_down.Clear();
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                m_down.Add(touch);
        }
        var previous = m_count;
        var count = m_down.Count;
        m_count = count;

        var primary = default(GestureInfo);
        if (count > 0)
            primary = TrackPrimary(previous);

        if (previous == 0 && count > 0)
            m_touchStarted.Raise(primary);

        var pair = default(GestureInfo);
        var pairChanged = count >= 2 && (m_down[0].FingerId != m_pairFirst || m_down[1].FingerId != m_pairSecond);
        if (pairChanged && previous >= 2)
            EndPair(LastPairInfo(count));
        if (pairChanged)
        {
            BeginPair();
            pair = LastPairInfo(count);
            if (previous < 2)
                m_twoFingerTouchStarted.Raise(pair);
        }

        if (count > 0)
            m_touchDown.Raise(primary);

        if (count == 1)
            Drag(primary);

        if (count >= 2 && !pairChanged)
            PinchAndTwist(count);

        if (previous >= 2 && count < 2)
            EndPair(LastPairInfo(count));

        if (previous > 0 && count == 0)
        {
            m_dragging = false;
            m_primaryId = -1;
            m_touchUp.Raise(new GestureInfo(m_primaryLast, Vector2.Zero, m_primaryStart, 0, 0f, 0f));
        }
    }

    private GestureInfo TrackPrimary(int previous)
    {
        var touch = m_down[0];
        if (previous == 0 || touch.FingerId != m_primaryId)
        {
            // A new first finger (or the one left after the first lifted) measures its drag from here.
            m_primaryId = touch.FingerId;
            m_primaryStart = touch.Position;
            m_primaryLast = touch.Position;
        }
        var delta = touch.Position - m_primaryLast;
        m_primaryLast = touch.Position;
        return new GestureInfo(touch.Position, delta, m_primaryStart, m_down.Count, 0f, 0f);
    }

    private void Drag(GestureInfo primary)
    {
        if (!m_dragging)
        {
            if (Vector2.Distance(primary.Position, m_primaryStart) > m_dragThreshold)
            {
                m_dragging = true;
                m_dragStarted.Raise(primary);
            }
            return;
        }
        if (primary.DeltaPosition.x != 0f || primary.DeltaPosition.y != 0f)
            m_dragged.Raise(primary);
    }

    private void BeginPair()
    {
        var a = m_down[0];
        var b = m_down[1];
        m_pairFirst = a.FingerId;
        m_pairSecond = b.FingerId;
        m_pairStartDistance = Vector2.Distance(a.Position, b.Position);
        m_lastDistance = m_pairStartDistance;
        m_lastAngle = Angle(a.Position, b.Position);
        m_twistTotal = 0f;
        m_pairStartCentre = (a.Position + b.Position) * 0.5f;
        m_lastCentre = m_pairStartCentre;
        m_pinching = false;
        m_twisting = false;
    }

    private void PinchAndTwist(int count)
    {
        var a = m_down[0].Position;
        var b = m_down[1].Position;
        var distance = Vector2.Distance(a, b);
        var angle = Angle(a, b);
        var centre = (a + b) * 0.5f;
        var pinchDelta = distance - m_lastDistance;
        var twistDelta = FloatMath.DeltaAngle(m_lastAngle, angle);
        var info = new GestureInfo(centre, centre - m_lastCentre, m_pairStartCentre, count, pinchDelta, twistDelta);
        m_lastDistance = distance;
        m_lastAngle = angle;
        m_lastCentre = centre;
        m_twistTotal += twistDelta;

        if (!m_pinching && MathF.Abs(distance - m_pairStartDistance) >= m_pinchThreshold)
            m_pinching = true;
        if (m_pinching && pinchDelta != 0f)
        {
            m_pinched.Raise(info);
            if (pinchDelta < 0f)
                m_pinchedIn.Raise(info);
            else
                m_pinchedOut.Raise(info);
        }

        if (!m_twisting && MathF.Abs(m_twistTotal) >= m_twistThreshold)
            m_twisting = true;
        if (m_twisting && twistDelta != 0f)
            m_twisted.Raise(info);
    }

    private GestureInfo LastPairInfo(int count) => new(m_lastCentre, Vector2.Zero, m_pairStartCentre, count, 0f, 0f);

    private void EndPair(GestureInfo info)
    {
        var pinching = m_pinching;
        var twisting = m_twisting;
        EndPairSilently();
        if (pinching)
            m_pinchEnded.Raise(info);
        if (twisting)
            m_twistEnded.Raise(info);
    }

    private void EndPairSilently()
    {
        m_pairFirst = -1;
        m_pairSecond = -1;
        m_pinching = false;
        m_twisting = false;
    }

    private IEnumerable<GestureSignal<GestureInfo>> Signals() =>
    [
        m_dragStarted, m_dragged, m_pinched, m_pinchedIn, m_pinchedOut, m_pinchEnded,
        m_touchStarted, m_touchDown, m_twoFingerTouchStarted, m_touchUp, m_twisted, m_twistEnded,
    ];

    private static float Angle(Vector2 from, Vector2 to) => MathF.Atan2(to.y - from.y, to.x - from.x) * FloatMath.Rad2Deg;

    private static float Threshold(float value, string name) => float.IsFinite(value) && value >= 0f
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"GestureRecogniser.{name} must be a finite number of 0 or more.");
}
