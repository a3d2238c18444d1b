namespace Engine;

/// <summary>Which platform the game runs as; the host may override it, e.g. to run phone code paths on a desktop.</summary>
public static class Platform
{
    static Platform() => StaticResets.Register(ResetToDefault);

    private static RuntimePlatformKind s_current = DetectFromOperatingSystem();

    /// <summary>Raised with the new platform after <see cref="Current"/> changes.</summary>
    public static event Action<RuntimePlatformKind>? PlatformChanged;

    /// <summary>The current platform; defaults to the desktop build of the operating system.</summary>
    public static RuntimePlatformKind Current
    {
        get => s_current;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Use a named RuntimePlatformKind value.");
            }

            if (value == s_current)
            {
                return;
            }

            s_current = value;
            PlatformChanged?.Invoke(value);
        }
    }

    /// <summary>True on Android and iPhone.</summary>
    public static bool IsPhone => s_current is RuntimePlatformKind.Android or RuntimePlatformKind.IPhone;

    /// <summary>Same as <see cref="IsPhone"/>.</summary>
    public static bool IsMobile => IsPhone;

    /// <summary>True in the editor.</summary>
    public static bool IsEditor => s_current == RuntimePlatformKind.Editor;

    /// <summary>True for the Windows, Linux and macOS builds (not the editor).</summary>
    public static bool IsDesktop =>
        s_current is RuntimePlatformKind.WindowsPlayer or RuntimePlatformKind.LinuxPlayer or RuntimePlatformKind.OSXPlayer;

    /// <summary>The enumeration name of <see cref="Current"/>.</summary>
    public static string Name => s_current.ToString();

    /// <summary>Sets <see cref="Current"/> back to the operating system's desktop build.</summary>
    public static void ResetToDefault() => Current = DetectFromOperatingSystem();

    private static RuntimePlatformKind DetectFromOperatingSystem() =>
        OperatingSystem.IsWindows() ? RuntimePlatformKind.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatformKind.OSXPlayer
        : RuntimePlatformKind.LinuxPlayer;
}
