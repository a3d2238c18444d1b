namespace Vek;

/// <summary>Whether a tween component plays from its target value to the initial one, or to the target.</summary>
public enum TweenTargetType
{
    From = 0,
    To = 1,
}
