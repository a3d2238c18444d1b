/*
 * Eases the preferred height held in a UI element's layout hints, starting from the value read at
 * construction.
 */
using Engine;

namespace Vek;

/// <summary>Changes the preferred height.</summary>
public sealed class TweenCaseLayoutElementPrefferedHeight : TweenCaseFunction<UiLayoutHints, float>
{
    public TweenCaseLayoutElementPrefferedHeight(UiLayoutHints tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.PreferredHeight;
    }

    /// <summary>
    /// From 40 to 100 at eased progress 0.5, this writes 70.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.PreferredHeight = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.PreferredHeight = resultValue;
}
