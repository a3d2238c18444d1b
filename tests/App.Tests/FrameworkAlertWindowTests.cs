namespace App.Tests;

// The framework's alert page over the booted game (the real boot from the first scene to "start"), drawn in the real window under a virtual display by
// tests/GameWindowHost on the game's own content. Places are design units from the canvas centre, y up; the panel is
// 620 x 500 at the centre, its title in the orange band at the top, the content in red rich text, the buttons below.
public sealed class FrameworkAlertWindowTests
{
    [Theory]
    [InlineData("GameWin", true)]
    [InlineData("OfflineReconnect", false)]
    public void An_alert_over_init_draws_its_CJK_title_content_and_buttons(string kind, bool twoButtons)
    {
        var xvfb = SmokeHostProcess.Xvfb;
        using var folder = new TempFolder();
        var png = folder.Path(kind + ".png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.GameHostPath, "--alert", kind, "--frames", "24", "--screenshot", png]);
        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        var shot = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), kind));

        shot.AssertColour(-250f, 100f, "the cream panel", (r, g, b) => r > 240 && g > 230 && b > 210);
        shot.AssertColour(-250f, 212f, "the orange title band", (r, g, b) => r > 220 && g is > 100 and < 190 && b < 120);
        var title = shot.Count(-150f, 188f, 150f, 236f, (r, g, b) => r > 235 && g > 235 && b > 235);
        Assert.True(title > 400, $"The title is not drawn in white on the band ({title} pixels): is a CJK font installed (Debian: fonts-droid-fallback)?\n{output}");
        var content = shot.Count(-250f, 0f, 250f, 80f, (r, g, b) => r > 190 && g < 90 && b < 90);
        Assert.True(content > 300, $"The content is not drawn in the tag's red ({content} pixels).\n{output}");

        if (twoButtons)
        {
            shot.AssertColour(-136f, -186f, "the green sure button", (r, g, b) => g > 150 && g > r + 60);
            shot.AssertColour(136f, -186f, "the orange cancel button", (r, g, b) => r > 220 && g is > 90 and < 180 && b < 110);
            shot.AssertColour(268f, 232f, "the red close button", (r, g, b) => r > 200 && g < 140 && b < 150);
        }
        else
        {
            shot.AssertColour(0f, -186f, "the green sure button, centred", (r, g, b) => g > 150 && g > r + 60);
            shot.AssertColour(136f, -186f, "the panel where the hidden cancel button was", (r, g, b) => r > 240 && g > 230 && b > 210);
            shot.AssertColour(-136f, -186f, "the panel left of the centred sure button", (r, g, b) => r > 240 && g > 230 && b > 210);
            shot.AssertColour(268f, 232f, "no close button", (r, g, b) => !(r > 200 && g < 140 && b < 150));
        }
        var label = shot.Count(-230f, -200f, 230f, -130f, (r, g, b) => r > 235 && g > 235 && b > 235);
        Assert.True(label > 300, $"The button labels are not drawn in white ({label} pixels).");
    }
}
