/*
 * Carries the racer through the air from where it stands to the landing point of its current fly
 * prop. Enter computes the whole arc and plays the take-off clip, during which the racer stays
 * put. The end of that clip sets the start time, and from then on Execute places the racer by
 * elapsed time until it lands and changes to running. A negative start time is what holds Execute
 * back.
 */
using Engine;

/// <summary>The jump from a fly prop: take-off animation, a ballistic arc to the landing point, then on along the piece built there.</summary>
public class FlyState : AIState
{
    private float m_angle;
    private Vector3 m_src;
    private Vector3 m_tar;
    private Vector3 m_dir;
    private float m_dist;
    private float m_startTime = -1f;
    private float m_flyHeight;
    private float m_flySpeed;
    private float m_flyTime;
    private float m_flyVec;
    private float m_flyGravity;
    private float m_fallTime;
    private Vector3 m_position;

    public override EnumAIState StateID => EnumAIState.kFly;

    /// <summary>Seconds from take-off to touch-down.</summary>
    public float FlyTime => m_flyTime;

    /// <summary>The state time at take-off; negative until the take-off animation has ended.</summary>
    public float StartTime => m_startTime;

    public override void Enter()
    {
        base.Enter();
        var attributes = entity.Attributes;
        var prop = attributes?.CurrPropsFly;
        m_src = entity.Transform.Position;
        m_startTime = -1f;
        if (prop is null || !prop.IsAlive())
        {
            // Nothing to fly to: land where the racer stands.
            m_tar = m_src;
            m_dir = Vector3.Zero;
            m_dist = 0f;
            m_flyTime = 0f;
            m_fallTime = -1f;
            // With start time and flight time both 0, the next Execute counts as touch-down and
            // goes straight to running.
            m_startTime = 0f;
            return;
        }
        m_angle = prop.Transform.LocalEulerAngles.y + prop.offsetAngle;
        var landing = prop.Transform.TransformPoint(prop.offsetPosition);
        // Landing takes the racer's own height, so the arc starts and ends level and the distance
        // is purely horizontal.
        m_tar = new Vector3(landing.x, m_src.y, landing.z);
        var flat = new Vector3(m_tar.x - m_src.x, 0f, m_tar.z - m_src.z);
        m_dist = Vector3.Distance(m_src, m_tar);
        m_dir = flat.Magnitude < 0.00001f ? Vector3.Zero : flat.Normalized;
        m_flySpeed = prop.flySpeed;
        m_flyHeight = prop.flyHeight;
        m_flyTime = m_flySpeed > 0f ? m_dist / m_flySpeed : 0f;
        // Gravity and lift-off speed are chosen so the arc peaks at flyHeight halfway through.
        // Distance 20, speed 20 and height 10 give time 1, gravity 80 and lift-off speed 40: at
        // 0.5 the height is 20 - 10 = 10, at 1 it is 40 - 40 = 0.
        m_flyGravity = m_flyTime > 0f ? 8f * m_flyHeight / (m_flyTime * m_flyTime) : 0f;
        m_flyVec = m_flyTime * m_flyGravity / 2f;
        m_fallTime = entity.GetAnimLength("jump_down");
        entity.SetForwardByVector(m_dir.x, m_dir.z);
        entity.AniWrapper?.Play("jump_prepare", OnPrepareFinish, false);
        prop.PlayAttack();
        entity.Bridge?.PlacePosition(m_tar, m_angle, false);
        if (attributes is not null)
        {
            // Left set, the prop would become RunState's target again after landing and lead to
            // another flight.
            attributes.CurrPropsFly = null;
            attributes.NextPropsFly = null;
        }
    }

    public void OnPrepareFinish()
    {
        // The clip's end may arrive after the racer has left this state, and must not start a
        // flight then.
        if (Machine?.GetCurrentState() != EnumAIState.kFly)
            return;
        m_startTime = curTime;
        entity.AniWrapper?.Play("jump", OnJumpFinish, false);
    }

    public void OnJumpFinish()
    {
        if (Machine?.GetCurrentState() != EnumAIState.kFly)
            return;
        entity.AniWrapper?.CrossFade("fly", 0.2f, null, false);
    }

    public override void Execute()
    {
        base.Execute();
        // Airborne from the take-off moment on, which may be the state's very first frame (time 0).
        if (m_startTime < 0f)
            return;
        var t = curTime - m_startTime;
        if (t >= m_flyTime)
        {
            entity.Transform.Position = m_tar;
            ChangeState(EnumAIState.kRun);
            return;
        }
        m_position = m_src + (m_dir * (m_flySpeed * t)) + new Vector3(0f, (m_flyVec * t) - (m_flyGravity * t * t / 2f), 0f);
        entity.Transform.Position = m_position;
        // Starts the landing clip when the time left is no longer than the clip, then sets the
        // length to -1 so it starts once per flight. A missing clip has length 0 and is skipped.
        if (m_fallTime > 0f && m_flyTime - t <= m_fallTime)
        {
            entity.AniWrapper?.CrossFade("jump_down", 0.2f, null, false);
            m_fallTime = -1f;
        }
    }
}
