namespace Vek;

/// <summary>An extraction's progress or finish, run on the main thread.</summary>
public class UnzipEvent : RunloopObserver
{
    public static readonly int UnzipProgress = 1;
    public static readonly int UnzipFinish = 2;

    private Unzip? m_unzip;
    private Error? m_error;
    private int m_curCount;
    private int m_totalCount;
    private int m_eventType;

    public UnzipEvent() { }

    public UnzipEvent(Unzip unzip) => m_unzip = unzip;

    public Unzip? Unzip { get => m_unzip; set => m_unzip = value; }

    public Error? Error { get => m_error; set => m_error = value; }

    public int CurCount { get => m_curCount; set => m_curCount = value; }

    public int TotalCount { get => m_totalCount; set => m_totalCount = value; }

    public int EventType { get => m_eventType; set => m_eventType = value; }

    public override void Operate() => m_unzip?.Operate(this);

    public override void Reset()
    {
        m_unzip = null;
        m_error = null;
        m_curCount = 0;
        m_totalCount = 0;
        m_eventType = 0;
    }
}
