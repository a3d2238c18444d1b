/*
 * Eases local Euler angles as plain numbers, so a turn from 350 to 10 passes through 180 instead
 * of crossing 360.
 */
using Engine;

namespace Vek;

/// <summary>Turns the local Euler angles while the object is active itself.</summary>
public sealed class TweenCaseTransfomLocalRotateAngle : TweenCaseFunction<Transform, Vector3>
{
    public TweenCaseTransfomLocalRotateAngle(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalEulerAngles;
    }

    /// <summary>
    /// The alive check comes first because it guards the read of parentObject.
    /// </summary>
    public override bool Validate() => ParentAlive() && parentObject!.ActiveSelf;

    public override void Invoke(float deltaTime) => tweenObject.LocalEulerAngles = Vector3.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.LocalEulerAngles = resultValue;
}
