using Engine;

namespace Vek;

/// <summary>One running tween of the framework's engine: its pass, timing, easing and completion; kinds drive one value each.</summary>
public abstract class TweenCase
{
    public int activeId = -1;
    public TweenType tweenType;
    public float duration;
    public float delay;
    public float currentDelay;
    public float state;
    public bool isActive;
    public bool isPaused;
    public bool isUnscaled;
    public bool isCompleted;
    public bool isKilling;
    public IEasingFunction easeFunction;
    public TweenCallback? onCompleteCallback;
    public SceneObject? parentObject;

    protected TweenCase() => easeFunction = CustomEase.GetFunction(CustomEase.Type.Linear);

    /// <summary>Hands the case to the runner's array of its pass.</summary>
    public virtual TweenCase StartTween()
    {
        CustomTween.AddTween(this, tweenType);
        return this;
    }

    /// <summary>False makes the runner drop the case without completing it.</summary>
    public abstract bool Validate();

    /// <summary>Applies the value for the current progress.</summary>
    public abstract void Invoke(float deltaTime);

    /// <summary>Applies the exact end value.</summary>
    public abstract void DefaultComplete();

    public TweenCase Kill()
    {
        if (isKilling)
            return this;
        isActive = false;
        CustomTween.MarkForKilling(this);
        isKilling = true;
        return this;
    }

    /// <summary>Finishes the case at its next step (also when paused).</summary>
    public TweenCase Complete()
    {
        isPaused = false;
        state = 1f;
        isCompleted = true;
        return this;
    }

    public TweenCase Pause()
    {
        isPaused = true;
        return this;
    }

    public TweenCase Resume()
    {
        isPaused = false;
        return this;
    }

    public TweenCase SetDelay(float delay)
    {
        this.delay = delay;
        currentDelay = 0f;
        return this;
    }

    public TweenCase SetTime(float newDelay)
    {
        duration = newDelay;
        return this;
    }

    public TweenCase SetType(TweenType tweenType)
    {
        this.tweenType = tweenType;
        return this;
    }

    public TweenCase SetUnscaledMode(bool isUnscaled)
    {
        this.isUnscaled = isUnscaled;
        return this;
    }

    public TweenCase SetEasing(CustomEase.Type ease)
    {
        easeFunction = CustomEase.GetFunction(ease);
        return this;
    }

    public TweenCase SetCurveEasing(Curve easingCurve)
    {
        easeFunction = new AnimationCurveEasingFunction(easingCurve);
        return this;
    }

    public TweenCase EnableCustomEasing(Curve easingCurve) => SetCurveEasing(easingCurve);

    public TweenCase SetCustomEasing(IEasingFunction easeFunction)
    {
        ArgumentNullException.ThrowIfNull(easeFunction);
        this.easeFunction = easeFunction;
        return this;
    }

    public float Interpolate(float p) => easeFunction.Interpolate(p);

    /// <summary>Advances linear progress; a duration of 0 or less jumps to the end.</summary>
    public void NextState(float deltaTime)
    {
        // deltaTime / 0 is NaN when no time passed (a first unscaled frame), and NaN never reaches 1.
        state = duration > 0f ? state + (deltaTime / duration) : 1f;
        if (state < 0f)
        {
            state = 0f;
            return;
        }
        if (state >= 1f)
        {
            state = 1f;
            isCompleted = true;
        }
    }

    /// <summary>Adds a completion callback; several run in the order added.</summary>
    public TweenCase OnComplete(TweenCallback callback)
    {
        onCompleteCallback += callback;
        return this;
    }

    /// <summary>Whether the object the case drives still exists.</summary>
    protected bool ParentAlive() => parentObject.IsAlive();
}
