namespace Vek;

/// <summary>A binding to a String parameter (StringValue).</summary>
[Serializable]
public sealed class StringParameter : BindParameter<string?>
{
    /// <inheritdoc/>
    public override ParameterType ParameterType => ParameterType.String;

    /// <inheritdoc/>
    public override string? GetParameterValue() => Parameter is { } p ? p.StringValue : null;

    /// <inheritdoc/>
    public override void SetParameterValue(string? value)
    {
        if (Parameter is { } p)
            p.StringValue = value;
    }
}
