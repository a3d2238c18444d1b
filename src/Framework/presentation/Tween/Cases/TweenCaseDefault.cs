namespace Vek;

/// <summary>Drives nothing: a timed wait that ends with its completion callbacks.</summary>
public sealed class TweenCaseDefault : TweenCase
{
    public override bool Validate() => true;

    public override void Invoke(float deltaTime) { }

    public override void DefaultComplete() { }
}
