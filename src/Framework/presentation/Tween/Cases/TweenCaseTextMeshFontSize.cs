/*
 * Eases a text mesh's whole-number font size.
 */
using Engine;

namespace Vek;

/// <summary>Changes a text mesh's font size (the integer part).</summary>
public sealed class TweenCaseTextMeshFontSize : TweenCaseFunction<TextMesh, int>
{
    public TweenCaseTextMeshFontSize(TextMesh tweenObject, int resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.FontSize;
    }

    /// <summary>
    /// Truncation means a growing size shows the target only once progress reaches 1: from 10 to
    /// 20, 19.9 gives 19.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.FontSize = (int)FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.FontSize = resultValue;
}
