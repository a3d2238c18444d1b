using Engine;

namespace Vek;

/// <summary>A case driving one float of a target that it reads and writes through a pair of accessors (one axis of a
/// vector, the alpha of a colour): the value read at construction, lerped to the result.</summary>
public abstract class TweenCaseFloatProperty<TTarget> : TweenCaseFunction<TTarget, float>
{
    private readonly Action<TTarget, float> m_write;

    private protected TweenCaseFloatProperty(TTarget tweenObject, float resultValue, Func<TTarget, float> read, Action<TTarget, float> write)
        : base(tweenObject, resultValue)
    {
        m_write = write;
        startValue = read(tweenObject);
    }

    public override void Invoke(float deltaTime) => m_write(tweenObject, FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => m_write(tweenObject, resultValue);
}
