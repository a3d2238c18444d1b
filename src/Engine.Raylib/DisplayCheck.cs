using System.Runtime.InteropServices;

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
    /// <param name="reachX11">Whether an X display of the given name accepts a connection.</param>
    public static string? MissingDisplay(Func<string, string?> environment, bool isLinux, Func<string, bool> reachX11)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(reachX11);
        if (!isLinux)
            return null;
        var x11 = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x11))
        {
            return reachX11(x11)
                ? null
                : $"No display could be reached: DISPLAY is \"{x11}\" but no display server accepts a connection there, so the game window cannot open. " + Advice;
        }
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "No display found: DISPLAY and WAYLAND_DISPLAY are both unset, so the game window cannot open. " + Advice;
    }

    /// <summary>Opens and closes a connection to the X display through the system's X client library.</summary>
    /// <remarks>Without that library the window library cannot reach an X display either.</remarks>
    public static unsafe bool CanReachX11(string display)
    {
        // Kept loaded: the window library loads the same one next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return false;
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        nint connection;
        fixed (byte* text = name)
            connection = open(text);
        if (connection == 0)
            return false;
        _ = close(connection);
        return true;
    }
}
