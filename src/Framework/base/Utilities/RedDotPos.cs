namespace Vek;

/// <summary>Where a red-dot badge sits on its target; the value indexes <see cref="GameUtil.RedDotNames"/>.</summary>
public enum RedDotPos
{
    TopRight = 0,
    TopLeft = 1,
    BottomRight = 2,
    BottomLeft = 3,
    Center = 4,
}
