using Engine;

namespace Vek;

/// <summary>Moves the world y alone.</summary>
public sealed class TweenCaseTransfomPositionY(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.Position.y, static (t, v) => t.Position = t.Position with { y = v });
