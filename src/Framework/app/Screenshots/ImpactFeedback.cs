namespace Vek;

/// <summary>Impact strengths of <see cref="TapticMgr.Impact"/>.</summary>
public enum ImpactFeedback
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
