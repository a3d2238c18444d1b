/*
 * Eases one colour property of a renderer through a caller-supplied property block, which serves
 * as scratch space on each step.
 */
using Engine;

namespace Vek;

/// <summary>Tints a renderer's colour property through a property block, read back and written each step.</summary>
public sealed class TweenCasePropertyBlockColor : TweenCaseFunction<Renderer, Colour>
{
    public MaterialPropertyBlock materialPropertyBlock;
    public int colorID;

    public TweenCasePropertyBlockColor(int colorID, MaterialPropertyBlock materialPropertyBlock, Renderer tweenObject, Colour resultValue)
        : base(tweenObject, resultValue)
    {
        ArgumentNullException.ThrowIfNull(materialPropertyBlock);
        this.colorID = colorID;
        this.materialPropertyBlock = materialPropertyBlock;
        // The start comes from the block as passed in, not from the renderer, so the block should
        // already hold the current colour.
        startValue = materialPropertyBlock.GetColour(colorID);
    }

    public override void Invoke(float deltaTime) => Apply(Colour.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => Apply(resultValue);

    private void Apply(Colour value)
    {
        // Loads the renderer's present block first, so the write back keeps its other properties.
        tweenObject.GetPropertyBlock(materialPropertyBlock);
        materialPropertyBlock.SetColour(colorID, value);
        tweenObject.SetPropertyBlock(materialPropertyBlock);
    }
}
