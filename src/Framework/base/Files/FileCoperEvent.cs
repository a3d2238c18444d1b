namespace Vek;

/// <summary>Carries a file copier's progress or finish to the main thread.</summary>
public class FileCoperEvent : RunloopObserver
{
    /// <summary>Event type of a progress report.</summary>
    public const int s_fileHandleProgress = 1;

    /// <summary>Event type of the finish report.</summary>
    public const int s_fileHandleFinish = 2;

#pragma warning disable CA1051 // The copier and the tests read the fields by name.
    public FileHelper.FileCoper? handleFile;
    public Error? error;
    public int curCnt;
    public int totalCnt;
    public int evtType;
#pragma warning restore CA1051

    /// <summary>An event for the given copier.</summary>
    public FileCoperEvent(FileHelper.FileCoper? handleFile) => this.handleFile = handleFile;

    /// <summary>An empty event, for the run loop's pool.</summary>
    public FileCoperEvent()
    {
    }

    /// <summary>The failure carried by a finish event, or null.</summary>
    public Error? Error
    {
        get => error;
        set => error = value;
    }

    /// <summary>The progress count.</summary>
    public int CurCount => curCnt;

    /// <summary>The progress total.</summary>
    public int TotalCount => totalCnt;

    /// <summary>Progress (1) or finish (2).</summary>
    public int EventType
    {
        get => evtType;
        set => evtType = value;
    }

    /// <summary>Hands the event to its copier on the main thread.</summary>
    public override void Operate() => handleFile?.Operate(this);

    /// <summary>Clears every field.</summary>
    public override void Reset()
    {
        handleFile = null;
        error = null;
        curCnt = 0;
        totalCnt = 0;
        evtType = 0;
    }
}
