namespace Vek;

/// <summary>A binding to a Float parameter (FloatValue).</summary>
[Serializable]
public sealed class FloatParameter : BindParameter<float>
{
    /// <inheritdoc/>
    public override ParameterType ParameterType => ParameterType.Float;

    /// <inheritdoc/>
    public override float GetParameterValue() => Parameter is { } p ? p.FloatValue : 0f;

    /// <inheritdoc/>
    public override void SetParameterValue(float value)
    {
        if (Parameter is { } p)
            p.FloatValue = value;
    }
}
