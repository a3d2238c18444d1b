/*
 * Lets a caller drive any value by delegate: the action gets both ends and the eased progress and
 * does the blending itself.
 */
namespace Vek;

/// <summary>Hands start, result and eased progress to an action each step.</summary>
public sealed class TweenCaseAction<T> : TweenCase
{
    public Action<T, T, float> action;
    public T startValue;
    public T resultValue;

    public TweenCaseAction(Action<T, T, float> action, T startValue, T resultValue)
    {
        ArgumentNullException.ThrowIfNull(action);
        this.action = action;
        this.startValue = startValue;
        this.resultValue = resultValue;
    }

    public override bool Validate() => true;

    public override void Invoke(float deltaTime) => action(startValue, resultValue, Interpolate(state));

    /// <summary>
    /// Passes exactly 1 rather than an eased value, so the last call does not depend on the curve.
    /// </summary>
    public override void DefaultComplete() => action(startValue, resultValue, 1f);
}
