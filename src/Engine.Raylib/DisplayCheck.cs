namespace Engine.Raylib;

// The library ends the process when it cannot reach a display, so the window is only tried when one is named.
internal static class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise what is missing and how to fix it.</summary>
    public static string? MissingDisplay(Func<string, string?> environment, bool isLinux)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!isLinux)
            return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "No display found: DISPLAY and WAYLAND_DISPLAY are both unset, so the game window cannot open. "
            + "Run it from a desktop session, or start the same command under a virtual display: xvfb-run -a -s \"-screen 0 1280x1600x24\" <command> (Debian package xvfb).";
    }
}
