using Engine;

/// <summary>
/// The game's run timer. Its begin time is the one the application facade records on the framework's timer when it
/// starts its controller, unless the game records its own.
/// </summary>
public class TimeData : Vek.BaseGameData
{
    static TimeData() => StaticResets.Register(ResetForTests);

    private static TimeData? s_instance;

    private DateTime? m_ownBeginTime;

    public DateTime m_overTime;

    protected TimeData()
    {
    }

    public DateTime m_beginTime
    {
        get => m_ownBeginTime ?? Vek.TimeData.Instance().m_beginTime;
        set => m_ownBeginTime = value;
    }

    public static TimeData Instance()
    {
        if (s_instance is null)
        {
            s_instance = new TimeData();
            s_instance.Init();
        }
        return s_instance;
    }

    /// <summary>Loads nothing.</summary>
    public override void Init()
    {
    }

    public void RecordBeginTime() => m_beginTime = Clock.UtcNow;

    public void RecordOverTime() => m_overTime = Clock.UtcNow;

    public TimeSpan GetIntervalTime() => m_overTime - m_beginTime;

    internal static void ResetForTests() => s_instance = null;
}
