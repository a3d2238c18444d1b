using Engine;

namespace Vek;

/// <summary>A case driving one value of a target, from the value read at construction to a result.</summary>
public abstract class TweenCaseFunction<TTarget, TValue> : TweenCase
{
    public TTarget tweenObject;
    public TValue startValue = default!;
    public TValue resultValue;

    protected TweenCaseFunction(TTarget tweenObject, TValue resultValue)
    {
        this.tweenObject = tweenObject;
        this.resultValue = resultValue;
        if (tweenObject is Component component)
            parentObject = component.Owner;
        else if (tweenObject is SceneObject obj)
            parentObject = obj;
    }

    public override bool Validate() => ParentAlive();
}
