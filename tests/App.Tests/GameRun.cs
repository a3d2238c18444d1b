using System.Diagnostics;
using System.Text;

namespace App.Tests;

// One run of the game (or its test host) as a child process on a display, with a home folder of its own so its saved
// preferences and daily log stay in the test's folder; its output lines are collected as they come.
internal sealed class GameRun : IDisposable
{
    // A guard against a hung child, not a speed goal: a healthy run reaches each point in a few seconds.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly Process m_process;
    private readonly StringBuilder m_output = new();
    private readonly List<string> m_lines = [];

    public GameRun(string dll, IEnumerable<string> arguments, string? display, string home)
    {
        var info = new ProcessStartInfo(SmokeHostProcess.Dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("DISPLAY");
        if (display is not null)
            info.Environment["DISPLAY"] = display;
        Directory.CreateDirectory(home);
        info.Environment["HOME"] = home;
        info.Environment["XDG_DATA_HOME"] = home;
        info.Environment["XDG_CONFIG_HOME"] = home;
        m_process = new Process { StartInfo = info };
        m_process.OutputDataReceived += (_, e) => Add(e.Data);
        m_process.ErrorDataReceived += (_, e) => Add(e.Data);
        m_process.Start();
        m_process.BeginOutputReadLine();
        m_process.BeginErrorReadLine();
    }

    public int Id => m_process.Id;

    public bool HasExited => m_process.HasExited;

    public string Output
    {
        get
        {
            lock (m_lines)
                return m_output.ToString();
        }
    }

    /// <summary>The first output line passing the test; fails when the run ends or the guard passes first.</summary>
    public string WaitForLine(Func<string, bool> test, string what)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit)
        {
            lock (m_lines)
            {
                if (m_lines.FirstOrDefault(test) is { } line)
                    return line;
            }
            if (m_process.HasExited)
            {
                m_process.WaitForExit();
                lock (m_lines)
                {
                    if (m_lines.FirstOrDefault(test) is { } last)
                        return last;
                }
                Assert.Fail($"The run ended (exit {m_process.ExitCode}) before {what}:\n{Output}");
            }
            Thread.Sleep(50);
        }
        Assert.Fail($"No {what} within {Limit.TotalSeconds} s:\n{Output}");
        return "";
    }

    public int WaitForExit()
    {
        if (!m_process.WaitForExit(Limit))
            Assert.Fail($"The run did not end within {Limit.TotalSeconds} s:\n{Output}");
        m_process.WaitForExit();
        return m_process.ExitCode;
    }

    /// <summary>Sends a POSIX signal to the run's process (the dotnet host runs the game in that process).</summary>
    public void Signal(int signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { UseShellExecute = false, ArgumentList = { "-" + signal, m_process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } })
            ?? throw new InvalidOperationException("Could not start kill");
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0, "kill -" + signal + " failed");
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
        {
            m_process.Kill(entireProcessTree: true);
            m_process.WaitForExit(10000);
        }
        m_process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (m_lines)
        {
            m_lines.Add(line);
            m_output.AppendLine(line);
        }
    }
}
