namespace Vek;

/// <summary>An axis choice for widgets and helpers that work along one axis.</summary>
public enum EAxis
{
    kNone = 0,
    kX = 1,
    kY = 2,
    kZ = 3,
}
