/*
 * Turns an object to face a fixed point, with the direction measured from its position at
 * construction.
 */
using Engine;

namespace Vek;

/// <summary>Turns the transform towards a world point (clamped spherical interpolation).</summary>
public sealed class TweenCaseTransfomLookAt : TweenCaseFunction<Transform, Vector3>
{
    public Quaternion startRotation;

    public TweenCaseTransfomLookAt(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Position;
        startRotation = tweenObject.Rotation;
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.Rotation = Quaternion.Slerp(startRotation, Quaternion.LookRotation(resultValue - startValue), Interpolate(state));

    /// <summary>
    /// Aims from the object's present position, so the final rotation can differ from the last step
    /// if it has moved.
    /// </summary>
    public override void DefaultComplete() => tweenObject.LookAt(resultValue);
}
