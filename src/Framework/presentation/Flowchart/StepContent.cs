using Engine;

namespace Vek;

/// <summary>One step of a flowchart: its operations, and the wires that say which operation begins when another finishes.</summary>
/// <remarks>
/// The step begins its entry operations (wires from -1), follows the wires of each operation that finishes, and ends
/// once no begun operation is left in its run queue. An operation begins at most once per run, whatever number of wires
/// lead to it, which also stops loops inside a step.
/// </remarks>
[Serializable]
public sealed class StepContent
{
    public string Name = "Step Name";
    public string Description = "Step Description";
    public List<StepOperation?> Operations = new();
    public List<StepWired?> Wireds = new();

    private readonly List<StepOperation> m_queue = new();
    private StepFlowchart? m_flowchart;
    private bool m_isBegan;
    private bool m_isCompleted;
    private StepOperation? m_operationCur;
    private int m_resets;

    public StepFlowchart? Flowchart => m_flowchart;

    public bool IsBegan => m_isBegan;

    public bool IsCompleted => m_isCompleted;

    /// <summary>The operation begun last.</summary>
    public StepOperation? OperationCur => m_operationCur;

    /// <summary>Stores the owner in the step and its operations and lets each operation bind its parameters.</summary>
    public void Init(StepFlowchart flowchart)
    {
        m_flowchart = flowchart;
        foreach (var operation in Operations)
            operation?.Init(flowchart);
    }

    public void Begin()
    {
        if (m_isBegan)
            return;
        m_isBegan = true;
        for (var i = 0; i < Operations.Count; i++)
        {
            if (Operations[i] is { } operation)
                operation.Index = i;
        }
        m_queue.Clear();
        AddNextToQueue(-1, EWiredOption.kNormal);
    }

    /// <summary>One pass over the run queue; operations appended during the pass are visited in it too.</summary>
    public void Update()
    {
        if (!m_isBegan || m_isCompleted)
            return;
        var i = 0;
        while (i < m_queue.Count)
        {
            var operation = m_queue[i];
            if (operation.IsBegan && !operation.IsCompleted)
                operation.Update();
            if (m_isCompleted)
                return;
            if (!operation.IsCompleted)
            {
                i++;
                continue;
            }
            // An operation may have moved the flowchart back onto this step: the queue is then the restarted run's.
            var at = i < m_queue.Count && ReferenceEquals(m_queue[i], operation) ? i : m_queue.IndexOf(operation);
            if (at < 0)
                continue;
            m_queue.RemoveAt(at);
            if (at < i)
                i--;
            FollowWires(operation);
            if (m_isCompleted)
                return;
        }
        if (m_queue.Count == 0)
            End(false);
    }

    /// <summary>Marks every begun, unfinished operation completed (broken or not), then the step.</summary>
    public void End(bool broken)
    {
        if (!m_isBegan || m_isCompleted)
            return;
        foreach (var operation in Operations)
            operation?.End(broken);
        m_isCompleted = true;
    }

    /// <summary>Ends the step, then tells every operation that never finished that it was skipped.</summary>
    public void Skip(bool broken)
    {
        End(broken);
        foreach (var operation in Operations)
            operation?.Skip();
    }

    /// <summary>Ends the step and returns it and its operations to idle, so it can begin again.</summary>
    public void Reset()
    {
        End(false);
        foreach (var operation in Operations)
            operation?.Reset();
        m_queue.Clear();
        m_isBegan = false;
        m_isCompleted = false;
        m_resets++;
    }

    /// <summary>The number of operations less the queue's length less one: the authoring tool's progress mark.</summary>
    public int GetPlayingIndex() => Operations.Count - m_queue.Count - 1;

    /// <summary>Begins, in wire order, every idle operation that a wire from <paramref name="left"/> with <paramref name="option"/> leads to.</summary>
    internal void AddNextToQueue(int left, EWiredOption option)
    {
        for (var w = 0; w < Wireds.Count; w++)
        {
            // Checked at every wire: an operation begun by this loop may have ended or restarted the step.
            if (!m_isBegan || m_isCompleted)
                return;
            if (Wireds[w] is not { } wire || wire.Left != left || wire.Option != option)
                continue;
            if (wire.Right < 0 || wire.Right >= Operations.Count)
            {
                ConsoleLog.Error($"StepFlowchart: a wire of step '{Name}' leads to operation {wire.Right}, which the step does not have; the wire is skipped.");
                continue;
            }
            if (Operations[wire.Right] is not { IsBegan: false } operation)
                continue;
            var resets = m_resets;
            operation.BeginRun();
            m_operationCur = operation;
            // An operation that moved the flowchart back onto this step was reset, and the restarted run keeps its
            // own queue: only an operation of the same run is queued here.
            if (operation.IsBegan && resets == m_resets)
                m_queue.Add(operation);
        }
    }

    private void FollowWires(StepOperation operation)
    {
        if (operation.Branch)
        {
            if (operation.IsBroken)
            {
                AddNextToQueue(operation.Index, EWiredOption.kFalse);
                return;
            }
            AddNextToQueue(operation.Index, EWiredOption.kTrue);
            AddNextToQueue(operation.Index, EWiredOption.kNormal);
        }
        else if (!operation.IsBroken)
        {
            AddNextToQueue(operation.Index, EWiredOption.kNormal);
        }
    }
}
