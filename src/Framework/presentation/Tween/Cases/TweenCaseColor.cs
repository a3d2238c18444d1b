/*
 * Feeds a callback with colours between two given ends; the caller supplies the start, as there is
 * no target object to read it from.
 */
using Engine;

namespace Vek;

/// <summary>Hands an eased colour to a callback.</summary>
public sealed class TweenCaseColor : TweenCase
{
    public Colour startValue;
    public Colour resultValue;
    public TweenColorCallback callback;

    public TweenCaseColor(Colour startValue, Colour resultValue, TweenColorCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.startValue = startValue;
        this.resultValue = resultValue;
        this.callback = callback;
    }

    /// <summary>
    /// No owner is tracked, so nothing here stops the case when an object dies.
    /// </summary>
    public override bool Validate() => true;

    public override void Invoke(float deltaTime) => callback(Colour.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => callback(resultValue);
}
