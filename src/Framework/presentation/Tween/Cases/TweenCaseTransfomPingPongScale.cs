/*
 * Keeps its own clock: Invoke adds up deltaTime in totalTime and compares it with halfTime, rather
 * than reading the shared state. The rise goes through the easing set on the case, the fall
 * through negativeEaseFunction, and completion lands on minValue.
 */
using Engine;

namespace Vek;

/// <summary>Scales uniformly up to the maximum in the first half and back to the minimum in the second.</summary>
public sealed class TweenCaseTransfomPingPongScale : TweenCaseFunction<Transform, float>
{
    public float minValue;
    public float maxValue;
    public float totalTime;
    public float halfTime;
    public float tempScaleValue;
    public bool direction;
    public IEasingFunction negativeEaseFunction;

    public TweenCaseTransfomPingPongScale(Transform tweenObject, float minValue, float maxValue, float duration, CustomEase.Type positiveScaleEasing,
        CustomEase.Type negativeScaleEasing)
        : base(tweenObject, minValue)
    {
        this.minValue = minValue;
        this.maxValue = maxValue;
        this.duration = duration;
        SetEasing(positiveScaleEasing);
        negativeEaseFunction = CustomEase.GetFunction(negativeScaleEasing);
        totalTime = 0f;
        // Taken from the duration given here, so a duration changed later does not move the
        // turning point.
        halfTime = duration * 0.5f;
    }

    public override void Invoke(float deltaTime)
    {
        totalTime += deltaTime;
        direction = totalTime <= halfTime;
        // Each half has its own progress from 0: with duration 2, totalTime 1.5 is 0.5 of the way
        // down. A zero half counts as finished, which avoids dividing by zero.
        tempScaleValue = direction
            ? minValue + ((maxValue - minValue) * Interpolate(halfTime == 0f ? 1f : totalTime / halfTime))
            : maxValue + ((minValue - maxValue) * negativeEaseFunction.Interpolate(halfTime == 0f ? 1f : (totalTime - halfTime) / halfTime));
        tweenObject.LocalScale = new Vector3(tempScaleValue, tempScaleValue, tempScaleValue);
    }

    public override void DefaultComplete() => tweenObject.LocalScale = new Vector3(minValue, minValue, minValue);
}
