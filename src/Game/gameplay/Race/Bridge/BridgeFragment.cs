/*
 * Holds a piece's pose as a pivot, a heading and a swing angle, and applies them through
 * SetSwingAngle. BridgeController calls Init to place the piece and StartSwing to set the preview
 * moving; the frame update then sweeps it between its limits. Trigger events mean different things
 * by kind: the preview collects overlapped obstacles, which decide IsSafePlace and its tint, while
 * a placed piece reports the racer reaching the line. Visibility events tell the controller when a
 * passed piece may be recycled.
 */
using Engine;

/// <summary>One bridge piece: the swinging preview (<see cref="IsVirtual"/>) or a placed piece. It turns about its near end.</summary>
public class BridgeFragment : Component, IFrameUpdate, ITriggerReceiver, IVisibilityListener
{
    /// <summary>
    /// The near end that is held on the pivot. Without it the piece still turns, but its position
    /// is not corrected.
    /// </summary>
    public SceneObject? leftNode;

    public SceneObject? rightNode;

    public bool IsVirtual;

    private FlashColor? m_flash;
    private Action? m_onFlashComplete; // made when the piece wakes: a refused tap should not allocate
    private RigidBody? m_rigidbody;
    private BoxCollider? m_collider;
    private BridgeController? m_bridge;
    private Vector3 m_initScale = Vector3.One;
    private bool m_isSwinging;
    /// <summary>
    /// Starts true so that a piece with no visibility report yet is not recycled as unseen.
    /// </summary>
    private bool m_isRenderVisible = true;
    private Vector3 m_pivotPosition;
    private float m_forwardAngle;
    private float m_swingAngle;
    private float m_swingFrom;
    private float m_swingTo;
    private float m_swingSpeed;
    private bool m_isReverse;
    private readonly List<Collider> m_colliders = new(4); // sized up front: the first overlap in a race then allocates nothing

    public BoxCollider? Collider => m_collider;

    public BridgeController? Bridge => m_bridge;

    public Vector3 InitScale => m_initScale;

    public bool IsSwinging => m_isSwinging;

    public bool IsRenderVisible => m_isRenderVisible;

    public bool IsSafePlace => m_colliders.Count == 0;

    /// <summary>The obstacles the preview overlaps now.</summary>
    public IReadOnlyList<Collider> OverlappedObstacles => m_colliders;

    protected override void OnWake()
    {
        Owner.Tag = LevelMgr.TAG_BRIDGE;
        m_flash = GetComponent<FlashColor>();
        m_onFlashComplete = OnFlashComplete;
        m_rigidbody = Owner.GetOrAddComponent<RigidBody>();
        m_rigidbody.IsKinematic = true;
        m_rigidbody.UseGravity = false;
        m_collider = GetComponent<BoxCollider>();
        if (m_collider is not null)
            m_collider.IsTrigger = true;
        // Taken before any placement stretches the piece; the controller restores it when the
        // piece enters the pool.
        m_initScale = Transform.LocalScale;
    }

    protected override void OnDisabled()
    {
        // A hidden piece overlaps nothing; the physics world drops its pairs without exits.
        m_colliders.Clear();
        // No exit event will follow to clear the tint, so it is removed here and the piece
        // reappears untinted.
        m_flash?.RevertColor();
    }

    public Vector3 GetPivotPosition() => m_pivotPosition;

    public float GetForwardAngle() => m_forwardAngle;

    public float GetSwingAngle() => m_swingAngle;

    public void Init(BridgeController? bridge, Vector3 pivot, float forward, float swingFrom, float swingTo, float swingSpeed)
    {
        m_bridge = bridge;
        m_pivotPosition = pivot;
        m_forwardAngle = forward;
        // Keeps zero inside the range, and the remainder keeps its sign: 30 becomes 0, -90 stays,
        // -450 becomes -90.
        m_swingFrom = MathF.Min(swingFrom, 0f) % 360f;
        m_swingTo = MathF.Max(swingTo, 0f) % 360f;
        m_swingSpeed = MathF.Max(swingSpeed, 0f);
        m_isSwinging = false;
        // Needs the pivot and heading stored above. The piece now rests at its heading and stays
        // still until StartSwing.
        SetSwingAngle(0f);
    }

