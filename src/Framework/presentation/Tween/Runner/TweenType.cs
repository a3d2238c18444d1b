namespace Vek;

/// <summary>The pass that steps a tween case.</summary>
public enum TweenType
{
    Update = 0,
    FixedStep = 1,
    LateStep = 2,
}
