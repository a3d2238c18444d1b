using Engine;

namespace Vek;

/// <summary>Moves the local z alone.</summary>
public sealed class TweenCaseTransfomLocalPositionZ(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.LocalPosition.z, static (t, v) => t.LocalPosition = t.LocalPosition with { z = v });
