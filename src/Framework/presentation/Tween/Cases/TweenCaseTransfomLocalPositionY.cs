using Engine;

namespace Vek;

/// <summary>Moves the local y alone.</summary>
public sealed class TweenCaseTransfomLocalPositionY(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.LocalPosition.y, static (t, v) => t.LocalPosition = t.LocalPosition with { y = v });
