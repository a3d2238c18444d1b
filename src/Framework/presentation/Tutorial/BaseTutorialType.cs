namespace Vek;

/// <summary>Tutorial type constants.</summary>
public static class BaseTutorialType
{
    /// <summary>The type that stands for no tutorial.</summary>
    public const string None = "None";
}