    /// <summary>Turns the piece to its heading plus <paramref name="angle"/>, keeping its near end on the pivot.</summary>
    public void SetSwingAngle(float angle)
    {
        m_swingAngle = angle;
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.x, m_forwardAngle + angle, euler.z);
        // Turning about the object's origin moves leftNode off the pivot, so the whole piece is
        // shifted back by the difference; this has to come after the rotation.
        if (leftNode.IsAlive())
            Transform.Position += m_pivotPosition - leftNode!.Transform.Position;
    }

    public void StartSwing(bool reverse)
    {
        if (m_isSwinging)
            return;
        m_isReverse = reverse;
        m_isSwinging = true;
        // A reverse swing starts at the upper limit and moves down; otherwise it starts at the
        // lower limit and moves up.
        SetSwingAngle(reverse ? m_swingTo : m_swingFrom);
    }

    public void StopSwing() => m_isSwinging = false;

    void IFrameUpdate.OnFrame()
    {
        if (!m_isSwinging)
            return;
        var angle = m_swingAngle;
        if (m_isReverse)
        {
            angle -= m_swingSpeed * Clock.DeltaTime;
            if (angle <= m_swingFrom)
            {
                angle = m_swingFrom;
                m_isReverse = false;
            }
        }
        else
        {
            angle += m_swingSpeed * Clock.DeltaTime;
            // Overshoot is dropped, not reflected: at 89 degrees with speed 90 and a 0.05 second
            // frame, 93.5 becomes 90 and the next frame moves down.
            if (angle >= m_swingTo)
            {
                angle = m_swingTo;
                m_isReverse = true;
            }
        }
        SetSwingAngle(angle);
    }

    /// <summary>The refusal flash; afterwards the steady tint shows whether an obstacle is still overlapped.</summary>
    public void FlashColor() => m_flash?.Play(true, m_onFlashComplete);

    public void OnFlashComplete()
    {
        if (m_flash is null)
            return;
        // Overlaps may have changed during the flash while the trigger handlers left the tint
        // alone, so the list is checked afresh.
        if (m_colliders.Count == 0)
            m_flash.RevertColor();
        else
            m_flash.SetColor(m_flash.flashColor, false);
    }

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        if (IsVirtual)
        {
            if (!other.Owner.CompareTag(LevelMgr.TAG_OBSTRACTE) || m_colliders.Contains(other))
                return;
            // Only the first obstacle sets the tint, and not during a flash, whose completion
            // picks the tint itself. The collider is recorded either way, so IsSafePlace stays
            // right.
            if (m_colliders.Count == 0 && m_flash is { IsPlaying: false })
                m_flash.SetColor(m_flash.flashColor, false);
            m_colliders.Add(other);
            return;
        }
        // Has an effect only once Init has supplied a bridge whose character has attributes.
        if (other.Owner.CompareTag(LevelMgr.TAG_LINE) && m_bridge?.Character?.Attributes is { } attributes)
            attributes.IsReached = true;
    }

    void ITriggerReceiver.OnTriggerExit(Collider other)
    {
        if (!IsVirtual || !other.Owner.CompareTag(LevelMgr.TAG_OBSTRACTE) || !m_colliders.Remove(other))
            return;
        // The tint goes only with the last obstacle: leaving one of two still leaves the preview
        // tinted and unsafe.
        if (m_colliders.Count == 0 && m_flash is { IsPlaying: false })
            m_flash.RevertColor();
    }

    void IVisibilityListener.OnBecameVisible() => m_isRenderVisible = true;

    void IVisibilityListener.OnBecameInvisible() => m_isRenderVisible = false;
}
