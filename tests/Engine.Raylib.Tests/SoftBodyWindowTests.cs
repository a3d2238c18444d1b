using static WindowSmokeHost.SoftBodyLayout;

namespace Engine.Raylib.Tests;

// The geometry kit's drawn pieces (tests/WindowSmokeHost/SoftBodyScene.cs) in the real window under a virtual display:
// the combined character, the dented ball and the swinging jelly box. Places are design units from the screen centre.
public sealed class SoftBodyWindowTests
{
    [Fact]
    public void The_combined_character_the_dent_and_the_jiggle_show()
    {
        using var folder = new TempFolder();
        var png = folder.Path("soft.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--soft-bodies", "--frames", "45", "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        var shot = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), "soft"));

        static Func<byte, byte, byte, bool> Near(Colour c)
        {
            var (r, g, b, _) = c.ToBytes();
            return (pr, pg, pb) => Math.Abs(pr - r) < 30 && Math.Abs(pg - g) < 30 && Math.Abs(pb - b) < 30;
        }
        (float X, float Y) At(Vector3 world) => ToDesign(world);

        // Each part of the one combined mesh shows its own tile of the atlas in its place, the hat in its colour.
        foreach (var (centre, colour, what) in new[] { (PartCentres[0], Legs, "the green legs"), (PartCentres[1], Torso, "the red torso"), (PartCentres[2], Hat, "the blue hat") })
        {
            var (x, y) = At(centre + new Vector3(0.5f, 0.3f, 0f));
            shot.AssertColour(x, y, what, Near(colour));
        }

        // The ball keeps its left side and is pushed in on its right.
        var (lx, ly) = At(BallCentre - new Vector3(BallRadius * 0.8f, 0f, 0f));
        shot.AssertColour(lx, ly, "the ball's left side", Near(Ball));
        var (rx, ry) = At(BallCentre + new Vector3(BallRadius * 0.85f, 0f, 0f));
        shot.AssertColour(rx, ry, "the sky where the dent pushed the ball's right side in", Near(Sky));

        // The jelly box's top lags behind its bottom: their left edges differ.
        var top = LeftEdge(shot, At(JellyCentre + new Vector3(0f, JellySize * 0.4f, 0f)).Y);
        var bottom = LeftEdge(shot, At(JellyCentre - new Vector3(0f, JellySize * 0.4f, 0f)).Y);
        Assert.True(top is not null && bottom is not null, "the jelly box is not on screen");
        Assert.True(Math.Abs(top!.Value - bottom!.Value) > 4f, $"the jelly's top ({top}) and bottom ({bottom}) stand alike: it does not jiggle");
    }

    // The left-most design x on the row whose pixel shows the jelly's colour, scanning from left of centre.
    private static float? LeftEdge(DesignShot shot, float y)
    {
        for (var x = -100f; x < 375f; x += 2f)
        {
            if (shot.Count(x, y - 1f, x + 2f, y + 1f, (r, g, b) => Math.Abs(r - 170) < 30 && Math.Abs(g - 60) < 30 && Math.Abs(b - 200) < 30) > 0)
                return x;
        }
        return null;
    }
}
