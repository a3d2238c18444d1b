namespace Vek;

/// <summary>Small static helpers shared across the framework.</summary>
public static partial class Utility
{
    /// <summary>The platform folder name without slashes ("Android" on Android).</summary>
    public static string GetPlatformName() => PathHelper.PlatformName.Replace("/", string.Empty, StringComparison.Ordinal);
}
