/*
 * Eases a local rotation between two quaternions, so no Euler angles are interpolated.
 */
using Engine;

namespace Vek;

/// <summary>Turns the local rotation (unclamped lerp).</summary>
public sealed class TweenCaseTransfomLocalRotate : TweenCaseFunction<Transform, Quaternion>
{
    public TweenCaseTransfomLocalRotate(Transform tweenObject, Quaternion resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalRotation;
    }

    /// <summary>
    /// Being unclamped, the lerp lets an overshooting easing turn past the target before
    /// DefaultComplete sets it exactly.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.LocalRotation = Quaternion.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.LocalRotation = resultValue;
}
