namespace Engine.Raylib;

// The library ends the process (or crashes) when it cannot reach a display, so the window is only tried once a display
// is named and answers.
internal static class DisplayCheck
{
    private const string Advice = "Run it from a desktop session, or start the same command under a virtual display: "
        + "xvfb-run -a -s \"-screen 0 1280x1600x24\" <command> (Debian package xvfb).";

    /// <summary>Null when a window can be opened; otherwise what is missing and how to fix it.</summary>
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="isLinux">Whether the display variables decide (elsewhere the window is always tried).</param>
    /// <param name="probeX11">Null when an X display of the given name accepts a connection, else why it does not.</param>
    public static string? MissingDisplay(Func<string, string?> environment, bool isLinux, Func<string, string?> probeX11)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(probeX11);
        if (!isLinux)
            return null;
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
        {
            return probeX11(x11) is { } problem
                ? $"No display could be reached: DISPLAY is \"{x11}\" but {problem}, so the game window cannot open. " + Advice
                : null;
        }
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "No display found: DISPLAY and WAYLAND_DISPLAY are both unset, so the game window cannot open. " + Advice;
    }
}
