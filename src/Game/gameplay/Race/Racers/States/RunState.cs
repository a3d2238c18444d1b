/*
 * Moves the racer in a straight line to the end of its piece, or to the fly prop it is heading
 * for. RunAlongFragment fixes start, target and direction; Execute then steps along them each
 * frame and, on arrival, picks what comes next. The next preview is set swinging once per piece,
 * either on the way or at the end.
 */
using Engine;

/// <summary>Walking along the current piece; at its end: on to a newer piece, fly, finish, or wait for the next one.</summary>
public class RunState : AIState
{
    private BridgeFragment? m_fragment;
    private Vector3 m_src;
    private Vector3 m_tar;
    private Vector3 m_dir;
    private float m_dist;
    private bool m_isNextMoved;
    private float m_progress;

    public override EnumAIState StateID => EnumAIState.kRun;

    /// <summary>Fraction of the piece walked.</summary>
    public float Progress => m_progress;

    public override void Enter()
    {
        base.Enter();
        RunAlongFragment(entity.Bridge?.CurrFragment);
        entity.AniWrapper?.Play("walk", null, false);
    }

    public void RunAlongFragment(BridgeFragment? fragment)
    {
        m_fragment = fragment;
        // Starts from where the racer stands, not from the piece's own start, so switching pieces
        // causes no jump. Without a live right node the target is this same point, and the next
        // Execute counts as arrival.
        m_src = entity.Transform.Position;
        m_tar = fragment?.rightNode is { } node && node.IsAlive() ? node.Transform.Position : m_src;
        if (entity.Attributes?.CurrPropsFly is { } prop && prop.IsAlive())
        {
            // A chosen fly prop replaces the piece's end as target, at the piece's height, so the
            // racer walks up to the prop before it flies.
            var p = prop.Transform.Position;
            m_tar = new Vector3(p.x, m_tar.y, p.z);
        }
        var delta = m_tar - m_src;
        m_dist = delta.Magnitude;
        m_dir = m_dist < 0.00001f ? Vector3.Zero : delta / m_dist;
        m_isNextMoved = false;
        m_progress = 0f;
        entity.SetForwardByVector(m_dir.x, m_dir.z);
    }

    public override void Execute()
    {
        base.Execute();
        var attributes = entity.Attributes;
        var bridge = entity.Bridge;
        var position = entity.Transform.Position;
        // Distance left along the direction of travel, ignoring height. Heading along z to 10, a
        // racer at 10.2 gets -0.2, so a step past the target still counts as arrival.
        var ahead = (m_dir.x * (m_tar.x - position.x)) + (m_dir.z * (m_tar.z - position.z));
        if (ahead <= float.Epsilon)
        {
            // Checked before the flight: a piece placed while running must be walked first, or the
            // racer would take off from the end of the old one.
            if (bridge?.CurrFragment is { } current && !ReferenceEquals(current, m_fragment))
            {
                RunAlongFragment(current);
            }
            else if (attributes?.CurrPropsFly is not null)
            {
                ChangeState(EnumAIState.kFly);
            }
            else if (attributes?.IsReached == true)
            {
                ChangeState(EnumAIState.kFinish);
            }
            else
            {
                if (!m_isNextMoved)
                {
                    m_isNextMoved = true;
                    bridge?.SwingNext();
                }
                ChangeState(EnumAIState.kIdle);
            }
            return;
        }
        var speed = attributes?.runSpeed ?? 0f;
        entity.Transform.Position = position + (m_dir * (speed * Clock.DeltaTime));
        m_progress = m_dist > 0f ? Vector3.Distance(entity.Transform.Position, m_src) / m_dist : 1f;
        // Early swing, for a racer still on the newest piece with no flight or finish ahead. If it
        // does not happen here, the arrival branch does it before idling.
        if (attributes is { CurrPropsFly: null, IsReached: false } && !m_isNextMoved && bridge is not null
            && ReferenceEquals(bridge.CurrFragment, m_fragment) && m_progress >= attributes.nextMoment)
        {
            m_isNextMoved = true;
            bridge.SwingNext();
        }
    }
}
