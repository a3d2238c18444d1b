/*
 * Feeds a callback with numbers between two given ends, leaving it to the callback to decide what
 * they change.
 */
using Engine;

namespace Vek;

/// <summary>Hands an eased float to a callback.</summary>
public sealed class TweenCaseFloat : TweenCase
{
    public float startValue;
    public float resultValue;
    public TweenFloatCallback callback;

    public TweenCaseFloat(float startValue, float resultValue, TweenFloatCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.startValue = startValue;
        this.resultValue = resultValue;
        this.callback = callback;
    }

    public override bool Validate() => true;

    /// <summary>
    /// With 2 to 6 and eased progress 0.25 the callback gets 3; progress above 1 gives values past
    /// 6.
    /// </summary>
    public override void Invoke(float deltaTime) => callback(FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => callback(resultValue);
}
