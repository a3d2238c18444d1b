namespace Tps;

/// <summary>A lock-on candidate with its distance from the followed target.</summary>
public readonly record struct TargetableWithDistance(Targetable target, float distance);
