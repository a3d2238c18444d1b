/*
 * Eases one float property of a renderer by way of a property block that the caller supplies and
 * this case refills on each step.
 */
using Engine;

namespace Vek;

/// <summary>Changes a renderer's float property through a property block, read back and written each step.</summary>
public sealed class TweenCasePropertyBlockFloat : TweenCaseFunction<Renderer, float>
{
    public MaterialPropertyBlock materialPropertyBlock;
    public int floatID;

    public TweenCasePropertyBlockFloat(int floatID, MaterialPropertyBlock materialPropertyBlock, Renderer tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        ArgumentNullException.ThrowIfNull(materialPropertyBlock);
        this.floatID = floatID;
        this.materialPropertyBlock = materialPropertyBlock;
        // Read from the block before any refill, so the caller must have loaded the present value
        // into it.
        startValue = materialPropertyBlock.GetFloat(floatID);
    }

    public override void Invoke(float deltaTime) => Apply(FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state)));

    public override void DefaultComplete() => Apply(resultValue);

    private void Apply(float value)
    {
        // Without this read, writing the block back could replace the renderer's other overrides
        // with stale ones.
        tweenObject.GetPropertyBlock(materialPropertyBlock);
        materialPropertyBlock.SetFloat(floatID, value);
        tweenObject.SetPropertyBlock(materialPropertyBlock);
    }
}
