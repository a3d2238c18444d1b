using Engine;

namespace Vek;

/// <summary>Scales the local x alone.</summary>
public sealed class TweenCaseTransfomScaleX(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.LocalScale.x, static (t, v) => t.LocalScale = t.LocalScale with { x = v });
