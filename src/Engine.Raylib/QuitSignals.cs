using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Turns SIGTERM and SIGINT into a quit the window loop carries out at its next frame, so preferences are saved
/// as when the window is closed. A second signal ends the process at once, for a game that no longer reaches its loop.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] m_registrations;
    private volatile bool m_received;

    public QuitSignals()
    {
        m_registrations = OperatingSystem.IsWindows()
            ? []
            : [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];
    }

    /// <summary>True once a quit signal arrived.</summary>
    public bool Received => m_received;

    private void OnSignal(PosixSignalContext context)
    {
        if (m_received)
            return;
        m_received = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in m_registrations)
            registration.Dispose();
    }
}
