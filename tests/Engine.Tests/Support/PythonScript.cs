using System.Diagnostics;

namespace TestTools;

/// <summary>Runs a short python3 script, so fixtures come from another tool's writer (its zip, sqlite3 and HTTP modules) rather than ours.</summary>
internal static class PythonScript
{
    /// <summary>Runs the script with the arguments (sys.argv[1:]) and returns its standard output.</summary>
    /// <exception cref="InvalidOperationException">The script failed; its error output is in the message.</exception>
    public static string Run(string script, params string[] args)
    {
        var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("python3 could not be started: install it to build these fixtures.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The python3 fixture script failed ({process.ExitCode}): {error}");
        return output.Result;
    }

    /// <summary>Starts the script as a long-running process (a server); its first output line is returned once written.</summary>
    public static (Process Process, string FirstLine) Start(string script, params string[] args)
    {
        var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-u");
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("python3 could not be started: install it to build these fixtures.");
        var line = process.StandardOutput.ReadLine();
        if (line is null)
        {
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            process.Dispose();
            throw new InvalidOperationException("The python3 server script ended before it was ready: " + error);
        }
        return (process, line);
    }
}
