/*
 * Holds the shared steps behind the extension methods: Of and RectOf turn a component or graphic
 * into the object to animate, and Run gives a new case its timing before starting it. The generic
 * action and the two waits also go through Run.
 */
using Engine;

namespace Vek;

/// <summary>Starts the framework's tween cases on components: each call makes one case, sets its timing and starts it.</summary>
/// <remarks>Every case starts with linear easing; set another on the returned case.</remarks>
public static partial class TweenExtensions
{
    /// <summary>
    /// StartTween must stay last, because the runner files a case by its tweenType and steps it
    /// with the values set here.
    /// </summary>
    private static TweenCase Run(TweenCase tween, float time, float delay, bool unscaledTime, TweenType tweenType)
    {
        tween.duration = time;
        tween.delay = delay;
        // Clears the elapsed delay so that the whole delay is waited out.
        tween.currentDelay = 0f;
        tween.tweenType = tweenType;
        tween.isUnscaled = unscaledTime;
        return tween.StartTween();
    }

    private static Transform Of(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Transform;
    }

    private static UiRect RectOf(UiGraphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return graphic.UiRect;
    }

    public static TweenCase DOCustomAction<T>(this object? tweenObject, Action<T, T, float> action, T startValue, T resultValue, float time,
        float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseAction<T>(action, startValue, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// There is no time parameter: the duration is Forever, so the case itself must notice the end
    /// of the animation.
    /// </summary>
    public static TweenCase WaitForEnd(this ClipPlayer animation, float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new AnimationWaitTweenCase(animation), CustomTween.Forever, delay, unscaledTime, tweenType);

    public static TweenCase WaitForEnd(this ParticleEffect particleSystem, float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new ParticleSystemWaitTweenCase(particleSystem), CustomTween.Forever, delay, unscaledTime, tweenType);
}
