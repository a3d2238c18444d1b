/// <summary>Who steers a racer.</summary>
public enum EnumAIType
{
    kNone = 0,
    kPlayer = 1,
    kOther = 2,
}
