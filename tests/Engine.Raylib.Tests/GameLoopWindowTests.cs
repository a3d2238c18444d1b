/*
 * Starts the game in separate processes on a virtual X display and judges it by exit code, log and
 * pixels. The first test lets the host script a tap and save three pictures, then compares them.
 * The second starts its own display server and the shipped game, clicks with xdotool, and reads
 * the screen from the server's framebuffer file. Both reject a blank picture by the deviation of
 * its grey values. Start and Stop manage the second test's processes, and the server has to be up
 * before the game and outlive it.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Reflection;

namespace Engine.Raylib.Tests;

// The real game loop in real windows under a virtual display: the test host playing the first level, and the shipped
// game started as the README says, clicked like a player.
public sealed class GameLoopWindowTests
{
    [Fact]
    public void The_game_enters_its_first_level_and_a_tap_in_the_play_area_starts_the_race()
    {
        // Fetched first, before the work of the test begins, as is the host path below.
        var xvfb = SmokeHostProcess.Xvfb;
        var host = Metadata("GameWindowHost");
        using var folder = new TempFolder();
        string before = folder.Path("before.png"), after = folder.Path("after.png"), last = folder.Path("last.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 720x1280x24", SmokeHostProcess.Dotnet, host, "--play", before, after, "--frames", "300", "--screenshot", last]);

        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        Assert.Contains("play: saved after", output, StringComparison.Ordinal);
        Assert.Contains("lvid:10001", output, StringComparison.Ordinal);
        Assert.Contains(output.Split('\n'), l => l.Contains("=========Vantor上报关卡开始  ", StringComparison.Ordinal) && l.Contains('1', StringComparison.Ordinal));
        var first = Texture2D.FromPng(File.ReadAllBytes(before), "before");
        var second = Texture2D.FromPng(File.ReadAllBytes(after), "after");
        // Half a percent of the sampled pixels must differ, which leaves out a stray flicker of a
        // few pixels.
        Assert.True(ChangedShare(first, second) > 0.005, $"The tap changed nothing on screen.\n{output}");
        var grey = GreySpread(Texture2D.FromPng(File.ReadAllBytes(last), "last"));
        // Greys run from 0 to 1, so 0.02 is about 5 steps of 255; a screen of one colour gives 0.
        Assert.True(grey > 0.02, $"The last frame is blank (grey deviation {grey:0.000}).\n{output}");
    }

    [Fact]
    public void The_shipped_game_clicked_once_a_second_on_a_portrait_screen_stays_up_for_40_seconds()
    {
        var xvfbServer = SmokeHostProcess.FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Xvfb is not installed, so the window cannot be tested: install the Debian package xvfb (.ci/run does).");
        var xdotool = SmokeHostProcess.FindOnPath("xdotool")
            ?? throw new InvalidOperationException("xdotool is not installed, so the window cannot be clicked: install the Debian package xdotool (.ci/run does).");
        var app = Metadata("BridgeRace");
        using var folder = new TempFolder();
        // The process id picks a display from 200 to 699, clear of the usual low numbers and
        // unlikely to meet another test run: id 12345 gives :545.
        var display = ":" + (200 + Environment.ProcessId % 500);
        // With -fbdir the server keeps its screen in a file in this folder, so the picture can be
        // read without a screenshot tool. The null display tells Start that this is the server.
        using var server = Start(xvfbServer, [display, "-screen", "0", "720x1280x24", "-fbdir", folder.Root, "-nolisten", "tcp"], null);
        using var game = Start(SmokeHostProcess.Dotnet, [app], display, folder.Path("home"));
        // Output and error lines arrive on background threads, so each use of the log is under its
        // lock.
        var log = new System.Text.StringBuilder();
        game.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        // Both streams have to be drained while the game runs, or it could block on a full pipe.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // An early exit ends the loop, so a crash is reported within about a second instead of
            // after the full run.
            for (var second = 0; second < 40 && !game.HasExited; second++)
            {
                Thread.Sleep(1000);
                using var click = Start(xdotool, ["mousemove", "360", "600", "click", "1"], display);
                // A stuck xdotool holds the loop up for 5 seconds at most.
                click.WaitForExit(5000);
            }
            Assert.False(game.HasExited, "The game stopped before 40 seconds:\n" + Snapshot(log));
            // Read while the server is still running, since the finally block stops it.
            var grey = GreySpreadOfXwd(File.ReadAllBytes(Path.Combine(folder.Root, "Xvfb_screen0")));
            Assert.True(grey > 0.02, $"The screen is blank after 40 seconds (grey deviation {grey:0.000}).\n" + Snapshot(log));
        }
        finally
        {
            // Disposing a Process does not end it, so both are stopped here even when an assertion
            // fails. The game goes first, so it does not lose its display while running.
            Stop(game);
            Stop(server);
        }
    }

    /// <summary>
    /// Looks up a path that the build stored in the assembly's metadata. An unknown key throws in
    /// First; a path with no file fails with a hint on what to build.
    /// </summary>
    private static string Metadata(string key)
    {
        var path = typeof(GameLoopWindowTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;
        Assert.True(File.Exists(path), $"{key} is not built at {path}: build tests/Engine.Raylib.Tests (it builds it first).");
        return path;
    }

    private static Process Start(string program, string[] arguments, string? display, string? home = null)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        // An inherited Wayland session could draw the window on the developer's desktop instead of
        // the virtual display.
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
            info.Environment["DISPLAY"] = display;
        if (home is not null)
        {
            // A home of its own, so the run's saved preferences and logs stay in the test's folder.
            Directory.CreateDirectory(home);
            info.Environment["HOME"] = home;
            info.Environment["XDG_DATA_HOME"] = home;
            info.Environment["XDG_CONFIG_HOME"] = home;
        }
        var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start " + program);
        if (display is null)
        {
            // Give the display server a moment to open its socket before anything connects.
            Thread.Sleep(1500);
        }
        return process;
    }

    /// <summary>
    /// Does nothing for a process that has ended. Otherwise it kills the children too and waits up
    /// to 10 seconds for the exit.
    /// </summary>
    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10000);
        }
    }

    private static string Snapshot(System.Text.StringBuilder log)
    {
        lock (log)
            return log.ToString();
    }

    /// <summary>
    /// Gives the share, from 0 to 1, of sampled pixels that differ. Taking every second pixel both
    /// ways reads a quarter of the picture: 720 by 1280 gives 230400 samples, of which 0.005 is
    /// 1152.
    /// </summary>
    private static double ChangedShare(Texture2D a, Texture2D b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int changed = 0, total = 0;
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                var (r1, g1, b1, _) = a.GetPixel(x, y).ToBytes();
                var (r2, g2, b2, _) = b.GetPixel(x, y).ToBytes();
                // The three differences are added up, so a change of 8 in each channel (24) is
                // still ignored and 25 in total counts.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24)
                    changed++;
                total++;
            }
        }
        return (double)changed / total;
    }

    /// <summary>
    /// Samples every fourth pixel both ways, weights the channels by brightness and returns the
    /// deviation of the greys.
    /// </summary>
    private static double GreySpread(Texture2D shot)
    {
        var greys = new List<double>();
        for (var y = 0; y < shot.Height; y += 4)
        {
            for (var x = 0; x < shot.Width; x += 4)
            {
                var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
                greys.Add((0.299 * r + 0.587 * g + 0.114 * b) / 255.0);
            }
        }
        return Deviation(greys);
    }

    // The display server's screen file: an XWD header, its colour table, then rows of 32-bit pixels read through the masks.
    private static double GreySpreadOfXwd(byte[] file)
    {
        // Header fields are 32-bit big-endian numbers, addressed by position: index 4 starts at
        // byte 16.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4, 4));
        int headerSize = (int)Field(0), width = (int)Field(4), height = (int)Field(5), byteOrder = (int)Field(7);
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12), colours = (int)Field(19);
        uint redMask = Field(15), greenMask = Field(16), blueMask = Field(17);
        // The pixel offset below steps 4 bytes per pixel, so another depth must stop the test
        // here.
        Assert.Equal(32, bitsPerPixel);
        // Each colour table entry takes 12 bytes, and the pixels follow the table.
        var start = headerSize + colours * 12;
        var greys = new List<double>();
        for (var y = 0; y < height; y += 4)
        {
            for (var x = 0; x < width; x += 4)
            {
                // Rows are stepped by bytesPerLine and not width * 4, as a row may be padded.
                var span = file.AsSpan(start + y * bytesPerLine + x * 4, 4);
                // The pixels have their own byte order, given in the header apart from the
                // big-endian header fields; 0 means least significant byte first.
                var pixel = byteOrder == 0 ? BinaryPrimitives.ReadUInt32LittleEndian(span) : BinaryPrimitives.ReadUInt32BigEndian(span);
                greys.Add((0.299 * Channel(pixel, redMask) + 0.587 * Channel(pixel, greenMask) + 0.114 * Channel(pixel, blueMask)) / 255.0);
            }
        }
        return Deviation(greys);
    }

    /// <summary>
    /// Cuts out the masked bits and shifts them down to start at bit 0: pixel 0x00123456 with mask
    /// 0xFF00 gives 0x34, which is 52.
    /// </summary>
    private static double Channel(uint pixel, uint mask) =>
        mask == 0 ? 0 : (pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask);

    /// <summary>
    /// Population standard deviation: equal values give 0, and half 0 with half 1 gives 0.5. The
    /// list must not be empty, as Average throws on one.
    /// </summary>
    private static double Deviation(List<double> values)
    {
        var mean = values.Average();
        return Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / values.Count);
    }
}
