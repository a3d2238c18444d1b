namespace Vek;

/// <summary>Named debug colours looked up in the colour settings.</summary>
public enum CustomColor
{
    WarmOrange = 0,
    VeryLightYellow = 1,
    Turquoise = 2,
    DirtyViollet = 3,
}
