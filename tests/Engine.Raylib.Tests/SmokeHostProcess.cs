using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Engine.Raylib.Tests;

// Starts a host (built next to the test project) as a child process and collects its output. Both window test
// projects compile this file; each names its hosts' paths in assembly metadata and adds their properties (SmokeHostProcess.Hosts.cs).
internal static partial class SmokeHostProcess
{
    // A guard against a hung child, not a speed goal: a healthy run takes a few seconds.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The virtual-display runner every window test starts its host under.</summary>
    public static string Xvfb => FindOnPath("xvfb-run")
        ?? throw new InvalidOperationException("xvfb-run is not installed, so the window cannot be tested: install the Debian packages xvfb and xauth (.ci/run does).");

    public static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, program);
            if (folder.Length > 0 && File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>Runs a program with arguments; the display variables are removed so only what the caller sets reaches the child.</summary>
    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove(FontLocator.EnvironmentVariable);
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} did not finish within {Limit.TotalSeconds} s. Output:\n{output}");
        }
        process.WaitForExit();
        return (process.ExitCode, output.ToString());
    }

    /// <summary>The path this test assembly's metadata names under <paramref name="key"/>, built by the project's references.</summary>
    public static string Metadata(string key)
    {
        var assembly = typeof(SmokeHostProcess).Assembly;
        var path = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value
            ?? throw new InvalidOperationException($"{assembly.GetName().Name} names no path for {key}: add its AssemblyMetadata item to the test project.");
        Assert.True(File.Exists(path), $"{key} is not built at {path}: build tests/{assembly.GetName().Name} (it builds {key} first).");
        return path;
    }

    /// <summary>The dotnet executable running the tests.</summary>
    public static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : FindOnPath("dotnet") ?? "dotnet";

    private static void Append(StringBuilder output, string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.AppendLine(line);
    }
}
