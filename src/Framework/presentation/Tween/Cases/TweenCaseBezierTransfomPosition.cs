/*
 * Carries an object along a curve fixed entirely at construction: start, both control points and
 * end stay the same while only the eased progress changes.
 */
using Engine;

namespace Vek;

/// <summary>Moves the world position along a cubic Bézier to the result.</summary>
public sealed class TweenCaseBezierTransfomPosition : TweenCaseFunction<Transform, Vector3>
{
    public Vector3 keyPoint1;
    public Vector3 keyPoint2;

    public TweenCaseBezierTransfomPosition(Transform tweenObject, Vector3 resultValue, float upOffset, float rightOffset)
        : base(tweenObject, resultValue)
    {
        // Read first because the key points are derived from this start and the result.
        startValue = tweenObject.Position;
        (keyPoint1, keyPoint2) = BezierKeyPoints.For(startValue, resultValue, upOffset, rightOffset);
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.Position = Bezier.EvaluateCubic(startValue, keyPoint1, keyPoint2, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Position = resultValue;
}
