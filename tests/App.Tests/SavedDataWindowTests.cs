/*
 * Starts the game or its test host as child processes through GameRun, each with a home folder
 * inside the test's own temporary folder, and judges them by exit code, output lines, files left
 * behind and screenshots. Runs given the same home share saved data, which is how the restart and
 * second copy tests work. Most tests first wait for an output line that marks a known state and
 * only then signal the process or start another, so the order of those steps matters. The damaged
 * content test instead lets the host run to its end and reads the collected output afterwards.
 */
using System.Text.Json.Nodes;
using static Engine.Raylib.Tests.SmokeHostProcess;

namespace App.Tests;

// The game's saved data and processes in real windows under a virtual display: progress kept through a kill, a quit
// on a signal, one copy per data folder, an unreachable display, and damaged content told to the player on screen.
public sealed class SavedDataWindowTests
{
    /// <summary>
    /// The POSIX signal numbers, used both as the argument of kill and to pick a bit in the SigIgn
    /// mask.
    /// </summary>
    private const int SigInt = 2;
    private const int SigTerm = 15;

    [Fact]
    public void A_kill_a_second_after_a_claim_keeps_the_level_and_the_gold()
    {
        using var folder = new TempFolder();
        var home = folder.Path("home");
        // Disposal runs in reverse order of declaration, so the games end before their display
        // does, and the folder goes last.
        using var display = new VirtualDisplay();
        string gold;
        // The block ends the first process before the restart opens the same home, since two
        // copies may not share a data folder.
        using (var played = new GameRun(SmokeHostProcess.GameHostPath, ["--claim", "--saved-data", "--frames", "100000"], display.Name, home))
        {
            var claimed = played.WaitForLine(l => l.StartsWith("claim: tapped; saved gold ", StringComparison.Ordinal), "claim");
            var next = played.WaitForLine(l => l.StartsWith("next: tapped; saved gold ", StringComparison.Ordinal), "tap on next");
            gold = Between(next, "saved gold ", ",");
            // Tapping next must leave the gold as the claim saved it; this is the amount the
            // restart has to show.
            Assert.Equal(Between(claimed, "saved gold ", ","), gold);
            Assert.EndsWith(", level 2", next, StringComparison.Ordinal);
            Assert.True(int.Parse(gold, System.Globalization.CultureInfo.InvariantCulture) > 0, next);

            // The time the game has to get its progress onto the disk by itself, before it is
            // killed.
            Thread.Sleep(1000);
            // Signal 9 is SIGKILL, which a process cannot catch, so none of the game's quit code
            // can run and save late.
            played.Signal(9);
            // .NET reports a process ended by a signal as 128 plus its number, here 137.
            Assert.Equal(128 + 9, played.WaitForExit());
            // Shows that the quit path did not run, so what the restart finds was saved during
            // play.
            Assert.DoesNotContain("applicationQuit published", played.Output, StringComparison.Ordinal);
        }

        var png = folder.Path("restart.png");
        using var restart = new GameRun(SmokeHostProcess.GameHostPath, ["--page", "Level", "--saved-data", "--frames", "75", "--screenshot", png], display.Name, home);
        Assert.True(restart.WaitForExit() == 0 && File.Exists(png), restart.Output);
        Assert.Contains("progress: gold " + gold + ", level 2", restart.Output, StringComparison.Ordinal);
        // The id of the second level: the level loaded must agree with the saved progress, not
        // just the progress line.
        Assert.Contains("lvid:10002", restart.Output, StringComparison.Ordinal);
        // The counter's gold coin: the level screen is up over the second level.
        DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), "restart"))
            .AssertColour(136f, 594f, "the counter's gold coin", (r, g, b) => r > 200 && g > 130 && b < 120);
    }

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void A_quit_signal_closes_the_game_as_its_window_does_with_the_progress_saved(int signal)
    {
        using var folder = new TempFolder();
        var home = folder.Path("home");
        using var display = new VirtualDisplay();
        using var run = new GameRun(SmokeHostProcess.GameHostPath, ["--claim", "--saved-data", "--frames", "100000"], display.Name, home);
        // The signal must come after this tap, as the check on the saved file below expects level
        // 2.
        run.WaitForLine(l => l.StartsWith("next: tapped; saved gold ", StringComparison.Ordinal), "tap on next");

        run.Signal(signal);
        // A shell starts background jobs with SIGINT ignored, and the game keeps that (Ctrl-C is not meant for it);
        // there the test ends it with SIGTERM instead.
        if (IgnoredSinceStart(signal))
            run.Signal(SigTerm);

        // Exit code 0 means that the game handled the signal and closed by itself; a process
        // killed by SIGTERM would give 143.
        Assert.True(run.WaitForExit() == 0, run.Output);
        Assert.Contains("A quit signal arrived: the game closes as when its window is closed.", run.Output, StringComparison.Ordinal);
        Assert.Contains("applicationQuit published: True", run.Output, StringComparison.Ordinal);
        // GameRun points HOME and the XDG folders at this home, so the preferences land below it.
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(home, "bridge-race", "prefs.json")))!["entries"]!.AsArray();
        // The key is compared first, so the cast to int is tried only on curId and not on entries
        // whose values may be of other types.
        Assert.Contains(saved, e => (string?)e!["key"] == "curId" && (int)e["value"]! == 2);
    }

    // The test process's own ignored signals, which the game it starts inherits.
    private static bool IgnoredSinceStart(int signal)
    {
        // SigIgn is a hexadecimal mask in which signal n has bit n - 1. For SIGINT the bit is 1 <<
        // 1, so a mask ending in 2 means ignored, and SIGTERM is 0x4000. Without such a line the
        // signal counts as not ignored.
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    [Fact]
    public void A_second_copy_over_the_same_data_folder_says_which_folder_is_in_use_and_exits_3()
    {
        using var folder = new TempFolder();
        var home = folder.Path("home");
        using var display = new VirtualDisplay();
        using var first = new GameRun(Metadata("BridgeRace"), [], display.Name, home);
        // The first copy must be up and using the folder before the second starts, or either of
        // them could be the one refused.
        first.WaitForLine(l => l.Contains("lvid:", StringComparison.Ordinal), "the first level");

        using var second = new GameRun(Metadata("BridgeRace"), [], display.Name, home);

        Assert.Equal(3, second.WaitForExit());
        Assert.Contains("The data folder '" + Path.Combine(home, "bridge-race") + "' is in use by another running copy of the game", second.Output, StringComparison.Ordinal);
        Assert.Contains("Only one copy can run over a data folder", second.Output, StringComparison.Ordinal);
        // Checked before the signal below, so an exit here can only mean that the second copy
        // disturbed the first.
        Assert.False(first.HasExited, "The first copy stopped:\n" + first.Output);
        first.Signal(SigTerm);
        Assert.Equal(0, first.WaitForExit());
    }

    [Fact]
    public void An_unreachable_display_exits_2_with_the_advice_for_no_display()
    {
        using var folder = new TempFolder();
        // A display number no server listens on: the server is started and stopped first.
        string gone;
        using (var display = new VirtualDisplay())
            gone = display.Name;
        using var run = new GameRun(Metadata("BridgeRace"), [], gone, folder.Path("home"));

        Assert.Equal(DesktopWindow.NoDisplayExitCode, run.WaitForExit());
        Assert.Contains("No display could be reached: DISPLAY is \"" + gone + "\"", run.Output, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The last value tells which of two screens must appear: the game's own alert, or the plain
    /// message when the damaged file is res_uicommon.qo.
    /// </summary>
    [Theory]
    [InlineData("AssetBundles/StandaloneWindows/level.qo", "flip", true)]
    [InlineData("Settings/config.db", "delete", true)]
    [InlineData("AssetBundles/StandaloneWindows/res_uicommon.qo", "truncate", false)]
    public void Damaged_content_is_told_on_screen_with_a_quit_button_that_works(string file, string damage, bool alert)
    {
        using var folder = new TempFolder();
        var content = folder.Path("content");
        // The damage is done to a copy, because the content beside the host is shared with the
        // other tests.
        CopyFolder(Path.Combine(Path.GetDirectoryName(SmokeHostProcess.GameHostPath)!, "content"), content);
        var target = Path.Combine(content, file);
        var bytes = File.ReadAllBytes(target);
        switch (damage)
        {
            case "flip":
                // 16 bytes in the middle of the file, as a bad copy or disk would change them.
                for (var i = 0; i < 16; i++)
                    bytes[(bytes.Length / 2) + i] ^= 0x5A;
                // XOR with a non-zero value changes each of the 16 bytes but not the file's
                // length, so comparing sizes would not reveal it. In a file of 1000 bytes these
                // are offsets 500 to 515.
                File.WriteAllBytes(target, bytes);
                break;
            case "truncate":
                File.WriteAllBytes(target, bytes[..(bytes.Length / 2)]);
                break;
            default:
                File.Delete(target);
                break;
        }
        var home = folder.Path("home");
        var png = folder.Path("damaged.png");
        using var display = new VirtualDisplay();

        using var run = new GameRun(SmokeHostProcess.GameHostPath, ["--damaged", png, "--content", content, "--frames", "300"], display.Name, home);

        // Waiting for the end first means that all output is collected, so the WaitForLine calls
        // below search finished output and fail at once if a line is missing.
        Assert.True(run.WaitForExit() == 0 && File.Exists(png), run.Output);
        var name = Path.GetFileName(file);
        var tapped = run.WaitForLine(l => l.StartsWith("damaged: tapped quit on the ", StringComparison.Ordinal), "a message");
        Assert.StartsWith(alert ? "damaged: tapped quit on the alert \"Damaged game files\"" : "damaged: tapped quit on the plain message", tapped, StringComparison.Ordinal);
        Assert.Contains("(" + name + ")", tapped, StringComparison.Ordinal);
        Assert.Contains("Please install the game again.", tapped, StringComparison.Ordinal);
        // The tap ended the game, long before the frame limit.
        Assert.True(int.Parse(Between(run.WaitForLine(l => l.StartsWith("quit at frame ", StringComparison.Ordinal), "the quit") + ";", "quit at frame ", ";"),
            System.Globalization.CultureInfo.InvariantCulture) < 100, run.Output);
        // Single also demands that this fresh home holds exactly one log file.
        var log = Directory.GetFiles(Path.Combine(home, "bridge-race", "qoframework", "logs")).Single();
        Assert.Contains("Damaged content: '" + file + "' ", File.ReadAllText(log), StringComparison.Ordinal);

        var shot = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), "damaged"));
        if (alert)
        {
            shot.AssertColour(0f, -159f, "the alert's green quit button", (r, g, b) => g > 150 && g > r + 60);
            shot.AssertColour(-270f, -100f, "the alert's cream panel", (r, g, b) => r > 230 && g > 220 && b > 200);
            shot.AssertColour(-300f, 500f, "the dimmed screen around it", (r, g, b) => r < 80 && g < 80);
        }
        else
        {
            // Red between 46 and 99 and close to blue is a mid grey, which neither the dark screen
            // around it nor the alert's green button can pass.
            shot.AssertColour(0f, -199f, "the plain message's grey quit button", (r, g, b) => r is > 45 and < 100 && Math.Abs(r - b) < 20);
            shot.AssertColour(-300f, 500f, "the plain message's dark screen", (r, g, b) => r < 40 && g < 40 && b < 45);
            // Counts near-white samples over the whole text area, as a single point could fall
            // between two letters.
            Assert.True(shot.Count(-330f, 240f, 330f, 80f, (r, g, b) => r > 200 && g > 200 && b > 200) > 500, "the plain message's text is not drawn");
        }
    }

    /// <summary>
    /// Returns what lies between the two marks: "saved gold 120, level 2" with "saved gold " and
    /// "," gives "120". The text must contain the first mark, which callers ensure by waiting for a
    /// line that starts with it; a missing end mark throws. The quit line ends with its number, so
    /// its caller appends ";" as the end mark.
    /// </summary>
    private static string Between(string text, string before, string after)
    {
        var start = text.IndexOf(before, StringComparison.Ordinal) + before.Length;
        return text[start..text.IndexOf(after, start, StringComparison.Ordinal)];
    }

    /// <summary>
    /// Copies the files with their relative paths; empty folders are left out. The target must be
    /// fresh, since File.Copy throws when a file is already there.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var dest = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(dest)!);
            File.Copy(file, dest);
        }
    }
}
