namespace Vek;

/// <summary>Branches on a boolean parameter: passes when it differs from <see cref="IsReverse"/>; with <see cref="IsLoop"/> waits until it passes.</summary>
[Serializable]
[Operation("Flowchart/IfBoolean")]
public sealed class IfBoolean : StepOperation
{
    public BoolParameter Parameter = new();
    public bool IsReverse;
    public bool IsLoop;

    /// <inheritdoc/>
    public override string Intro => "检查布尔参数";

    /// <inheritdoc/>
    public override bool Branch => true;

    /// <inheritdoc/>
    protected override void OnInit() => Parameter.Bind(Flowchart!);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var passed = Parameter.GetValue() != IsReverse;
        if (passed)
            End(false);
        else if (!IsLoop)
            End(true);
    }
}
