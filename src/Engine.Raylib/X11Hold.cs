using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The connection a probe opened; kept for the run, since closing the only client makes a virtual display
/// server reset, and the window library's own connection would then be refused while it does.</summary>
internal sealed class X11Hold : IDisposable
{
    private nint m_connection;
    private unsafe delegate* unmanaged<nint, int> m_close;

    /// <summary>Opens a connection to the X display through the system's X client library; null when that works.</summary>
    public unsafe string? Open(string display)
    {
        // Kept loaded: the window library loads the same one next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return "the X client library libX11.so.6 cannot be loaded (Debian package libx11-6)";
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        m_close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        fixed (byte* text = name)
            m_connection = open(text);
        return m_connection == 0 ? "no display server accepts a connection there" : null;
    }

    public unsafe void Dispose()
    {
        if (m_connection == 0)
            return;
        _ = m_close(m_connection);
        m_connection = 0;
    }
}
