/*
 * Two tweens chain into an endless pulse: each one's completion callback starts the other. OnWake
 * starts the chain, and OnDestroyed kills both tweens.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Idle attention: pulses between two scales without end.</summary>
public sealed class QoButtonScaleEffect : Component
{
    public float commonScale = 1f;
    public float toScale = 1.1f;
    /// <summary>
    /// Applies to each direction, so a full pulse takes twice this: 1.6 with the default 0.8.
    /// </summary>
    public float time = 0.8f;

    private Tween? tweenBig;
    private Tween? tweenCommon;

    protected override void OnWake() => ToBig();

    public void ToBig()
    {
        // Tween completions call this too, so the check ends the chain on a destroyed component.
        if (IsDestroyed)
            return;
        tweenBig = Transform.ScaleTo(toScale, time).OnComplete(ToCommon);
    }

    public void ToCommon()
    {
        if (IsDestroyed)
            return;
        tweenCommon = Transform.ScaleTo(commonScale, time).OnComplete(ToBig);
    }

    protected override void OnDestroyed()
    {
        tweenBig?.Kill();
        tweenCommon?.Kill();
    }
}
#pragma warning restore CA1050
