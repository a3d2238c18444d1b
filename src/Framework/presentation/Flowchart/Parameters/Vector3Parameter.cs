/*
 * Gives flowchart code typed access to the Vector3Value of a bound step parameter, reading as zero
 * when no parameter is bound.
 */
using Engine;

namespace Vek;

/// <summary>A binding to a Vector3 parameter (Vector3Value).</summary>
[Serializable]
public sealed class Vector3Parameter : BindParameter<Vector3>
{
    /// <inheritdoc/>
    public override ParameterType ParameterType => ParameterType.Vector3;

    /// <inheritdoc/>
    public override Vector3 GetParameterValue() => Parameter is { } p ? p.Vector3Value : Vector3.Zero;

    /// <inheritdoc/>
    public override void SetParameterValue(Vector3 value)
    {
        // With nothing bound, the write is dropped silently.
        if (Parameter is { } p)
            p.Vector3Value = value;
    }
}
