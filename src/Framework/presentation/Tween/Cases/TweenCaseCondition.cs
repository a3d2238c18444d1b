namespace Vek;

/// <summary>Asks its callback every step; the callback completes the case when its condition holds.</summary>
public sealed class TweenCaseCondition : TweenCase
{
    public TweenConditionCallback callback;

    public TweenCaseCondition(TweenConditionCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.callback = callback;
    }

    public override bool Validate() => true;

    public override void Invoke(float deltaTime) => callback(this);

    public override void DefaultComplete() { }
}
