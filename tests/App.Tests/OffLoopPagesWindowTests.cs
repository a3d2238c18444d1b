/*
 * Runs the game's test host once per test through Run, which checks the exit code and reads the
 * saved screens back as DesignShot values. Each test then samples colours at fixed design points
 * to prove that a page is drawn. The Home test also reads the host's output, since the order of
 * its lines shows the way from home through the result page to the next level. The three shared
 * colour rules keep green, orange and cream apart, so a point that passes one of them fails the
 * other two.
 */
namespace App.Tests;

// The pages around the loop in the real window under a virtual display (tests/GameWindowHost --page): the home page
// the way back reaches, and the pages no shipped flow opens, shown over the first level. Places are design units
// from the canvas centre, y up.
public sealed class OffLoopPagesWindowTests
{
    /// <summary>
    /// Green must lead red by more than 60 and blue by more than 30, so (90, 200, 80) passes while
    /// a grey such as (200, 200, 200) fails however bright it is.
    /// </summary>
    private static readonly Func<byte, byte, byte, bool> s_green = (r, g, b) => g > 150 && g > r + 60 && g > b + 30;
    /// <summary>
    /// The upper bound on green shuts out yellow and gold: (240, 150, 40) passes, (240, 200, 40)
    /// does not.
    /// </summary>
    private static readonly Func<byte, byte, byte, bool> s_orange = (r, g, b) => r > 200 && g is > 100 and < 190 && b < 120;
    private static readonly Func<byte, byte, byte, bool> s_cream = (r, g, b) => r > 230 && g > 220 && b > 190;

    [Fact]
    public void Going_back_shows_home_over_login_whose_victory_leads_through_the_result_page_to_the_next_level()
    {
        // The test owns the folder and Run only writes into it, so the folder must outlive the
        // call that reads the screens back.
        using var folder = new TempFolder();
        var (_, shots, output) = Run(folder, "Home", 220, "home", "result");

        Assert.Contains("home page shown over \"login\"; level page shown: False", output, StringComparison.Ordinal);
        Assert.Contains("result page shown: True", output, StringComparison.Ordinal);
        // Only what follows the tap counts, because scenes loaded earlier in the run could log the
        // same line. Without a tap IndexOf gives -1 and the slice throws, which fails the test
        // too.
        var afterNext = output[output.IndexOf("next: tapped", StringComparison.Ordinal)..];
        Assert.Contains("GameManager.OnSceneLoaded", afterNext, StringComparison.Ordinal);
        var home = shots["home"];
        // From here the colours prove what the log lines only claim: the page was really drawn.
        home.AssertColour(-250f, 417f, "the title ribbon", s_orange);
        home.AssertColour(0f, 250f, "the green victory test button", s_green);
        home.AssertColour(0f, -477f, "the green start button", s_green);
        home.AssertColour(-200f, 100f, "the indigo page between the buttons", (r, g, b) => b > r + 60 && g < 110);
        shots["result"].AssertColour(-180f, -210f, "the result page's green claim button", s_green);
    }

    [Theory]
    [InlineData("Toast")]
    [InlineData("WinAlert")]
    [InlineData("OfflineAlert")]
    [InlineData("Result2")]
    [InlineData("Result3")]
    [InlineData("Replay")]
    [InlineData("Reward")]
    public void A_page_off_the_loop_draws_over_the_level(string page)
    {
        using var folder = new TempFolder();
        var shot = Run(folder, page, 90).Shot;

        switch (page)
        {
            case "Toast":
                shot.AssertColour(-250f, -330f, "the toast's dark pill", (r, g, b) => r < 110 && b > r + 20);
                break;
            case "WinAlert":
                shot.AssertColour(-136f, -160f, "the green sure button", s_green);
                shot.AssertColour(136f, -160f, "the orange cancel button", s_orange);
                break;
            case "OfflineAlert":
                shot.AssertColour(0f, -160f, "the lone sure button, centred", s_green);
                // WinAlert has its orange cancel button at this same point. Orange needs blue
                // under 120 and cream needs it over 190, so a cancel button left visible fails
                // here.
                shot.AssertColour(136f, -160f, "the panel where cancel was", s_cream);
                break;
            case "Result2":
                shot.AssertColour(-100f, 52f, "the dial's lilac x2 sector", (r, g, b) => b > 200 && r > 140 && g > 100);
                shot.AssertColour(-180f, -287f, "the green claim button", s_green);
                break;
            case "Result3":
                shot.AssertColour(0f, -20f, "the orange multiplier badge", s_orange);
                // The exact negation of the Result2 dial rule at the same point, so the two cases
                // must change together if the dial moves.
                shot.AssertColour(-100f, 52f, "no dial behind it", (r, g, b) => !(b > 200 && r > 140 && g > 100));
                break;
            case "Replay":
                shot.AssertColour(0f, 120f, "the cream card", s_cream);
                // The ring drains and the count changes each second: some of both is orange whatever the second.
                Assert.True(shot.Count(-140f, -230f, 140f, 50f, s_orange) > 800, "The orange countdown ring and count are not drawn.");
                shot.AssertColour(-270f, -337f, "the orange pay button", s_orange);
                // A greyed button has nearly equal channels and cannot meet the rule's lead of 60
                // over red.
                shot.AssertColour(150f, -337f, "the green free button, not grey", s_green);
                break;
            // Reward is the page that lands here. A new InlineData page without a case of its own
            // would be checked against the chest and key as well.
            default:
                shot.AssertColour(0f, 200f, "a shut chest", (r, g, b) => r > g + 20 && g > b && r is > 50 and < 200);
                shot.AssertColour(-120f, -367f, "the first key in gold", (r, g, b) => r > 200 && g > 160 && b < 140);
                break;
        }
    }

    /// <summary>
    /// The main screen is saved as page.png and each extra one as page-name.png beside it: page
    /// "Home" with extra "result" gives Home-result.png. A missing file fails with the host's
    /// output, which tells more than a read error would.
    /// </summary>
    private static (DesignShot Shot, Dictionary<string, DesignShot> Saved, string Output) Run(TempFolder folder, string page, int frames, params string[] extra)
    {
        var png = folder.Path(page + ".png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 720x1280x24", SmokeHostProcess.Dotnet, SmokeHostProcess.GameHostPath, "--page", page, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png]);
        // Both checks are needed before reading: a clean exit alone does not prove that the screen
        // was saved.
        Assert.True(exit == 0 && File.Exists(png), $"The host exited with {exit}:\n{output}");
        var shots = new Dictionary<string, DesignShot>();
        foreach (var name in extra)
        {
            var path = folder.Path(page + "-" + name + ".png");
            Assert.True(File.Exists(path), $"The host saved no {name} screen:\n{output}");
            shots[name] = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(path), name));
        }
        return (DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), page)), shots, output);
    }
}
