/*
 * Runs the game as separate processes on virtual X displays and judges it by its printed lines and
 * its pixels. The first test lets the host script a tap and compares screenshots; the other two
 * start their own display server and click with xdotool. Those two collect the game's output in a
 * shared, locked log, which WaitFor polls to learn when the next step may begin. The server has to
 * start before the game, and both are stopped in a finally block so that a failed assertion leaves
 * no process behind.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using static Engine.Raylib.Tests.SmokeHostProcess;

namespace App.Tests;

// The real game loop in real windows under a virtual display: the test host playing the first level, the shipped game
// played through the test host with nothing but plain desktop clicks, and the shipped game started as the README says,
// clicked like a player.
public sealed class GameLoopWindowTests
{
    [Fact]
    public void The_game_enters_its_first_level_and_a_tap_in_the_play_area_starts_the_race()
    {
        var xvfb = SmokeHostProcess.Xvfb;
        var host = Metadata("GameWindowHost");
        using var folder = new TempFolder();
        string before = folder.Path("before.png"), after = folder.Path("after.png"), last = folder.Path("last.png");
        // With -a the wrapper picks a free display number itself, so this test computes none.
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 720x1280x24", SmokeHostProcess.Dotnet, host, "--play", before, after, "--frames", "300", "--screenshot", last]);

        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        Assert.Contains("play: saved after", output, StringComparison.Ordinal);
        Assert.Contains("lvid:10001", output, StringComparison.Ordinal);
        Assert.Contains(output.Split('\n'), l => l.Contains("=========Vantor上报关卡开始  ", StringComparison.Ordinal) && l.Contains('1', StringComparison.Ordinal));
        var first = Texture2D.FromPng(File.ReadAllBytes(before), "before");
        var second = Texture2D.FromPng(File.ReadAllBytes(after), "after");
        // ChangedShare samples every second pixel both ways, so a 720 by 1280 picture gives
        // 230,400 samples and more than 1,152 of them must differ.
        Assert.True(ChangedShare(first, second) > 0.005, $"The tap changed nothing on screen.\n{output}");
        var grey = GreySpread(Texture2D.FromPng(File.ReadAllBytes(last), "last"));
        Assert.True(grey > 0.02, $"The last frame is blank (grey deviation {grey:0.000}).\n{output}");
    }

    [Fact]
    public void The_shipped_game_clicked_once_a_second_on_a_portrait_screen_stays_up_for_40_seconds()
    {
        var xvfbServer = Tool("Xvfb", "xvfb", "the window cannot be tested");
        var xdotool = Tool("xdotool", "xdotool", "the window cannot be clicked");
        var app = Metadata("BridgeRace");
        using var folder = new TempFolder();
        // The process id spreads parallel runs over displays 200 to 699: id 1234 gives ":434". The
        // click test below starts at 700, so the two ranges do not overlap.
        var display = ":" + (200 + Environment.ProcessId % 500);
        // With -fbdir the server keeps its screen in a file in this folder, which is how the test
        // later sees the picture without asking the game for a screenshot.
        using var server = Start(xvfbServer, [display, "-screen", "0", "720x1280x24", "-fbdir", folder.Root, "-nolisten", "tcp"], null);
        using var game = Start(SmokeHostProcess.Dotnet, [app], display, folder.Path("home"));
        var log = new System.Text.StringBuilder();
        // The output and error handlers can run on different threads while the test reads the log,
        // and StringBuilder is not thread-safe, so each access takes the same lock.
        game.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        // Both streams must be drained; a full pipe would block the game on its next write and
        // look like a hang.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // Each round sleeps a second before clicking, so 40 rounds take at least 40 seconds;
            // an early exit ends the loop and fails the assertion after it.
            for (var second = 0; second < 40 && !game.HasExited; second++)
            {
                Thread.Sleep(1000);
                using var click = Start(xdotool, ["mousemove", "360", "600", "click", "1"], display);
                click.WaitForExit(5000);
            }
            Assert.False(game.HasExited, "The game stopped before 40 seconds:\n" + Snapshot(log));
            // The screen file is read while the server is still running, before the finally block
            // stops it.
            var grey = GreySpreadOfXwd(File.ReadAllBytes(Path.Combine(folder.Root, "Xvfb_screen0")));
            Assert.True(grey > 0.02, $"The screen is blank after 40 seconds (grey deviation {grey:0.000}).\n" + Snapshot(log));
        }
        finally
        {
            // The game goes first so it does not lose its display while running. Disposing a
            // Process does not end it, hence the explicit stops, which also come before the
            // temporary folder is removed.
            Stop(game);
            Stop(server);
        }
    }

    // A plain click is a press and its release sent back to back, as a touchpad tap arrives: shorter than a frame. The
    // host scripts nothing and says where things are; every click here goes through the display server.
    [Fact]
    public void Plain_clicks_start_the_race_place_pieces_end_level_1_and_open_the_settings_page()
    {
        var xvfbServer = Tool("Xvfb", "xvfb", "the window cannot be tested");
        var xdotool = Tool("xdotool", "xdotool", "the window cannot be clicked");
        var host = Metadata("GameWindowHost");
        using var folder = new TempFolder();
        var shot = folder.Path("settings.png");
        var display = ":" + (700 + Environment.ProcessId % 500);
        using var server = Start(xvfbServer, [display, "-screen", "0", "720x1280x24", "-nolisten", "tcp"], null);
        using var game = Start(SmokeHostProcess.Dotnet, [host, "--player", shot, "--frames", "1000000"], display, folder.Path("home"));
        var log = new System.Text.StringBuilder();
        game.OutputDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (log) log.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // This line tells both where to click and that the host is up, so the window search
            // comes after it.
            var play = WaitForPoint(game, log, "play area at ", 0);
            // The search prints one window id per line; the first is used, and no match leaves an
            // empty string.
            var window = Xdotool(xdotool, display, ["search", "--name", "^Player$"]).Split('\n')[0].Trim();
            Assert.True(window.Length > 0, "The host's window was not found.\n" + Snapshot(log));
            // Coordinates are relative to the window, as the host reports them. The short sleep
            // lets the pointer's move arrive before the press.
            void Click((int X, int Y) at) => Xdotool(xdotool, display,
                ["mousemove", "--window", window, Num(at.X), Num(at.Y), "sleep", "0.2", "click", "1"]);
            Xdotool(xdotool, display, ["key", "--window", window, "space"]);
            // A key tap shorter than a frame must still be seen, and for exactly one frame: a
            // missed tap times out in WaitFor, and a longer hold fails the comparison.
            Assert.Equal("player: space held for 1 frame", WaitFor(game, log, "player: space held for ", 0).Trim());

            // A guard against a stuck race, not a speed goal: a level takes about half a minute of clicks.
            var deadline = DateTime.UtcNow.AddMinutes(3);
            // The loop also stops on the deadline or when the game exits, so the assertions below
            // decide whether the level really ended.
            while (!Snapshot(log).Contains("player: level ended", StringComparison.Ordinal) && DateTime.UtcNow < deadline && !game.HasExited)
            {
                Click(play);
                Thread.Sleep(300);
            }
            var ended = Snapshot(log);
            Assert.Contains("player: race started", ended, StringComparison.Ordinal);
            Assert.Contains(ended.Split('\n'), l => l.Contains("=========Vantor上报关卡开始  1", StringComparison.Ordinal));
            Assert.Contains("player: piece 1 placed", ended, StringComparison.Ordinal);
            // Every click reported so far must have lasted one frame, and at least one must have
            // been reported, since Assert.All passes on an empty list.
            var held = ended.Split('\n').Where(l => l.StartsWith("player: click held for ", StringComparison.Ordinal)).Select(l => l.Trim()).ToArray();
            Assert.NotEmpty(held);
            Assert.All(held, l => Assert.Equal("player: click held for 1 frame", l));
            // The log only grows, so this offset stays valid in later snapshots and keeps the
            // waits below from matching lines printed before the level ended.
            var endAt = ended.IndexOf("player: level ended", StringComparison.Ordinal);
            Assert.True(endAt >= 0, "Level 1 did not end.\n" + ended);

            // A win offers "next", a loss "retry"; either brings a level screen with the gear up again.
            Click(WaitForPoint(game, log, "player: tap (next|retry) at ", endAt));
            Click(WaitForPoint(game, log, "player: tap gear at ", endAt));
            // The picture is read only after the host says it has saved it.
            WaitFor(game, log, "player: saved the settings page", endAt);

            var output = Snapshot(log);
            Assert.Contains("Input: mouse buttons now come from the X server's raw button events.", output, StringComparison.Ordinal);
            Assert.Contains("player: settings page up", output, StringComparison.Ordinal);
            var texture = Texture2D.FromPng(File.ReadAllBytes(shot), "settings");
            var grey = GreySpread(texture);
            Assert.True(grey > 0.02, $"The settings page is blank (grey deviation {grey:0.000}).\n" + output);

            // The row labels are clean strokes of the page's ink: the shorter "Music" and "Sound" hold at least half the
            // ink of "Vibration" (a label drawn from a freed glyph atlas shows blocks or scraps instead).
            var page = DesignShot.FromCentre(texture);
            // Counts ink in a band 70 units high around a label's centre. Each channel must lie
            // less than 40 from the ink colour (45, 35, 80), so red 6 to 84 passes.
            int Ink(float y) => page.Count(-150f, y - 35f, 70f, y + 35f, (r, g, b) => Math.Abs(r - 45) < 40 && Math.Abs(g - 35) < 40 && Math.Abs(b - 80) < 40);
            var vibration = Ink(-100f);
            Assert.True(vibration > 300, $"The \"Vibration\" label is not drawn in the page's ink ({vibration} pixels).");
            // Doubling avoids a fraction: with 400 pixels for "Vibration", this label needs at
            // least 201.
            Assert.True(Ink(140f) * 2 > vibration, $"The \"Music\" label is not clean ink: {Ink(140f)} pixels against {vibration} for \"Vibration\".");
            Assert.True(Ink(20f) * 2 > vibration, $"The \"Sound\" label is not clean ink: {Ink(20f)} pixels against {vibration} for \"Vibration\".");
            // The veils dim the level's bright blue ground from the page's first frames on.
            foreach (var (x, y) in new[] { (-320f, -520f), (320f, -520f), (-350f, 550f) })
                page.AssertColour(x, y, "the level dimmed behind the veil", (r, g, b) => b < 145 && g < 95);
        }
        finally
        {
            Stop(game);
            Stop(server);
        }
    }

    private static string Num(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Xdotool(string xdotool, string display, string[] arguments)
    {
        using var run = Start(xdotool, arguments, display);
        // Reading to the end comes before waiting; the other way round, a full pipe could keep the
        // tool from exiting.
        var text = run.StandardOutput.ReadToEnd();
        run.WaitForExit(10000);
        return text;
    }

    // Waits for a line of the host, after a place in its output, that names a window point: "... at X Y".
    private static (int X, int Y) WaitForPoint(Process game, System.Text.StringBuilder log, string pattern, int from)
    {
        // The pattern must lead to a line with two numbers after " at ": "player: tap gear at 40
        // 60" gives (40, 60). Without them the groups are empty and int.Parse throws.
        var match = System.Text.RegularExpressions.Regex.Match(WaitFor(game, log, pattern, from), " at ([0-9]+) ([0-9]+)");
        return (int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    // The first line after a place in the host's output that matches; a guard of a minute against a host that hangs.
    private static string WaitFor(Process game, System.Text.StringBuilder log, string pattern, int from)
    {
        // The dot stops at a line break, so the match runs from the pattern to the end of that
        // line, leaving out any text before it.
        var regex = new System.Text.RegularExpressions.Regex(pattern + ".*");
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var text = Snapshot(log);
            // Regex.Match throws when the start lies beyond the text, so the length is checked
            // first; an offset at the very end just means waiting for more output.
            if (from < text.Length && regex.Match(text, from) is { Success: true } match)
                return match.Value;
            Thread.Sleep(100);
        }
        Assert.Fail($"The host never printed a line matching \"{pattern}\".\n" + Snapshot(log));
        // Not reached, as Assert.Fail throws; the method still needs a return here to compile.
        return "";
    }

    /// <summary>
    /// A null display marks the program as the display server itself, which gets no DISPLAY
    /// variable and is given time to start.
    /// </summary>
    private static Process Start(string program, string[] arguments, string? display, string? home = null)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        // Without this, a program run from a Wayland desktop could open on the real screen instead
        // of the virtual one.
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

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            // Killing the whole tree also ends children the process started; the wait is capped at
            // ten seconds.
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10000);
        }
    }

    /// <summary>
    /// A missing tool fails the test with an install hint rather than skipping it.
    /// </summary>
    private static string Tool(string name, string package, string without) => SmokeHostProcess.FindOnPath(name)
        ?? throw new InvalidOperationException($"{name} is not installed, so {without}: install the Debian package {package} (.ci/run does).");

    private static string Snapshot(System.Text.StringBuilder log)
    {
        lock (log)
            return log.ToString();
    }

    private static double ChangedShare(Texture2D a, Texture2D b)
    {
        // Sizes must match, because the same coordinates are read from both pictures.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int changed = 0, total = 0;
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                var (r1, g1, b1, _) = a.GetPixel(x, y).ToBytes();
                var (r2, g2, b2, _) = b.GetPixel(x, y).ToBytes();
                // The channel differences are summed and must exceed 24, so a shift of 8 in each
                // channel still counts as unchanged.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24)
                    changed++;
                total++;
            }
        }
        return (double)changed / total;
    }

    private static double GreySpread(Texture2D shot)
    {
        var greys = new List<double>();
        for (var y = 0; y < shot.Height; y += 4)
        {
            for (var x = 0; x < shot.Width; x += 4)
            {
                var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
                // The weights add up to 1, so greys run from 0 for black to 1 for white.
                greys.Add((0.299 * r + 0.587 * g + 0.114 * b) / 255.0);
            }
        }
        return Deviation(greys);
    }

    // The display server's screen file: an XWD header, its colour table, then rows of 32-bit pixels read through the masks.
    private static double GreySpreadOfXwd(byte[] file)
    {
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4, 4));
        int headerSize = (int)Field(0), width = (int)Field(4), height = (int)Field(5), byteOrder = (int)Field(7);
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12), colours = (int)Field(19);
        uint redMask = Field(15), greenMask = Field(16), blueMask = Field(17);
        Assert.Equal(32, bitsPerPixel);
        // Pixels follow the header and a colour table of 12 bytes per entry.
        var start = headerSize + colours * 12;
        var greys = new List<double>();
        for (var y = 0; y < height; y += 4)
        {
            for (var x = 0; x < width; x += 4)
            {
                // Rows advance by bytesPerLine rather than width times 4, since a row may carry
                // padding.
                var span = file.AsSpan(start + y * bytesPerLine + x * 4, 4);
                var pixel = byteOrder == 0 ? BinaryPrimitives.ReadUInt32LittleEndian(span) : BinaryPrimitives.ReadUInt32BigEndian(span);
                greys.Add((0.299 * Channel(pixel, redMask) + 0.587 * Channel(pixel, greenMask) + 0.114 * Channel(pixel, blueMask)) / 255.0);
            }
        }
        return Deviation(greys);
    }

    /// <summary>
    /// Shifts the masked bits down to start at zero: pixel 0x123456 with mask 0xFF00 gives 0x34, or
    /// 52. A zero mask has no lowest set bit and yields 0.
    /// </summary>
    private static double Channel(uint pixel, uint mask) =>
        mask == 0 ? 0 : (pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask);

    /// <summary>
    /// Population standard deviation: a picture of one flat colour gives 0, and one half at 0.4 and
    /// half at 0.6 gives 0.1. An empty list makes Average throw.
    /// </summary>
    private static double Deviation(List<double> values)
    {
        var mean = values.Average();
        return Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / values.Count);
    }
}
