namespace Vek;

/// <summary>A binding to a Boolean parameter (BooleanValue).</summary>
[Serializable]
public sealed class BoolParameter : BindParameter<bool>
{
    /// <inheritdoc/>
    public override ParameterType ParameterType => ParameterType.Boolean;

    /// <inheritdoc/>
    public override bool GetParameterValue() => Parameter is { } p ? p.BooleanValue : false;

    /// <inheritdoc/>
    public override void SetParameterValue(bool value)
    {
        if (Parameter is { } p)
            p.BooleanValue = value;
    }
}
