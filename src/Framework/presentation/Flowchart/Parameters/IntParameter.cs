namespace Vek;

/// <summary>A binding to a Integer parameter (IntegerValue).</summary>
[Serializable]
public sealed class IntParameter : BindParameter<int>
{
    /// <inheritdoc/>
    public override ParameterType ParameterType => ParameterType.Integer;

    /// <inheritdoc/>
    public override int GetParameterValue() => Parameter is { } p ? p.IntegerValue : 0;

    /// <inheritdoc/>
    public override void SetParameterValue(int value)
    {
        if (Parameter is { } p)
            p.IntegerValue = value;
    }
}
