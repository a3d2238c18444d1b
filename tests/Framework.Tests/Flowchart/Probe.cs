using Vek;

namespace Framework.Tests.Flowchart;

// A fake operation: it finishes (broken or not) after a number of its updates (0: inside its begin, -1: never), may
// act as a branch, and may move the flowchart back from its begin the first time it begins. Begins go to a journal.
internal sealed class Probe : StepOperation
{
    private readonly List<string> m_journal;
    private int m_updates;
    private bool m_movedBack;

    public Probe(string tag, List<string> journal)
    {
        Name = tag;
        m_journal = journal;
    }

    public int FinishAfter { get; set; }

    public bool FinishBroken { get; set; }

    public bool IsBranch { get; set; }

    public int BackOnFirstBegin { get; set; }

    public int Begins { get; private set; }

    public int Resets { get; private set; }

    public int Skips { get; private set; }

    public override bool Branch => IsBranch;

    protected override void OnBegin()
    {
        Begins++;
        m_journal.Add(Name);
        m_updates = 0;
        if (BackOnFirstBegin > 0 && !m_movedBack)
        {
            m_movedBack = true;
            Flowchart!.Back(BackOnFirstBegin);
            return;
        }
        if (FinishAfter == 0)
            End(FinishBroken);
    }

    protected override void OnUpdate()
    {
        m_updates++;
        if (FinishAfter > 0 && m_updates >= FinishAfter)
            End(FinishBroken);
    }

    protected override void OnSkip() => Skips++;

    protected override void OnReset() => Resets++;
}
