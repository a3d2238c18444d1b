/*
 * Lerps each Euler angle as a plain number from the value read at construction, so going from 350
 * to 10 turns back through 180 rather than across 0.
 */
using Engine;

namespace Vek;

/// <summary>Turns the world Euler angles.</summary>
public sealed class TweenCaseTransfomRotateAngle : TweenCaseFunction<Transform, Vector3>
{
    public TweenCaseTransfomRotateAngle(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.EulerAngles;
    }

    public override void Invoke(float deltaTime) => tweenObject.EulerAngles = Vector3.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.EulerAngles = resultValue;
}
