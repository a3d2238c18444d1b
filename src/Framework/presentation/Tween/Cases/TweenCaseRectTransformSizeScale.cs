/*
 * Eases a UI rectangle's size delta from the value at construction to the target.
 */
using Engine;

namespace Vek;

/// <summary>Resizes the size delta.</summary>
public sealed class TweenCaseRectTransformSizeScale : TweenCaseFunction<UiRect, Vector2>
{
    public TweenCaseRectTransformSizeScale(UiRect tweenObject, Vector2 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.SizeDelta;
    }

    /// <summary>
    /// Width and height share the same progress, so both reach their targets together.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.SizeDelta = Vector2.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.SizeDelta = resultValue;
}
