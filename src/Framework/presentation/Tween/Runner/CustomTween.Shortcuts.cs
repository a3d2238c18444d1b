using Engine;

namespace Vek;

// Factory shortcuts for cases that drive no component.
public sealed partial class CustomTween
{
    /// <summary>Calls back after the delay; a delay of 0 or less calls back at once and starts nothing.</summary>
    public static TweenCase? DelayedCall(float delay, TweenCallback? callback, bool unscaledTime = false, TweenType tweenType = TweenType.Update)
    {
        if (delay <= 0f)
        {
            callback?.Invoke();
            return null;
        }
        var tween = new TweenCaseDefault().SetTime(delay).SetUnscaledMode(unscaledTime).SetType(tweenType);
        if (callback is not null)
            tween.OnComplete(callback);
        return tween.StartTween();
    }

    public static TweenCase DoFloat(float startValue, float resultValue, float time, TweenFloatCallback callback, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        new TweenCaseFloat(startValue, resultValue, callback).SetDelay(delay).SetTime(time).SetUnscaledMode(unscaledTime).SetType(tweenType).StartTween();

    public static TweenCase DoColor(Colour startValue, Colour resultValue, float time, TweenColorCallback callback, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        new TweenCaseColor(startValue, resultValue, callback).SetTime(time).SetUnscaledMode(unscaledTime).SetType(tweenType).StartTween();

    /// <summary>Asks the callback every step until it completes the case.</summary>
    public static TweenCase DoWaitForCondition(TweenConditionCallback callback, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        new TweenCaseCondition(callback).SetTime(Forever).SetUnscaledMode(unscaledTime).SetType(tweenType).StartTween();

    /// <summary>Calls back <paramref name="framesOffset"/> passes of the given kind later; null for a pass value outside 0..2.</summary>
    public static TweenCase? NextFrame(TweenCallback callback, int framesOffset = 1, bool unscaledTime = false, TweenType updateMethod = TweenType.Update)
    {
        TweenCase? tween = updateMethod switch
        {
            TweenType.Update => new TweenCaseUpdateNextFrame(callback, framesOffset),
            TweenType.FixedStep => new TweenCaseFixedUpdateNextFrame(callback, framesOffset),
            TweenType.LateStep => new TweenCaseLateUpdateNextFrame(callback, framesOffset),
            _ => null,
        };
        return tween?.SetTime(Forever).SetUnscaledMode(unscaledTime).SetType(updateMethod).StartTween();
    }
}
