using Engine;

namespace Vek;

/// <summary>Scales the local y alone.</summary>
public sealed class TweenCaseTransfomScaleY(Transform tweenObject, float resultValue)
    : TweenCaseFloatProperty<Transform>(tweenObject, resultValue, static t => t.LocalScale.y, static (t, v) => t.LocalScale = t.LocalScale with { y = v });
