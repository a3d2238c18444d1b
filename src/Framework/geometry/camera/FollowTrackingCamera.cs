/*
 * Orbits a target from touch gestures. Init reads the starting angles and distance through Reset
 * and then subscribes to the gesture recogniser; the handlers change the angles, velocities and
 * distance, and UpdateFollowTracking turns these into a rotation and position every late frame.
 * Unsubscribe undoes the subscriptions, both before a new Init and on destruction.
 */
using Engine;

namespace Vek;

/// <summary>An orbit camera around <see cref="target"/> driven by touch: one finger turns the orbit with an eased
/// velocity, pinching zooms within limits set around the starting distance.</summary>
public sealed class FollowTrackingCamera : Component, ILateUpdate
{
    private static FollowTrackingCamera? s_instance;

    static FollowTrackingCamera() => StaticResets.Register(static () => s_instance = null);

    public Transform? target;
    public bool canZoom;
    public float zoomSpeed = 5f;
    public float minZoomFac;
    public float maxZoomFac = 10f;
    public bool doRotate;
    public float minRotX = 45f;
    public float maxRotX = 180f;
    public float minRotY = 45f;
    public float maxRotY = 180f;
    public float rotSpeed = 30f;
    public float brakeSpeed = 2f;

    [NotSaved] public float m_rotationXAxis = -8f;
    [NotSaved] public float m_rotationYAxis = 230f;
    [NotSaved] public float m_velocityX;
    [NotSaved] public float m_velocityY;
    [NotSaved] public float m_distance;
    /// <summary>
    /// The distance asked for by pinching; m_distance is the one in use and trails behind it.
    /// </summary>
    [NotSaved] public float distanceWanted;
    [NotSaved] public float m_minZoom;
    [NotSaved] public float m_maxZoom;
    [NotSaved] public bool m_canDrag;

    private GestureRecogniser? m_gestures;

    // The most recently created instance; kept after it is destroyed, as nothing reads it but tests.
    internal static FollowTrackingCamera? LastCreated => s_instance;

    protected override void OnWake() => s_instance = this;

    protected override void OnStart() => Init();

    protected override void OnDestroyed() => Unsubscribe();

    public void Init()
    {
        Reset();
        // Dropping earlier subscriptions first lets Init be called again without a gesture being
        // handled twice.
        Unsubscribe();
        m_gestures = GestureRecogniser.GetOrCreate();
        m_gestures.DragStarted += OnDragStart;
        m_gestures.Pinched += OnPinch;
        m_gestures.PinchedIn += OnPinchIn;
        m_gestures.PinchedOut += OnPinchOut;
        m_gestures.PinchEnded += OnPinchEnd;
        m_gestures.Dragged += OnDrag;
        m_gestures.TouchStarted += OnTouchStart;
        m_gestures.TouchDown += OnTouchDown;
        m_gestures.TwoFingerTouchStarted += OnTwoFingerTouchStart;
        m_gestures.TouchUp += OnTouchUp;
        m_gestures.Twisted += OnTwist;
        m_gestures.TwistEnded += OnTwistEnd;
    }

    /// <summary>Takes the orbit angles and the distance from where the camera stands now.</summary>
    public void Reset()
    {
        var e = Transform.EulerAngles;
        m_rotationXAxis = ClampAngle(e.x, minRotX, maxRotX);
        m_rotationYAxis = ClampAngle(e.y, minRotY, maxRotY);
        // Without a live target the distance is 0, and the zoom limits are then built around 0.
        var d = target is { } t && t.IsAlive() ? Vector3.Distance(Transform.Position, t.Position) : 0f;
        distanceWanted = d;
        m_distance = d;
        // The limits are offsets from the starting distance: starting at 8 with the defaults 0 and
        // 10 allows 8 to 18.
        m_minZoom = d - minZoomFac;
        m_maxZoom = d + maxZoomFac;
        UpdateFollowTracking();
    }

