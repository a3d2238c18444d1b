/*
 * Reads the starting rotation at construction and blends quaternions, not angles, towards the
 * result; the unclamped blend lets an easing that overshoots carry the rotation past the result
 * before completion sets it exactly.
 */
using Engine;

namespace Vek;

/// <summary>Turns the world rotation (unclamped lerp).</summary>
public sealed class TweenCaseTransfomRotateQuaternion : TweenCaseFunction<Transform, Quaternion>
{
    public TweenCaseTransfomRotateQuaternion(Transform tweenObject, Quaternion resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Rotation;
    }

    public override void Invoke(float deltaTime) => tweenObject.Rotation = Quaternion.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Rotation = resultValue;
}
