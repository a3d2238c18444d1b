/// <summary>The case of a class-based analytics record.</summary>
public enum EnumSameClassType
{
    kOne = 1,
    kTwo = 2,
    kThree = 3,
}
