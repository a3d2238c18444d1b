namespace App.Tests;

// The resource-update page, which the shipped game never opens, drawn over the first level in the real window under a
// virtual display (tests/GameWindowHost --update) with its bar at 60 %. Places are design units from the canvas
// centre, y up: the bar's frame is 536 x 44 at (0, -300), its fill 520 wide from x = -260, the percentage above its
// right end.
public sealed class UpdatePageWindowTests
{
    [Fact]
    public void The_update_page_draws_its_frame_a_sixty_percent_fill_and_the_percentage()
    {
        var xvfb = SmokeHostProcess.Xvfb;
        using var folder = new TempFolder();
        var png = folder.Path("update.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 720x1280x24", SmokeHostProcess.Dotnet, SmokeHostProcess.GameHostPath, "--update", "--frames", "90", "--screenshot", png]);
        Assert.True(exit == 0 && File.Exists(png), $"The host exited with {exit}:\n{output}");
        Assert.Contains("update page shown: True", output, StringComparison.Ordinal);
        var shot = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), "update"));

        static bool Orange(byte r, byte g, byte b) => r > 200 && g is > 90 and < 210 && b < 130;
        shot.AssertColour(-370f, -500f, "the page's indigo up to the screen's edge", (r, g, b) => b > r && g < 90);
        shot.AssertColour(-200f, -300f, "the fill near the bar's start", Orange);
        shot.AssertColour(30f, -300f, "the fill just short of 60 %", Orange);
        shot.AssertColour(80f, -300f, "the empty track just past 60 %", (r, g, b) => !Orange(r, g, b) && b > r);
        shot.AssertColour(220f, -300f, "the empty track near the bar's end", (r, g, b) => !Orange(r, g, b) && b > r);
        var rim = shot.Count(-200f, -284f, 200f, -272f, (r, g, b) => r > 225 && g > 225 && b > 225);
        Assert.True(rim > 200, $"The bar's white frame is not drawn ({rim} pixels).");
        var percent = shot.Count(100f, -272f, 270f, -216f, (r, g, b) => r > 225 && g > 225 && b > 225);
        Assert.True(percent > 250, $"The percentage is not drawn in white above the bar ({percent} pixels).\n{output}");
        // Right-aligned at x = 280, "60%" starts near x = 188; "0%" or "6%" would leave this strip empty.
        var six = shot.Count(186f, -264f, 214f, -224f, (r, g, b) => r > 225 && g > 225 && b > 225);
        Assert.True(six > 40, $"The leading 6 of \"60%\" is not drawn ({six} pixels).");
        var past = shot.Count(-260f, -272f, -40f, -216f, (r, g, b) => r > 225 && g > 225 && b > 225);
        Assert.True(past < 40, $"White is drawn left above the bar where only the gear icon stands ({past} pixels).");
    }
}
