using static WindowSmokeHost.GlyphLayout;

namespace Engine.Raylib.Tests;

// Text in the real window under a virtual display (tests/WindowSmokeHost/GlyphScene.cs), on the frame its labels first
// show, when every letter is new to the font: a label whose letters make the atlas of its size rebuild must leave the
// labels drawn before it in the same pass as they are. The first "Music" is drawn from the atlas that goes, the last
// from the one that replaces it; both must match pixel for pixel.
public sealed class GlyphAtlasWindowTests
{
    private const int Tolerance = 24;

    [Fact]
    public void A_label_that_rebuilds_the_atlas_leaves_the_text_drawn_before_it_intact()
    {
        using var folder = new TempFolder();
        var png = folder.Path("glyphs.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--glyphs", "--frames", ShowFrame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        var shot = Texture2D.FromPng(File.ReadAllBytes(png), "glyphs");

        var before = Box(shot, Labels[0].Top);
        var after = Box(shot, Labels[2].Top);
        Assert.True(InkCount(after) > 300, $"The last \"Music\" label is not drawn in dark ink ({InkCount(after)} ink pixels).\n{output}");
        Assert.True(InkCount(Box(shot, Labels[1].Top)) > InkCount(after), "The \"Vibration\" label is not drawn.");
        var differing = before.Zip(after).Count(p => Distance(p.First, p.Second) > Tolerance);
        Assert.True(differing == 0, $"The first \"Music\" label differs from the last in {differing} pixels ({InkCount(before)} ink pixels against {InkCount(after)}): it was drawn from a freed atlas.");
    }

    // The label's box, row by row from its top; the shot's rows run up from the bottom.
    private static Colour[] Box(Texture2D shot, int top)
    {
        var pixels = new Colour[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                pixels[(y * Width) + x] = shot.GetPixel(Left + x, shot.Height - 1 - (top + y));
        }
        return pixels;
    }

    private static int InkCount(Colour[] pixels) => pixels.Count(p => Distance(p, Ink) < 60);

    private static int Distance(Colour a, Colour b)
    {
        var (ar, ag, ab, _) = a.ToBytes();
        var (br, bg, bb, _) = b.ToBytes();
        return Math.Max(Math.Abs(ar - br), Math.Max(Math.Abs(ag - bg), Math.Abs(ab - bb)));
    }
}
