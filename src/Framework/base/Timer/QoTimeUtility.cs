using Engine;

namespace Vek;

/// <summary>Global time switches of the timer; only <see cref="ignoreTimeScale"/> is read.</summary>
public static class QoTimeUtility
{
    static QoTimeUtility() => StaticResets.Register(ResetForTests);

    public const float m_MinTimeScale = 0.1f;
    public const float m_MaxTimeScale = 1f;

    // Captured once, the first time the class is touched.
    public static readonly float InitialFixedTimeStep = Clock.FixedDeltaTime;

    /// <summary>When true every timer counts unscaled (real) time instead of scaled game time.</summary>
    public static bool ignoreTimeScale { get; set; }

    public static bool m_Paused { get; set; }

    public static float m_TimeScaleOnPause { get; set; } = 1f;

    /// <summary>Timer time: unscaled or scaled engine time, as the switch says.</summary>
    public static float Now => ignoreTimeScale ? Clock.UnscaledTime : Clock.Time;

    /// <summary>The frame's delta on the same clock as <see cref="Now"/>.</summary>
    public static float DeltaTime => ignoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;

    internal static void ResetForTests()
    {
        ignoreTimeScale = false;
        m_Paused = false;
        m_TimeScaleOnPause = 1f;
    }
}
