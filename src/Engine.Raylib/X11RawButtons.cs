using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Raw mouse button presses and releases from the X server's input extension, on a display connection of our own.</summary>
/// <remarks>
/// The window library only tells whether a button is down when its events are polled, so a press released before that
/// leaves no trace; the raw events arrive one by one, in order, however short the press. They carry no window and no
/// position: the backend decides whether they were meant for the game. They also carry the physical button, so the
/// desktop's pointer mapping (a left-handed swap) is applied here, and read again when the desktop changes it.
/// </remarks>
internal sealed unsafe class X11RawButtons : IDisposable
{
    // Errors the server reported while the selection was set up; Xlib's own handler would end the process.
    private static int s_setupErrors;

    private readonly int m_opcode;
    private readonly byte[] m_mapping = new byte[256];
    private int m_mapped;
    private nint m_display;
    private nint m_event;

    static X11RawButtons() => StaticResets.Register(static () => s_setupErrors = 0);

    private X11RawButtons(nint display, int opcode)
    {
        m_display = display;
        m_opcode = opcode;
        m_event = (nint)NativeMemory.AllocZeroed(X11Native.EventSize);
        ReadMapping();
    }

    /// <summary>Opens a connection to the display named by DISPLAY and asks for raw button events of every pointer; null, with the reason, where that is not possible.</summary>
    public static X11RawButtons? TryOpen(Func<string, string?> environment, out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "this system has no X server";
            return null;
        }
        var name = environment("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "DISPLAY is not set";
            return null;
        }
        try
        {
            return Open(name, out reason);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libX11.so.6 or libXi.so.6 could not be loaded (install the Debian packages libx11-6 and libxi6)";
            return null;
        }
    }

    private static X11RawButtons? Open(string name, out string reason)
    {
        var display = X11Native.XOpenDisplay(name);
        if (display == 0)
        {
            reason = "a second connection to the X display " + name + " was refused";
            return null;
        }
        if (X11Native.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
        {
            X11Native.XCloseDisplay(display);
            reason = "the X server has no X Input extension";
            return null;
        }
        int major = 2, minor = 2;
        if (X11Native.XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
        {
            X11Native.XCloseDisplay(display);
            reason = "the X server's input extension is older than version 2";
            return null;
        }
        if (!Select(display))
        {
            X11Native.XCloseDisplay(display);
            reason = "the X server refused raw button events";
            return null;
        }
        reason = "";
        return new X11RawButtons(display, opcode);
    }

    // Raw events are selected on the root window for every master pointer.
    private static bool Select(nint display)
    {
        var bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[X11Native.XIRawButtonPress >> 3] |= (byte)(1 << (X11Native.XIRawButtonPress & 7));
        bits[X11Native.XIRawButtonRelease >> 3] |= (byte)(1 << (X11Native.XIRawButtonRelease & 7));
        var mask = new X11Native.XIEventMask { DeviceId = X11Native.XIAllMasterDevices, MaskLength = 4, Mask = bits };
        s_setupErrors = 0;
        var previous = X11Native.XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnSetupError);
        X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), &mask, 1);
        X11Native.XSync(display, 0);
        X11Native.XSetErrorHandler(previous);
        return s_setupErrors == 0;
    }

    [UnmanagedCallersOnly]
    private static int OnSetupError(nint display, nint error)
    {
        s_setupErrors++;
        return 0;
    }

    /// <summary>Adds every raw button event that arrived since the last call, in order: button 0 primary, 1 secondary, 2 middle; wheel steps are left out.</summary>
    public void Drain(List<(int Button, bool Down)> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var display = m_display;
        if (display == 0)
            return;
        var cookie = m_event;
        while (X11Native.XPending(display) > 0)
        {
            X11Native.XNextEvent(display, cookie);
            if (*(int*)cookie == X11Native.MappingNotify && *(int*)(cookie + X11Native.MappingRequest) == X11Native.MappingPointer)
                ReadMapping();
            if (*(int*)cookie != X11Native.GenericEvent || *(int*)(cookie + X11Native.CookieExtension) != m_opcode)
                continue;
            if (X11Native.XGetEventData(display, cookie) == 0)
                continue;
            var kind = *(int*)(cookie + X11Native.CookieEvType);
            var data = *(nint*)(cookie + X11Native.CookieData);
            var detail = data == 0 ? 0 : *(int*)(data + X11Native.RawDetail);
            X11Native.XFreeEventData(display, cookie);
            var button = ButtonOf(detail, m_mapping.AsSpan(0, m_mapped));
            if (button >= 0 && kind is X11Native.XIRawButtonPress or X11Native.XIRawButtonRelease)
                into.Add((button, kind == X11Native.XIRawButtonPress));
        }
    }

    /// <summary>
    /// The engine's button for a physical X button through the pointer mapping (entry n - 1 is what button n does; a
    /// button past its end does itself): 1 primary, 3 secondary, 2 middle; -1 for the rest (4 to 7 are wheel steps).
    /// </summary>
    public static int ButtonOf(int physical, ReadOnlySpan<byte> mapping)
    {
        var logical = physical >= 1 && physical <= mapping.Length ? mapping[physical - 1] : physical;
        return logical switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };
    }

    private void ReadMapping()
    {
        fixed (byte* map = m_mapping)
            m_mapped = Math.Clamp(X11Native.XGetPointerMapping(m_display, map, m_mapping.Length), 0, m_mapping.Length);
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        if (m_display != 0)
        {
            X11Native.XCloseDisplay(m_display);
            m_display = 0;
        }
        if (m_event != 0)
        {
            NativeMemory.Free((void*)m_event);
            m_event = 0;
        }
    }
}
