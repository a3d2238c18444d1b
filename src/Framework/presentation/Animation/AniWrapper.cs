using Engine;

namespace Vek;

/// <summary>Plays or cross-fades animator states by name and calls one completion callback when the named state has played to its end.</summary>
/// <remarks>
/// The completion test runs in the late pass, after the animator has advanced this frame, so a callback fires in the
/// very frame its state's normalized time reaches 1. A pending callback is cleared just before it runs, so it runs once.
/// </remarks>
public sealed class AniWrapper : Component, ILateUpdate
{
    private const int BaseLayer = 0;

    private Animator? m_animator;
    private Action? m_complteAni;
    private string m_curAniName = "";
    private bool m_canCal;

    /// <summary>Plays <paramref name="aniName"/> from the animator's defaults; a forced play first runs a pending callback whose state has not finished.</summary>
    public void Play(string aniName, Action? onComplete, bool forceComplete = false)
    {
        if (!HasAnimator(out var animator))
            return;
        ForceComplete(forceComplete);
        Store(aniName, onComplete);
        animator.Play(aniName);
        m_canCal = true;
    }

    /// <summary>As <see cref="Play(string, Action?, bool)"/>, setting the animator's playback speed first.</summary>
    public void Play(string aniName, Action? onComplete, float speed, bool forceComplete = false)
    {
        if (!HasAnimator(out var animator))
            return;
        ForceComplete(forceComplete);
        Store(aniName, onComplete);
        animator.Speed = speed;
        animator.Play(aniName);
        m_canCal = true;
    }

    /// <summary>As <see cref="Play(string, Action?, bool)"/>, starting the state on layer 0 at <paramref name="normalizedTime"/>.</summary>
    public void Play(string aniName, float normalizedTime, Action? onComplete, bool forceComplete = false)
    {
        if (!HasAnimator(out var animator))
            return;
        ForceComplete(forceComplete);
        Store(aniName, onComplete);
        animator.Play(aniName, BaseLayer, normalizedTime);
        m_canCal = true;
    }

    /// <summary>Cross-fades to <paramref name="aniName"/> unless it is already current, and stores <paramref name="onComplete"/>.</summary>
    /// <remarks>A pending callback whose state has not finished runs first, whatever <paramref name="forceComplete"/> says.</remarks>
    public void CrossFade(string aniName, float normalizedTransitionDuration, Action? onComplete, bool forceComplete = false)
    {
        _ = forceComplete;
        if (!HasAnimator(out var animator))
            return;
        ForceComplete(true);
        if (!string.Equals(aniName, m_curAniName, StringComparison.Ordinal))
        {
            m_curAniName = aniName;
            animator.CrossFade(aniName, normalizedTransitionDuration);
            m_canCal = true;
        }
        m_complteAni = onComplete;
    }

    /// <summary>Cross-fades on layer 0 into <paramref name="aniName"/> starting at <paramref name="normalizedTime"/>, even when it is current.</summary>
    public void CrossFade(string aniName, float normalizedTransitionDuration, float normalizedTime, Action? onComplete, bool forceComplete = false)
    {
        if (!HasAnimator(out var animator))
            return;
        ForceComplete(forceComplete);
        Store(aniName, onComplete);
        animator.CrossFade(aniName, normalizedTransitionDuration, BaseLayer, normalizedTime);
        m_canCal = true;
    }

    /// <summary>Freezes the current state by setting the animator's playback speed to 0; the completion test stays armed.</summary>
    /// <exception cref="InvalidOperationException">The object has no animator.</exception>
    public void StopPlayAni()
    {
        if (!HasAnimator(out var animator))
            throw new InvalidOperationException($"AniWrapper on '{Owner.Name}' has no Animator to stop: add an Animator to the same object.");
        animator.Speed = 0f;
    }

    /// <summary>The name of the state last played or cross-faded to.</summary>
    public string GetCurAniName() => m_curAniName;

    void ILateUpdate.OnLateFrame()
    {
        if (!m_canCal || !HasAnimator(out var animator))
            return;
        var info = animator.GetCurrentStateInfo(BaseLayer);
        if (info.NormalizedTime < 1f || info.ShortNameHash != Animator.StringToHash(m_curAniName))
            return;
        if (m_complteAni is null)
            return;
        m_canCal = false;
        RunPending();
    }

    protected override void OnWake() => m_animator = GetComponent<Animator>();

    private bool HasAnimator(out Animator animator)
    {
        animator = m_animator!;
        return m_animator.IsAlive();
    }

    private void ForceComplete(bool force)
    {
        if (force && m_complteAni is not null && m_animator!.GetCurrentStateInfo(BaseLayer).NormalizedTime < 1f)
            RunPending();
    }

    private void Store(string aniName, Action? onComplete)
    {
        m_complteAni = onComplete;
        m_curAniName = aniName;
    }

    // Cleared before the call: a later forced play or cross-fade must not run a callback that already fired.
    private void RunPending()
    {
        var callback = m_complteAni;
        m_complteAni = null;
        callback?.Invoke();
    }
}
