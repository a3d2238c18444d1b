namespace Vek;

/// <summary>Skips steps from the current one. The navigation ends it; a count below 1 leaves it waiting.</summary>
[Serializable]
[Operation("Flowchart/SkipSteps")]
public sealed class SkipSteps : StepOperation
{
    public int SkipCount = 1;

    /// <inheritdoc/>
    public override string Intro => "跳过步骤";

    /// <inheritdoc/>
    protected override void OnBegin() => Flowchart?.Skip(SkipCount);
}
