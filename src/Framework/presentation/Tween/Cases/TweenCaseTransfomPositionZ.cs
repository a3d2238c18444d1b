using Engine;

namespace Vek;

/// <summary>Moves the world z alone.</summary>
public sealed class TweenCaseTransfomPositionZ(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.Position.z, static (t, v) => t.Position = t.Position with { z = v });
