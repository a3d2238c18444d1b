/*
 * Eases a sprite renderer's full colour, alpha included, from the one read at construction.
 */
using Engine;

namespace Vek;

/// <summary>Tints a sprite renderer.</summary>
public sealed class TweenCaseSpriteRendererColor : TweenCaseFunction<SpriteRenderer, Colour>
{
    public TweenCaseSpriteRendererColor(SpriteRenderer tweenObject, Colour resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Colour;
    }

    /// <summary>
    /// Replaces the whole colour, so alpha set elsewhere is lost on the next step.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.Colour = Colour.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Colour = resultValue;
}
