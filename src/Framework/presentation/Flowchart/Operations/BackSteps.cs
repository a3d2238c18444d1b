namespace Vek;

/// <summary>Moves the flowchart back: 1 restarts the current step. The navigation ends it; a count below 1 leaves it waiting.</summary>
[Serializable]
[Operation("Flowchart/BackSteps")]
public sealed class BackSteps : StepOperation
{
    public int BackCount = 1;

    /// <inheritdoc/>
    public override string Intro => "回退步骤";

    /// <inheritdoc/>
    protected override void OnBegin() => Flowchart?.Back(BackCount);
}
