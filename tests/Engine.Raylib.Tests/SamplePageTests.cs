/*
 * Runs the smoke host for six frames, reads back its screenshot and probes it through DesignShot.
 * Solid shapes are checked at single points, by channel order and margins rather than exact
 * colours. Text is checked by counting matching pixels in a box, since a single point may fall
 * between strokes.
 */
namespace Engine.Raylib.Tests;

// The sample UI page (tests/WindowSmokeHost/SamplePage.cs) drawn in the real window under a virtual display. Places are
// design units from the canvas centre, y up, as the page is built; the page covers the screen at the design aspect.
public sealed class SamplePageTests
{
    [Fact]
    public void The_sample_page_is_laid_out_and_readable()
    {
        // Read first, so a missing xvfb-run throws before a folder is made or a process started.
        var xvfb = SmokeHostProcess.Xvfb;
        using var folder = new TempFolder();
        var png = folder.Path("page.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--page", "--frames", "6", "--screenshot", png]);
        // Must precede the read: a failed host may leave no screenshot, and its output explains
        // why.
        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        var shot = Texture2D.FromPng(File.ReadAllBytes(png), "page");
        var page = DesignShot.FromCentre(shot);

        page.AssertColour(-360f, 200f, "the background", (r, g, b) => b > 120 && b > r + 40 && b > g + 60);
        page.AssertColour(-300f, 100f, "the card", (r, g, b) => r > 240 && g > 230 && b > 210);
        page.AssertColour(290f, -380f, "the NEXT button", (r, g, b) => g > 170 && g > r + 80 && g > b + 40);
        page.AssertColour(-290f, -380f, "the HOME button", (r, g, b) => b > 220 && b > r + 120);
        page.AssertColour(-200f, -215f, "the progress fill", (r, g, b) => r > 230 && g is > 100 and < 170 && b < 100);
        // Paired with the fill probe at x = -200: a full bar fails here, an empty one there.
        page.AssertColour(200f, -215f, "the progress track beyond 70 %", (r, g, b) => b > 220 && r > 200);
        page.AssertColour(82f, 225f, "the radial fill at three o'clock", (r, g, b) => r > 230 && b < 100);
        // Up and left of the badge's centre, where a completely filled disc would show the fill
        // colour.
        page.AssertColour(-58f, 283f, "the unfilled quarter of the radial badge", (r, g, b) => b > 200 && r < 240 && r > 180);

        Assert.True(page.Count(-300f, 470f, 300f, 530f, (r, g, b) => r > 235 && g > 235 && b > 235) > 3000, "The title is not drawn in white.");
        // SmokeHostProcess.Run removes the font locator's variable from the child, so a font set
        // through it cannot satisfy this check.
        Assert.True(page.Count(-170f, 60f, -40f, 100f, (r, g, b) => r > 220 && g is > 100 and < 170 && b < 110) > 300,
            $"The CJK part of the rich-text line is not drawn in the tag's colour: is a CJK font installed (Debian: fonts-droid-fallback)?\n{output}");
        Assert.True(page.Count(-270f, -120f, 270f, -70f, (r, g, b) => r < 90 && g < 80 && b < 120) > 600, "The reward values are not drawn in dark ink.");
        // The box ends at x = 280, just short of the button's colour probe at 290.
        Assert.True(page.Count(60f, -430f, 280f, -340f, (r, g, b) => r > 235 && g > 235 && b > 235) > 800, "The NEXT label is not drawn in white on the button.");
    }
}
