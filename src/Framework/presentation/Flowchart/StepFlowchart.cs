using Engine;

namespace Vek;

/// <summary>Scripts a sequence of presentation steps stored with the scene: one step at a time, in list order.</summary>
/// <remarks>
/// Nothing in code starts a flowchart: it begins at start with <see cref="IsAutoStartUp"/>, or when scene wiring calls
/// <see cref="Begin"/>. Each frame one execution pass updates the current step, and a completed step hands over to the
/// next at once, so steps that finish immediately follow each other in one frame. Operations may call <see cref="Back"/>
/// and <see cref="Skip"/> from inside their hooks; the pass reads the current step again afterwards.
/// </remarks>
public sealed partial class StepFlowchart : Component, IFrameUpdate
{
    /// <summary>The console line written when the flowchart completes (ends in a blank).</summary>
    public const string CompletedLine = "步骤流程：所有步骤已完成 ";

    /// <summary>How many steps may begin inside one another within one pass before the rest waits for the next pass.</summary>
    public const int MaxNestedSteps = 200;

    public bool IsAutoStartUp;
    public List<StepParameter?> Parameters = new();
    // Edited by the flowchart editor only.
    public List<StepContent?> Contents = new();
    public int EditorStepIndex = -1;
    public int EditorOperationIndex = -1;

    private int m_stepIndex;
    private StepContent? m_stepContent;
    private bool m_isBegan;
    private bool m_isCompleted;
    private bool m_isInitialized;
    private int m_nesting;
    private bool m_nestingCut;

    public int StepIndex => m_stepIndex;

    /// <summary>The current step, or null.</summary>
    public StepContent? StepContent => m_stepContent;

    public bool IsBegan => m_isBegan;

    public bool IsCompleted => m_isCompleted;

    /// <summary>While set, execution passes do nothing; operations finished by outside callbacks move on once it clears.</summary>
    public bool Pause { get; set; }

    /// <summary>Begins the first step; binds every operation's parameters at the first call. A running or completed flowchart ignores it.</summary>
    public void Begin()
    {
        if (m_isBegan)
            return;
        if (!m_isInitialized)
        {
            m_isInitialized = true;
            foreach (var step in Contents)
                step?.Init(this);
        }
        m_isBegan = true;
        m_stepIndex = 0;
        Next(false);
    }

    /// <summary>Ends the flowchart: the current step and every later one are skipped, then the completion line is written.</summary>
    public void End(bool broken)
    {
        if (!m_isBegan || m_isCompleted)
            return;
        while (m_stepContent is { } step)
        {
            step.Skip(broken);
            m_stepIndex++;
            m_stepContent = StepAt(m_stepIndex);
        }
        m_isCompleted = true;
        ConsoleLog.Info(CompletedLine);
    }

    /// <summary>Restarts the current step (1), or goes back count - 1 steps and restarts there, stopping at the first.</summary>
    public void Back(int count)
    {
        if (!m_isBegan || m_isCompleted || count < 1)
            return;
        m_stepContent?.Reset();
        for (var i = 1; i < count; i++)
        {
            if (m_stepIndex == 0)
                break;
            m_stepIndex--;
            m_stepContent = StepAt(m_stepIndex);
            m_stepContent?.Reset();
        }
        Next(false);
    }

    /// <summary>Skips up to count steps from the current one and begins the step after them, or ends the flowchart past the last.</summary>
    public void Skip(int count)
    {
        if (!m_isBegan || m_isCompleted || count < 1)
            return;
        for (var i = 0; i < count && m_stepContent is { } step; i++)
        {
            step.Skip(false);
            m_stepIndex++;
            m_stepContent = StepAt(m_stepIndex);
        }
        Next(false);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (IsAutoStartUp)
            Begin();
    }

    /// <inheritdoc/>
    /// <remarks>The running step ends broken, so its operations let go of what they hold (bus listeners, the camera).</remarks>
    protected override void OnDestroyed() => m_stepContent?.End(true);

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (m_isBegan && !m_isCompleted)
            Excute();
    }

    internal void Next(bool isMoveIndex)
    {
        if (m_stepContent is { } current)
        {
            current.End(false);
            m_stepContent = null;
        }
        if (isMoveIndex)
            m_stepIndex++;
        // A missing entry in the list counts as an empty step.
        while (m_stepIndex < Contents.Count && Contents[m_stepIndex] is null)
            m_stepIndex++;
        if (m_stepIndex >= Contents.Count)
        {
            End(false);
            return;
        }
        m_stepContent = Contents[m_stepIndex]!;
        StartCurrent();
    }

    internal void Excute()
    {
        if (Pause || m_stepContent is not { } step)
            return;
        if (!step.IsBegan)
        {
            // Left unbegun when steps began inside one another too deeply.
            StartCurrent();
            return;
        }
        step.Update();
        if (!Pause && m_stepContent is { IsCompleted: true })
            Next(true);
    }

    // Begins the current step and runs its first pass. Steps that move back onto themselves at once would recurse
    // without end and take the process down: past the bound the step stays current, unbegun, for the next pass.
    private void StartCurrent()
    {
        if (m_nestingCut || m_nesting >= MaxNestedSteps)
        {
            if (!m_nestingCut)
                ConsoleLog.Warning($"StepFlowchart '{Name}': more than {MaxNestedSteps} steps began within one pass; the rest goes on next frame. Check for a step that moves back onto itself at once.");
            m_nestingCut = true;
            return;
        }
        m_nesting++;
        try
        {
            m_stepContent!.Begin();
            Excute();
        }
        finally
        {
            if (--m_nesting == 0)
                m_nestingCut = false;
        }
    }

    private StepContent? StepAt(int index) => index >= 0 && index < Contents.Count ? Contents[index] : null;
}
