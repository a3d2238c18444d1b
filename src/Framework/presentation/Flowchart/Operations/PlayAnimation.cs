using Engine;

namespace Vek;

/// <summary>Plays (or cross-fades to) a state of the target's animation controller, or plays it backwards by hand; restores the controller's speed when it ends.</summary>
/// <remarks>
/// With <see cref="IsAutoFinish"/> it finishes when the state has played to its end (normalized time 1 forward, 0 backwards);
/// otherwise after <see cref="CustomDuration"/> seconds of game time. Backwards play steps through the clip named like the
/// state, 1 second long when there is none.
/// </remarks>
[Serializable]
[Operation("Animation/PlayAnimation")]
public sealed class PlayAnimation : StepOperation
{
    public SceneObjectParameter Target = new();
    public string? AnimName;
    public int AnimLayer;
    public float AnimSpeed = 1f;
    public float NormalizedTime;
    public bool IsCrossFade;
    public float NormalizedTransition;
    public bool IsAutoFinish = true;
    public float CustomDuration;
    public bool IsReverse;

    private Animator? m_animator;
    private float m_previousSpeed;
    private float m_beginTime;
    private float m_clipLength = 1f;
    private int m_stateHash;

    /// <inheritdoc/>
    public override string Intro => "播放动画";

    /// <inheritdoc/>
    protected override void OnInit() => Target.Bind(Flowchart!);

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        m_animator = null;
        var target = Target.GetValue();
        var animator = target.IsAlive() ? target!.GetComponent<Animator>() : null;
        if (animator is null)
        {
            ConsoleLog.Error(target.IsAlive() ? $"PlayAnimation: {target!.Name} has no animation controller!!!" : "PlayAnimation: Target is null!!!");
            return;
        }
        var name = AnimName ?? "";
        m_clipLength = 1f;
        foreach (var clip in animator.Clips)
        {
            if (clip.Name == name)
                m_clipLength = clip.Length;
        }
        m_stateHash = Animator.StringToHash(name);
        m_previousSpeed = animator.Speed;
        m_animator = animator;
        if (IsReverse)
        {
            animator.Speed = 0f;
        }
        else
        {
            animator.Speed = AnimSpeed;
            if (IsCrossFade)
                animator.CrossFade(name, NormalizedTransition, AnimLayer, NormalizedTime);
            else
                animator.Play(name, AnimLayer, NormalizedTime);
        }
        m_beginTime = Clock.Time;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (m_animator is not { } animator || !animator.IsAlive())
            return;
        var name = AnimName ?? "";
        var elapsed = Clock.Time - m_beginTime;
        if (IsReverse)
            animator.Play(name, AnimLayer, 1f - (elapsed / m_clipLength));
        bool done;
        if (IsAutoFinish)
        {
            var state = animator.GetCurrentStateInfo(AnimLayer);
            done = state.ShortNameHash == m_stateHash
                && (IsReverse ? state.NormalizedTime <= 0f : state.NormalizedTime >= 1f);
        }
        else
        {
            done = elapsed >= CustomDuration;
        }
        if (done)
            End(false);
    }

    /// <inheritdoc/>
    protected override void OnEnd()
    {
        if (m_animator.IsAlive())
            m_animator!.Speed = m_previousSpeed;
        m_animator = null;
    }
}
