namespace Engine.Raylib;

/// <summary>The connection a probe opened; kept for the run, since closing the only client makes a virtual display
/// server reset, and the window library's own connection would then be refused while it does.</summary>
internal sealed class X11Hold : IDisposable
{
    private nint m_connection;

    /// <summary>Opens a connection to the X display through the system's X client library; null when that works.</summary>
    public string? Open(string display)
    {
        try
        {
            m_connection = X11Native.XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return "the X client library libX11.so.6 cannot be loaded (Debian package libx11-6)";
        }
        return m_connection == 0 ? "no display server accepts a connection there" : null;
    }

    public void Dispose()
    {
        if (m_connection == 0)
            return;
        _ = X11Native.XCloseDisplay(m_connection);
        m_connection = 0;
    }
}
