using Engine;

namespace Vek;

/// <summary>Scales the local z alone.</summary>
public sealed class TweenCaseTransfomScaleZ(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.LocalScale.z, static (t, v) => t.LocalScale = t.LocalScale with { z = v });
