using Engine;

namespace Vek;

/// <summary>A designer-placed looping tween of one property of a component on the same object.</summary>
/// <remarks>It starts when enabled and stops where it stands when disabled; after <see cref="loopAmount"/> loops the property keeps its end.</remarks>
public abstract class TweenComponent<TComponent, TValue> : Component where TComponent : Component
{
    public float duration;
    public float delay;
    public CustomEase.Type easing = CustomEase.Type.Linear;
    public bool hasCustomCurve;
    public Curve? customCurve;

    /// <summary>Loops to play; a count never reached (0 or less) loops for ever.</summary>
    public int loopAmount = 1;
    public LoopType loopType = LoopType.Repeat;
    public TweenTargetType type = TweenTargetType.From;
    public TValue target = default!;

    [NotSaved] public int loopId;
    [NotSaved] public TweenCase? tweenCase;
    [NotSaved] public TValue initialValue = default!;
    [NotSaved] public TValue startValue = default!;
    [NotSaved] public TValue endValue = default!;
    private TComponent? targetComponent;

    public TComponent TargetComponent => targetComponent ??= Owner.GetComponent<TComponent>()
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{Owner.Name}\" needs a {typeof(TComponent).Name} beside it: add one.");

    protected abstract TValue GetTargetValue();

    protected abstract void SetTargetValue(TValue value);

    /// <summary>Starts the variant's case from the current value to <see cref="endValue"/>.</summary>
    protected abstract TweenCase StartCase();

    /// <summary>The next loop goes on by the same step: start becomes the old end.</summary>
    protected abstract void IncrementLoopChangeValues();

    protected override void OnWake() => initialValue = GetTargetValue();

    protected override void OnEnabled()
    {
        (startValue, endValue) = type == TweenTargetType.From ? (target, initialValue) : (initialValue, target);
        loopId = 0;
        StartLoop(delay);
    }

    protected virtual void StartLoop(float delay)
    {
        SetTargetValue(startValue);
        tweenCase = StartCase();
        loopId++;
        tweenCase.SetDelay(delay);
        if (hasCustomCurve && customCurve is not null)
            tweenCase.SetCurveEasing(customCurve);
        else
            tweenCase.SetEasing(easing);
        if (loopId != loopAmount)
            tweenCase.OnComplete(OnComplete);
    }

    protected virtual void OnComplete()
    {
        if (loopType == LoopType.Increment)
            IncrementLoopChangeValues();
        else if (loopType == LoopType.Yoyo)
            (startValue, endValue) = (endValue, startValue);
        StartLoop(0f);
    }

    protected override void OnDisabled() => tweenCase.KillActive();
}
