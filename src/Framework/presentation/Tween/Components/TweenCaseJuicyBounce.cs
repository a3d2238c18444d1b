/*
 * Eases a curve time between the two values and passes it to JuicyBounce.Apply, which records it
 * and sets the scale.
 */
using Engine;

namespace Vek;

/// <summary>Runs a bounce's curve time from a start to its end.</summary>
public sealed class TweenCaseJuicyBounce : TweenCase
{
    public float startValue;
    public float resultValue;
    public JuicyBounce juicyBounce;

    public TweenCaseJuicyBounce(JuicyBounce juicyBounce, float startValue, float resultValue)
    {
        ArgumentNullException.ThrowIfNull(juicyBounce);
        this.juicyBounce = juicyBounce;
        this.startValue = startValue;
        this.resultValue = resultValue;
        // Validate checks this owner through ParentAlive; a bounce without a transform leaves it
        // null.
        parentObject = juicyBounce.transform?.Owner;
    }

    public override bool Validate() => ParentAlive();

    public override void Invoke(float deltaTime) => juicyBounce.Apply(FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    /// <summary>
    /// Ends on curve time 1, the same end value that JuicyBounce.Bounce passes in.
    /// </summary>
    public override void DefaultComplete() => juicyBounce.Apply(1f);
}
