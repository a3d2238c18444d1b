/*
 * Eases a text's whole-number font size.
 */
using Engine;

namespace Vek;

/// <summary>Changes a UI text's font size (the integer part).</summary>
public sealed class TweenCaseTextFontSize : TweenCaseFunction<UiText, int>
{
    public TweenCaseTextFontSize(UiText tweenObject, int resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.FontSize;
    }

    /// <summary>
    /// The cast drops the fraction: from 10 to 13 at eased progress 0.5, 11.5 is written as 11.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.FontSize = (int)FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.FontSize = resultValue;
}
