using Engine;

namespace Vek;

/// <summary>Moves the world x alone.</summary>
public sealed class TweenCaseTransfomPositionX(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.Position.x, static (t, v) => t.Position = t.Position with { x = v });
