/*
 * Measures one span between RecordBeginTime and RecordOverTime, read through GetIntervalTime.
 * Instance creates the shared object on first use, and ResetForTests drops it so that the next
 * call starts afresh.
 */
using Engine;

namespace Vek;

/// <summary>The framework's play-time stopwatch; uses none of the saved values of its base.</summary>
public class TimeData : BaseGameData
{
    static TimeData() => StaticResets.Register(ResetForTests);

    private static TimeData? s_instance;

    public DateTime m_beginTime;
    public DateTime m_overTime;

    protected TimeData() { }

    public static TimeData Instance()
    {
        if (s_instance is null)
        {
            s_instance = new TimeData();
            s_instance.Init();
        }
        return s_instance;
    }

    /// <summary>
    /// Left empty on purpose: the base version would load the saved state and publish the local
    /// preferences again.
    /// </summary>
    public override void Init() { }

    public void RecordBeginTime() => m_beginTime = Engine.Clock.UtcNow;

    public void RecordOverTime() => m_overTime = Engine.Clock.UtcNow;

    /// <summary>
    /// Valid only after both moments are recorded in order; a begin time newer than the over time
    /// gives a negative span.
    /// </summary>
    public TimeSpan GetIntervalTime() => m_overTime - m_beginTime;

    internal static void ResetForTests() => s_instance = null;
}
