namespace Game;

public static class CoreDLLName
{
    /// <summary>The framework's code module.</summary>
    public const string Name = "Framework";
}
