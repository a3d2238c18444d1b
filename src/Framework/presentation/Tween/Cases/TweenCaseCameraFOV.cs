/*
 * Eases a camera's field of view from its value at construction to the target.
 */
using Engine;

namespace Vek;

/// <summary>Changes the field of view.</summary>
public sealed class TweenCaseCameraFOV : TweenCaseFunction<Camera, float>
{
    public TweenCaseCameraFOV(Camera tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.FieldOfView;
    }

    /// <summary>
    /// The lerp is unclamped, so an easing that overshoots 1 passes the target briefly.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.FieldOfView = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.FieldOfView = resultValue;
}
