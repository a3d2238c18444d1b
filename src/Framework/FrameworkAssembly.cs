namespace Vek;

/// <summary>Marker for the framework assembly.</summary>
public static class FrameworkAssembly
{
    /// <summary>The framework's version.</summary>
    public const string Version = "0.1.0";
}
