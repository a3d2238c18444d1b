using static WindowSmokeHost.OverlayLayout;

namespace Engine.Raylib.Tests;

// The presentation overlays (tests/WindowSmokeHost/cs) in the real window under a virtual display: a
// floating tip, two slid-in tips and a tutorial overlay over a camera whose view the safe area shrinks. Places are
// design units from the canvas centre, y up.
public sealed class OverlayWindowTests
{
    [Fact]
    public void Tips_the_tutorial_overlay_and_the_safe_area_margins_show()
    {
        using var folder = new TempFolder();
        var png = folder.Path("overlays.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--overlays", "--frames", "45", "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        var shot = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), "overlays"));

        static bool Black(byte r, byte g, byte b) => r < 20 && g < 20 && b < 20;
        static bool Near(Colour c, byte r, byte g, byte b)
        {
            var (cr, cg, cb, _) = c.ToBytes();
            return Math.Abs(cr - r) < 25 && Math.Abs(cg - g) < 25 && Math.Abs(cb - b) < 25;
        }
        // The margins are the background camera's clear; inside the safe area the camera's sky.
        const float top = 667f, bottom = -667f, height = 1334f;
        shot.AssertColour(-300f, top - (TopInset * height / 2f), "the top margin's black", Black);
        shot.AssertColour(300f, bottom + (BottomInset * height / 2f), "the bottom margin's black", Black);
        shot.AssertColour(-300f, top - (TopInset * height) - 20f, "the sky just inside the top edge", (r, g, b) => Near(Sky, r, g, b));
        shot.AssertColour(-300f, bottom + (BottomInset * height) + 20f, "the sky just inside the bottom edge", (r, g, b) => Near(Sky, r, g, b));

        var tip = TipAt;
        shot.AssertColour(tip.x - 190f, tip.y, "the floating tip", (r, g, b) => Near(TipColour, r, g, b));
        Assert.True(shot.Count(tip.x - 150f, tip.y - 25f, tip.x + 150f, tip.y + 25f, (r, g, b) => r > 200 && g > 200 && b > 200) > 200,
            "the floating tip's text is not drawn");

        var slide = SlideEnd;
        foreach (var y in new[] { slide.y, slide.y - SlideGap })
            shot.AssertColour(slide.x - 130f, y, "a slid-in tip", (r, g, b) => Near(SlideColour, r, g, b));
        shot.AssertColour(-300f, slide.y, "the sky beside the slid-in tips", (r, g, b) => Near(Sky, r, g, b));

        var guide = GuideAt;
        shot.AssertColour(guide.x - 240f, guide.y, "the tutorial overlay", (r, g, b) => Near(GuideColour, r, g, b));
        Assert.True(shot.Count(guide.x - 230f, guide.y - 25f, guide.x + 230f, guide.y + 25f, (r, g, b) => Near(TipColour, r, g, b)) > 200,
            "the tutorial overlay's text is not drawn");
    }
}
