namespace Vek;

/// <summary>Where a timed effect is placed.</summary>
public enum EnumFXPosType
{
    kUnFollow = 0,
    kFollow = 1,
    kTarget = 2,
    kSelectPos = 3,
}
