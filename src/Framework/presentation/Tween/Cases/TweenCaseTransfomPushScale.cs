/*
 * Splits one tween into two timed phases. Invoke turns the overall state into elapsed time, picks
 * the phase by comparing it with firstTime, and eases that phase's own 0 to 1 progress with its
 * own function; the easing set on the case itself is not used.
 */
using Engine;

namespace Vek;

/// <summary>Scales in two phases, each with its own easing: to the first scale, then to the second.</summary>
public sealed class TweenCaseTransfomPushScale : TweenCaseFunction<Transform, Vector3>
{
    public Vector3 firstScaleValue;
    public Vector3 secondScaleValue;
    public float firstTime;
    public float secondTime;
    public IEasingFunction firstScaleEasing;
    public IEasingFunction secondScaleEasing;
    public float relativeState;

    public TweenCaseTransfomPushScale(Transform tweenObject, Vector3 firstScale, Vector3 secondScale, float firstTime, float secondTime,
        CustomEase.Type firstScaleEasing, CustomEase.Type secondScaleEasing)
        : base(tweenObject, secondScale)
    {
        startValue = tweenObject.LocalScale;
        firstScaleValue = firstScale;
        secondScaleValue = secondScale;
        this.firstTime = firstTime;
        this.secondTime = secondTime;
        this.firstScaleEasing = CustomEase.GetFunction(firstScaleEasing);
        this.secondScaleEasing = CustomEase.GetFunction(secondScaleEasing);
        // Invoke multiplies state by this sum to get elapsed time, so the phase boundary falls at
        // firstTime.
        duration = firstTime + secondTime;
    }

    public override void Invoke(float deltaTime)
    {
        relativeState = duration * state;
        if (relativeState <= firstTime)
        {
            // A first phase of no length would divide 0 by 0, so its progress is taken as 0.
            var local = firstTime == 0f ? 0f : Math.Clamp(relativeState / firstTime, 0f, 1f);
            tweenObject.LocalScale = Vector3.LerpUnclamped(startValue, firstScaleValue, firstScaleEasing.Interpolate(local));
            return;
        }
        // With times 1 and 3, state 0.5 gives elapsed time 2, so the second phase is (2 - 1) / 3,
        // a third done.
        var rest = duration - firstTime;
        var second = rest == 0f ? 0f : Math.Clamp((relativeState - firstTime) / rest, 0f, 1f);
        tweenObject.LocalScale = Vector3.LerpUnclamped(firstScaleValue, secondScaleValue, secondScaleEasing.Interpolate(second));
    }

    public override void DefaultComplete() => tweenObject.LocalScale = secondScaleValue;
}
