/*
 * Gives flowchart code typed access to the Vector2Value of a bound step parameter, reading as zero
 * when no parameter is bound.
 */
using Engine;

namespace Vek;

/// <summary>A binding to a Vector2 parameter (Vector2Value).</summary>
[Serializable]
public sealed class Vector2Parameter : BindParameter<Vector2>
{
    /// <inheritdoc/>
    public override ParameterType ParameterType => ParameterType.Vector2;

    /// <inheritdoc/>
    public override Vector2 GetParameterValue() => Parameter is { } p ? p.Vector2Value : Vector2.Zero;

    /// <inheritdoc/>
    public override void SetParameterValue(Vector2 value)
    {
        // With nothing bound, the write is dropped silently.
        if (Parameter is { } p)
            p.Vector2Value = value;
    }
}
