/*
 * Moves a UI rectangle with x eased plainly and y aimed at a target that a curve rescales as time
 * passes.
 */
using Engine;

namespace Vek;

/// <summary>Moves the anchored position, its y scaled by a curve read at linear progress.</summary>
public sealed class TweenCaseRectTransformAnchoredPositionWithVerticalOffset : TweenCaseFunction<UiRect, Vector2>
{
    public Curve verticalOffset;

    public TweenCaseRectTransformAnchoredPositionWithVerticalOffset(UiRect tweenObject, Vector2 resultValue, Curve verticalOffset)
        : base(tweenObject, resultValue)
    {
        ArgumentNullException.ThrowIfNull(verticalOffset);
        this.verticalOffset = verticalOffset;
        startValue = tweenObject.AnchoredPosition;
    }

    public override void Invoke(float deltaTime)
    {
        // Eased progress drives the lerp, while the curve below is read at raw state. With y from
        // 0 to 100, curve value 0.5 and e 0.5, y becomes 25.
        var e = Interpolate(state);
        tweenObject.AnchoredPosition = new Vector2(
            FloatMath.LerpUnclamped(startValue.x, resultValue.x, e),
            FloatMath.LerpUnclamped(startValue.y, resultValue.y * verticalOffset.Evaluate(state), e));
    }

    public override void DefaultComplete() => tweenObject.AnchoredPosition = resultValue;
}
