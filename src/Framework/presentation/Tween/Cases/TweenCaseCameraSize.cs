/*
 * Eases a camera's orthographic size, with the base class's owner check deciding whether it may
 * run.
 */
using Engine;

namespace Vek;

/// <summary>Changes the orthographic size.</summary>
public sealed class TweenCaseCameraSize : TweenCaseFunction<Camera, float>
{
    public TweenCaseCameraSize(Camera tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        // Captured once; later outside changes to the size do not shift the start.
        startValue = tweenObject.OrthographicSize;
    }

    public override void Invoke(float deltaTime) => tweenObject.OrthographicSize = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.OrthographicSize = resultValue;
}
