/*
 * Eases a UI rectangle's anchored position in two dimensions from where it stood at construction.
 */
using Engine;

namespace Vek;

/// <summary>Moves the anchored position.</summary>
public sealed class TweenCaseRectTransformAnchoredPosition : TweenCaseFunction<UiRect, Vector2>
{
    public TweenCaseRectTransformAnchoredPosition(UiRect tweenObject, Vector2 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.AnchoredPosition;
    }

    /// <summary>
    /// Both axes share one eased progress, so the path is a straight line.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.AnchoredPosition = Vector2.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.AnchoredPosition = resultValue;
}
