namespace Vek;

/// <summary>Kinds of damage a creature takes.</summary>
public enum EnumDamageType
{
    KNormal,
}
