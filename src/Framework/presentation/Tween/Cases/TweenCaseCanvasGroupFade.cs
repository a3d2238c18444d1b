/*
 * Eases a fade group's alpha from the value it had at construction.
 */
using Engine;

namespace Vek;

/// <summary>Fades a fade group.</summary>
public sealed class TweenCaseCanvasGroupFade : TweenCaseFunction<UiFadeGroup, float>
{
    public TweenCaseCanvasGroupFade(UiFadeGroup tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Alpha;
    }

    /// <summary>
    /// Writes an absolute value each step, so other writes to this alpha are replaced while it
    /// runs.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.Alpha = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Alpha = resultValue;
}