    /// <summary>The angle brought into [-180, 180], then clamped to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // The remainder keeps the sign of the angle, so both sides need correcting: 350 becomes
        // -10 and -200 becomes 160. The clamp comes last, so with a minimum of 45 the -10 ends at
        // 45.
        var a = angle % 360f;
        if (a < -180f)
            a += 360f;
        if (a > 180f)
            a -= 360f;
        return FloatMath.Clamp(a, min, max);
    }

    public void OnLateFrame() => UpdateFollowTracking();

    public void UpdateFollowTracking()
    {
        if (target is not { } t || !t.IsAlive())
            return;
        var r = Quaternion.Euler(m_rotationXAxis, m_rotationYAxis, 0f);
        Transform.Rotation = r;
        // Stepping back along the camera's own forward axis keeps the target in the centre of the
        // view.
        Transform.Position = t.Position + (r * new Vector3(0f, 0f, -m_distance));
        // A brakeSpeed of 2 and a frame of 0.02 s take 4% off the velocity. The clamp stops a
        // frame longer than half a second from reversing it.
        var brake = FloatMath.Clamp01(Clock.DeltaTime * brakeSpeed);
        m_velocityX -= m_velocityX * brake;
        m_velocityY -= m_velocityY * brake;
    }

    private void OnTouchDown(GestureInfo g)
    {
        // With more than one finger down the movement belongs to a pinch and must not turn the
        // orbit.
        if (m_gestures is null || m_gestures.TouchCount > 1 || !doRotate)
            return;
        var dt = Clock.DeltaTime;
        // Movement adds to a velocity, which is then added to the angle: 10 units of drag at speed
        // 30 in 0.02 s add 0.12 degrees per call. Sideways movement drives yaw and vertical
        // movement drives pitch, with its sign reversed.
        m_velocityX += dt * rotSpeed * g.DeltaPosition.x * 0.02f;
        m_velocityY += dt * rotSpeed * g.DeltaPosition.y * 0.02f;
        m_rotationXAxis = ClampAngle(m_rotationXAxis - m_velocityY, minRotX, maxRotX);
        m_rotationYAxis = ClampAngle(m_rotationYAxis + m_velocityX, minRotY, maxRotY);
    }

    /// <summary>
    /// Pinching in raises the distance and pinching out lowers it.
    /// </summary>
    private void OnPinchIn(GestureInfo g) => Zoom(+1f);

    private void OnPinchOut(GestureInfo g) => Zoom(-1f);

    private void Zoom(float sign)
    {
        if (!canZoom)
            return;
        var dt = Clock.DeltaTime;
        distanceWanted = FloatMath.Clamp(distanceWanted + (sign * zoomSpeed * dt), m_minZoom, m_maxZoom);
        // The easing runs only on pinch events, so when the pinch ends the distance stays where it
        // is, even short of distanceWanted.
        m_distance += (distanceWanted - m_distance) * FloatMath.Clamp01(dt * zoomSpeed);
    }

    private void OnDragStart(GestureInfo g)
    {
        Log.TU("DragStart");
        // The flag only decides whether OnDrag writes its log line; the orbit itself is turned by
        // OnTouchDown.
        m_canDrag = true;
    }

    private void OnDrag(GestureInfo g)
    {
        if (!m_canDrag)
            Log.TU("Drag1");
    }

    private void OnPinch(GestureInfo g) { }

    private void OnPinchEnd(GestureInfo g) { }

    private void OnTouchStart(GestureInfo g) { }

    private void OnTwoFingerTouchStart(GestureInfo g) { }

    private void OnTouchUp(GestureInfo g) { }

    private void OnTwist(GestureInfo g) { }

    private void OnTwistEnd(GestureInfo g) { }

    /// <summary>
    /// This list must match the one in Init: a handler left attached would keep running on a
    /// destroyed camera. Clearing the field makes a second call harmless.
    /// </summary>
    private void Unsubscribe()
    {
        if (m_gestures is null)
            return;
        m_gestures.DragStarted -= OnDragStart;
        m_gestures.Pinched -= OnPinch;
        m_gestures.PinchedIn -= OnPinchIn;
        m_gestures.PinchedOut -= OnPinchOut;
        m_gestures.PinchEnded -= OnPinchEnd;
        m_gestures.Dragged -= OnDrag;
        m_gestures.TouchStarted -= OnTouchStart;
        m_gestures.TouchDown -= OnTouchDown;
        m_gestures.TwoFingerTouchStarted -= OnTwoFingerTouchStart;
        m_gestures.TouchUp -= OnTouchUp;
        m_gestures.Twisted -= OnTwist;
        m_gestures.TwistEnded -= OnTwistEnd;
        m_gestures = null;
    }
}
