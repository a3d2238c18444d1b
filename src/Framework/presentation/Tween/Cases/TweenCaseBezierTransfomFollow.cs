/*
 * Steers an object along a curve whose start and control points are fixed at construction, while
 * the end point is read again from the target transform on each step.
 */
using Engine;

namespace Vek;

/// <summary>Moves the world position along a cubic Bézier whose end follows a moving transform.</summary>
public sealed class TweenCaseBezierTransfomFollow : TweenCaseFunction<Transform, Transform>
{
    public Vector3 startPosition;
    public Transform fromTransform;
    public Transform toTransform;
    public Vector3 keyPoint1;
    public Vector3 keyPoint2;
    public float upOffset;
    public float rightOffset;

    public TweenCaseBezierTransfomFollow(Transform tweenObject, Transform resultValue, float upOffset, float rightOffset)
        : base(tweenObject, resultValue)
    {
        // Must precede the key point calculation, which reads the target's position.
        ArgumentNullException.ThrowIfNull(resultValue);
        fromTransform = tweenObject;
        toTransform = resultValue;
        this.upOffset = upOffset;
        this.rightOffset = rightOffset;
        startPosition = tweenObject.Position;
        (keyPoint1, keyPoint2) = BezierKeyPoints.For(fromTransform.Position, toTransform.Position, upOffset, rightOffset);
    }

    /// <summary>
    /// At progress 0 the curve gives startPosition and at 1 the target's present position, so a
    /// moving target bends the path without a jump at the start.
    /// </summary>
    public override void Invoke(float deltaTime) =>
        tweenObject.Position = Bezier.EvaluateCubic(startPosition, keyPoint1, keyPoint2, toTransform.Position, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Position = toTransform.Position;
}
