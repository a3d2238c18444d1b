using Engine;

namespace Vek;

/// <summary>Tints a material's colour property; a material has no scene object, so it always runs.</summary>
public sealed class TweenCaseMaterialColor : TweenCaseFunction<Material, Colour>
{
    public int colorID;

    public TweenCaseMaterialColor(int colorID, Material tweenObject, Colour resultValue)
        : base(tweenObject, resultValue)
    {
        this.colorID = colorID;
        startValue = tweenObject.GetColour(colorID);
    }

    public override bool Validate() => true;

    public override void Invoke(float deltaTime) => tweenObject.SetColour(colorID, Colour.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => tweenObject.SetColour(colorID, resultValue);
}
