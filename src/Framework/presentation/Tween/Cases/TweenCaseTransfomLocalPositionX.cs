using Engine;

namespace Vek;

/// <summary>Moves the local x alone.</summary>
public sealed class TweenCaseTransfomLocalPositionX(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.LocalPosition.x, static (t, v) => t.LocalPosition = t.LocalPosition with { x = v });
