/*
 * Eases a label's font size as a float, so fractional sizes are written between the ends.
 */
using Engine;

namespace Vek;

/// <summary>Changes a rich-text label's font size.</summary>
public sealed class TweenCaseRichTextFontSize : TweenCaseFunction<UiLabel, float>
{
    public TweenCaseRichTextFontSize(UiLabel tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        // The fixed start of the lerp; it is not read again later.
        startValue = tweenObject.FontSize;
    }

    public override void Invoke(float deltaTime) => tweenObject.FontSize = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.FontSize = resultValue;
}
