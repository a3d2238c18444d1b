/*
 * Supplies the scene-object half of a binding: the base GetValue and SetValue reach these
 * overrides only when IsCustomize is off.
 */
using Engine;

namespace Vek;

/// <summary>A binding to a SceneObject parameter (SceneObjectValue).</summary>
[Serializable]
public sealed class SceneObjectParameter : BindParameter<SceneObject?>
{
    /// <inheritdoc/>
    public override ParameterType ParameterType => ParameterType.SceneObject;

    /// <inheritdoc/>
    public override SceneObject? GetParameterValue() => Parameter is { } p ? p.SceneObjectValue : null;

    /// <inheritdoc/>
    public override void SetParameterValue(SceneObject? value)
    {
        // Null until Bind finds the name, so an earlier write is lost.
        if (Parameter is { } p)
            p.SceneObjectValue = value;
    }
}
