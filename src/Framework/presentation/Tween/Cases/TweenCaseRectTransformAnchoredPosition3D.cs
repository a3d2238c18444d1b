/*
 * Eases a UI rectangle's anchored position with its depth included, from where it stood at
 * construction.
 */
using Engine;

namespace Vek;

/// <summary>Moves the anchored 3D position.</summary>
public sealed class TweenCaseRectTransformAnchoredPosition3D : TweenCaseFunction<UiRect, Vector3>
{
    public TweenCaseRectTransformAnchoredPosition3D(UiRect tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.AnchoredPosition3D;
    }

    /// <summary>
    /// Writes x, y and z together, replacing outside changes to any of them.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.AnchoredPosition3D = Vector3.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.AnchoredPosition3D = resultValue;
}
