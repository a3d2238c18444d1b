using Engine;

namespace Vek;

/// <summary>Waits <see cref="WaitTime"/> seconds of game time, or of real time with <see cref="IgnoreTimeScale"/>.</summary>
[Serializable]
[Operation("Time/WaitSeconds")]
public sealed class WaitSeconds : StepOperation
{
    public float WaitTime = 1f;
    public bool IgnoreTimeScale;

    private float m_beginTime;

    /// <inheritdoc/>
    public override string Intro => "等待一段时间(秒)";

    /// <inheritdoc/>
    protected override void OnBegin() => m_beginTime = Now();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Now() - m_beginTime >= WaitTime)
            End(false);
    }

    private float Now() => IgnoreTimeScale ? Clock.RealTimeSinceStartup : Clock.Time;
}
