namespace Vek;

/// <summary>Writes <see cref="Reference"/> (exclusive-or <see cref="IsReverse"/>) to <see cref="Parameter"/> and finishes; a constant is a customised reference.</summary>
[Serializable]
[Operation("Flowchart/SetBoolean")]
public sealed class SetBoolean : StepOperation
{
    public BoolParameter Parameter = new();
    public BoolParameter Reference = new();
    public bool IsReverse;

    /// <inheritdoc/>
    public override string Intro => "设置布尔参数";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Parameter.Bind(Flowchart!);
        Reference.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        Parameter.SetValue(Reference.GetValue() ^ IsReverse);
        End(false);
    }
}
