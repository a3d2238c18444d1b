using Engine;
using Vek;

#pragma warning disable CA1050 // Gameplay calls it by its bare name.
/// <summary>Short phone vibrations with a minimum gap between them, and haptic feedback forwarding.</summary>
public sealed class ShakeMgr : SingletonComponentAutoCreateNoDestroy<ShakeMgr>, IFrameUpdate
{
    // The duration argument is scaled by ten thousand, not a thousand: callers pass 0.003 for 30 ms.
    private const float MillisecondsPerUnit = 10000f;

    public float gap = 0.01f;
    public bool canShake = true;
    public bool isShake = true;

    private float m_curTime;
    private Vibrate? m_vibrate;

    /// <summary>Vibrates for <paramref name="time"/> × 10000 ms once the gap has passed; <paramref name="repeat"/> has no effect.</summary>
    public void SetShake(float time, int repeat)
    {
        _ = repeat;
        if (!canShake || !isShake)
            return;
        m_curTime = 0f;
        canShake = false;
        if (m_vibrate is not { } vibrate || !vibrate.HasVibrator())
            return;
        // Single precision on purpose: (long)(0.02f * 10000f) is 200, the same product in double is 199.99.
        float milliseconds = time * MillisecondsPerUnit;
        vibrate.DoVibrate((long)milliseconds);
    }

    /// <summary>Forwards a feedback kind to <see cref="TapticMgr"/>; other values do nothing.</summary>
    public void Taptic(Feedback _eType)
    {
        switch (_eType)
        {
            case Feedback.NotificationSuccess:
                TapticMgr.Notification(NotificationFeedback.Success);
                break;
            case Feedback.NotificationWarning:
                TapticMgr.Notification(NotificationFeedback.Warning);
                break;
            case Feedback.NorificationError:
                TapticMgr.Notification(NotificationFeedback.Error);
                break;
            case Feedback.ImpactLight:
                TapticMgr.Impact(ImpactFeedback.Light);
                break;
            case Feedback.ImpactMedium:
                TapticMgr.Impact(ImpactFeedback.Medium);
                break;
            case Feedback.ImpactHeavy:
                TapticMgr.Impact(ImpactFeedback.Heavy);
                break;
            case Feedback.Selection:
                TapticMgr.Selection();
                break;
        }
    }

    void IFrameUpdate.OnFrame()
    {
        m_curTime += Clock.DeltaTime;
        canShake = m_curTime >= gap;
    }

    protected override void Init() => m_vibrate = new Vibrate();
}
