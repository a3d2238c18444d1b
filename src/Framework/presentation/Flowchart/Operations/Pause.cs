namespace Vek;

/// <summary>Pauses the flowchart; finishes at the first pass after an outside caller clears the pause.</summary>
[Serializable]
[Operation("Flowchart/Pause")]
public sealed class Pause : StepOperation
{
    /// <inheritdoc/>
    public override string Intro => "暂停步骤流程";

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (Flowchart is { } flowchart)
            flowchart.Pause = true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Flowchart is not { Pause: true })
            End(false);
    }
}
