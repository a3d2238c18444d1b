using System.Diagnostics;

namespace App.Tests;

// A virtual display server of its own for one test: the server picks a free display number and reports it.
internal sealed class VirtualDisplay : IDisposable
{
    // A guard against a server that never starts, not a speed goal.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly Process m_server;

    public VirtualDisplay()
    {
        var xvfb = SmokeHostProcess.FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Xvfb is not installed, so the window cannot be tested: install the Debian package xvfb (.ci/run does).");
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "720x1280x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(argument);
        m_server = Process.Start(info) ?? throw new InvalidOperationException("Could not start " + xvfb);
        m_server.ErrorDataReceived += (_, _) => { };
        m_server.BeginErrorReadLine();
        var number = m_server.StandardOutput.ReadLineAsync().WaitAsync(Limit).GetAwaiter().GetResult();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb reported no display number.");
        Name = ":" + number.Trim();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (!m_server.HasExited)
        {
            // A terminated server removes its socket and lock file, so the next one starts clean on the same number.
            using (var stop = Process.Start(new ProcessStartInfo("kill") { UseShellExecute = false, ArgumentList = { "-15", m_server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } }))
                stop?.WaitForExit();
            if (!m_server.WaitForExit(10000))
                m_server.Kill();
        }
        m_server.Dispose();
    }
}
