using Engine;

namespace Vek;

/// <summary>Jitters the anchored position inside a circle around its start; ends back at the start.</summary>
public sealed class TweenCaseRectTransformShake : TweenCaseFunction<UiRect, float>
{
    public Vector2 startPosition;
    public float magnitude;

    public TweenCaseRectTransformShake(UiRect tweenObject, float magnitude)
        : base(tweenObject, magnitude)
    {
        this.magnitude = magnitude;
        startPosition = tweenObject.AnchoredPosition;
    }

    public override void Invoke(float deltaTime) => tweenObject.AnchoredPosition = startPosition + (Rng.InsideUnitCircle * (magnitude * Interpolate(state)));

    public override void DefaultComplete() => tweenObject.AnchoredPosition = startPosition;
}
