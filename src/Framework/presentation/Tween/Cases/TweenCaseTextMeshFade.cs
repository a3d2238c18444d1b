using Engine;

namespace Vek;

/// <summary>Fades the alpha of a TextMesh, keeping its current red, green and blue.</summary>
public sealed class TweenCaseTextMeshFade : TweenCaseFunction<TextMesh, float>
{
    public TweenCaseTextMeshFade(TextMesh tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Colour.a;
    }

    public override void Invoke(float deltaTime)
    {
        var colour = tweenObject.Colour;
        colour.a = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.Colour = colour;
    }

    public override void DefaultComplete()
    {
        var colour = tweenObject.Colour;
        colour.a = resultValue;
        tweenObject.Colour = colour;
    }
}
