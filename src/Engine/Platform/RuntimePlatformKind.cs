namespace Engine;

/// <summary>The platform the game runs on; the names are logged and must not change.</summary>
public enum RuntimePlatformKind
{
    /// <summary>The authoring editor.</summary>
    Editor,

    /// <summary>An Android phone.</summary>
    Android,

    /// <summary>An iPhone.</summary>
    IPhone,

    /// <summary>A Windows desktop build.</summary>
    WindowsPlayer,

    /// <summary>A Linux desktop build.</summary>
    LinuxPlayer,

    /// <summary>A macOS desktop build.</summary>
    OSXPlayer,
}
