using Engine;

namespace Vek;

/// <summary>Changes a material's float property; a material has no scene object, so it always runs.</summary>
public sealed class TweenCaseMaterialFloat : TweenCaseFunction<Material, float>
{
    public int floatID;

    public TweenCaseMaterialFloat(int floatID, Material tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        this.floatID = floatID;
        startValue = tweenObject.GetFloat(floatID);
    }

    public override bool Validate() => true;

    public override void Invoke(float deltaTime) => tweenObject.SetFloat(floatID, FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => tweenObject.SetFloat(floatID, resultValue);
}
