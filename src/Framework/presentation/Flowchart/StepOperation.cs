namespace Vek;

/// <summary>Base of every flowchart operation: stored fields of its own type, run-time flags and the six hooks the step calls.</summary>
/// <remarks>
/// An operation finishes through <see cref="End"/> (from its hooks or from an outside callback), or is ended, skipped
/// or reset by its step. Callbacks that outlive a run (tweens, events) keep <see cref="RunId"/> and check it with
/// <see cref="IsRunning(int)"/>, so a completion from before a reset never finishes the restarted run.
/// </remarks>
[Serializable]
public abstract class StepOperation
{
    public string Name = "Operation Name";

    private StepFlowchart? m_flowchart;
    private int m_index;
    private bool m_isBegan;
    private bool m_isBroken;
    private bool m_isCompleted;
    private int m_runId;

    /// <summary>What the authoring tool shows about the type.</summary>
    public virtual string Intro => "Operation Introduction";

    /// <summary>True for branch operations: a broken finish follows the false wires, an unbroken one the true and normal wires.</summary>
    public virtual bool Branch => false;

    /// <summary>The position in the step's operation list, set each time the step begins.</summary>
    public int Index
    {
        get => m_index;
        set => m_index = value;
    }

    public StepFlowchart? Flowchart => m_flowchart;

    public bool IsBegan => m_isBegan;

    public bool IsBroken => m_isBroken;

    public bool IsCompleted => m_isCompleted;

    /// <summary>Counts begins and resets: a callback that kept an older value belongs to a run that is over.</summary>
    protected int RunId => m_runId;

    /// <summary>True while the run that had <paramref name="runId"/> is still going.</summary>
    protected bool IsRunning(int runId) => runId == m_runId && m_isBegan && !m_isCompleted;

    /// <summary>A callback that finishes the current run unbroken, and does nothing once that run is over.</summary>
    protected Action FinishForRun()
    {
        var runId = m_runId;
        return () =>
        {
            if (IsRunning(runId))
                End(false);
        };
    }

    /// <summary>Stores the owner and lets the operation bind its parameters.</summary>
    public void Init(StepFlowchart flowchart)
    {
        m_flowchart = flowchart;
        OnInit();
    }

    /// <summary>Begins the operation unless it has begun.</summary>
    public void Begin(StepFlowchart flowchart)
    {
        _ = flowchart;
        BeginRun();
    }

    public void Update()
    {
        if (m_isBegan && !m_isCompleted)
            OnUpdate();
    }

    /// <summary>Finishes the operation (broken or not) if it has begun and not completed.</summary>
    public void End(bool broken)
    {
        if (!m_isBegan || m_isCompleted)
            return;
        m_isBroken = broken;
        m_isCompleted = true;
        OnEnd();
    }

    public void Skip()
    {
        if (!m_isCompleted)
            OnSkip();
    }

    /// <summary>Returns a begun operation to idle, so its step can begin it again.</summary>
    public void Reset()
    {
        if (!m_isBegan)
            return;
        OnReset();
        m_isBegan = false;
        m_isBroken = false;
        m_isCompleted = false;
        m_runId++;
    }

    internal void BeginRun()
    {
        if (m_isBegan)
            return;
        m_isBegan = true;
        m_runId++;
        OnBegin();
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnBegin()
    {
    }

    protected virtual void OnEnd()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnSkip()
    {
    }

    protected virtual void OnReset()
    {
    }
}
