/*
 * Eases a text mesh's full colour from the one read at construction.
 */
using Engine;

namespace Vek;

/// <summary>Tints a text mesh.</summary>
public sealed class TweenCaseTextMeshColor : TweenCaseFunction<TextMesh, Colour>
{
    public TweenCaseTextMeshColor(TextMesh tweenObject, Colour resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Colour;
    }

    /// <summary>
    /// Sets alpha as well, so it competes with a fade on the same mesh.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.Colour = Colour.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Colour = resultValue;
}
