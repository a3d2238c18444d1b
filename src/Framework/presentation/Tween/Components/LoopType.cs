namespace Vek;

/// <summary>What a tween component does between loops.</summary>
public enum LoopType
{
    Repeat = 0,
    Yoyo = 1,
    Increment = 2,
}
