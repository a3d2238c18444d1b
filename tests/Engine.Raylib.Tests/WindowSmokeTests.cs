/*
 * Starts the smoke host as a child process and judges it from outside, by exit code, output and
 * saved screenshot. The drawing test goes from coarse to fine: the file exists, it is not blank,
 * then the background, the lit box, the quad and the two text lines are each looked for where the
 * layout puts them. CountDistinct, CountDark and AssertNear do the pixel work. The other test runs
 * the host with no virtual display and expects a clear refusal. Pixel rows count from the bottom,
 * so larger y is higher up.
 */
namespace Engine.Raylib.Tests;

// The real window, in a child process under a virtual X display: the smoke host draws its scene, saves the
// screen and exits. The layout constants below are the host's (tests/WindowSmokeHost/SmokeOverlay.cs).
public sealed class WindowSmokeTests
{
    /// <summary>
    /// Size and margin are both fractions of the screen's width, even when used vertically, which
    /// keeps the quad square.
    /// </summary>
    private const float QuadSize = 0.16f;
    private const float QuadMargin = 0.04f;
    /// <summary>
    /// A fraction of the height, measured from the bottom; TextLeft is a fraction of the width.
    /// </summary>
    private const float TextTop = 0.26f;
    private const float TextLeft = 0.06f;
    /// <summary>
    /// In pixels, unlike the fractions above, so the text bands do not scale with the window.
    /// </summary>
    private const int FontSize = 56;
    private static readonly (byte R, byte G, byte B) ClearColour = (140, 190, 240);

    [Fact]
    public void The_window_draws_the_scene_and_saves_it()
    {
        var xvfb = SmokeHostProcess.Xvfb;
        using var folder = new TempFolder();
        var png = folder.Path("smoke.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--frames", "8", "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        Assert.True(File.Exists(png), $"No screenshot was written:\n{output}");

        var shot = Texture2D.FromPng(File.ReadAllBytes(png), "smoke");
        int w = shot.Width, h = shot.Height;
        Assert.True(w > 100 && h > 100, $"The screenshot is only {w} x {h}.");
        // A plain cleared screen has a single colour; shading and smoothed text edges bring many
        // more.
        Assert.True(CountDistinct(shot) > 50, "The screenshot is blank or nearly so.");

        AssertNear(ClearColour, shot.GetPixel(2, 2), "the bottom-left corner shows the clear colour");
        AssertNear(ClearColour, shot.GetPixel(2, h - 3), "the top-left corner shows the clear colour");

        // Around the centre: the box, red on every face, the faces lit differently.
        var reds = new List<int>();
        // A 5 by 5 grid in steps of a fortieth of the width and height, so it stays within a
        // twentieth of the centre.
        for (var i = -2; i <= 2; i++)
        {
            for (var j = -2; j <= 2; j++)
            {
                var (r, g, b, _) = shot.GetPixel((w / 2) + (i * w / 40), (h / 2) + (j * h / 40)).ToBytes();
                // Compares red with the stronger of the other channels, so dim faces count too:
                // (90, 40, 30) passes because 90 is above 72. The floor of 50 drops near-black
                // pixels.
                if (r > 50 && r > 1.8f * Math.Max(g, b))
                    reds.Add(r);
            }
        }
        // Five points may miss. This check must come before the next one, since Max and Min throw
        // on an empty list.
        Assert.True(reds.Count >= 20, $"Only {reds.Count} of 25 points around the centre are red.");
        Assert.True(reds.Max() - reds.Min() > 60, $"The box's faces are all lit alike (red {reds.Min()}..{reds.Max()}): the light is not reaching the shader.");

        var side = QuadSize * w;
        // The quad's centre. At 750 by 1334 the side is 120 and the margin 30, giving x = 750 - 30
        // - 60 = 660 and y = 1334 - 30 - 60 = 1244.
        var (qr, qg, qb, _) = shot.GetPixel((int)(w - (QuadMargin * w) - (side / 2)), (int)(h - (QuadMargin * w) - (side / 2))).ToBytes();
        Assert.True(qg > 150 && qr < 90 && qb < 120, $"The top-right quad is ({qr}, {qg}, {qb}), not green.");

        // Two lines from the text top down: Latin, then CJK with full-width forms (which need a CJK font).
        var top = TextTop * h;
        // The band runs from one font size below the text's top to a quarter below it. With a
        // height of 1334 the top is 346.84, so rows 290 to 331 are counted for Latin and 218 to
        // 256 for CJK.
        var latin = CountDark(shot, (int)(TextLeft * w), (int)(0.9f * w), (int)(top - FontSize), (int)(top - (0.25f * FontSize)));
        var cjk = CountDark(shot, (int)(TextLeft * w), (int)(0.9f * w), (int)(top - (2.3f * FontSize)), (int)(top - (1.6f * FontSize)));
        Assert.True(latin > 300, $"The Latin line has only {latin} dark pixels.");
        Assert.True(cjk > 300, $"The CJK line has only {cjk} dark pixels: is a CJK font installed (Debian: fonts-droid-fallback)?\n{output}");
    }

    /// <summary>
    /// The host is started directly, not through the virtual display command. The output must name
    /// the problem and a way round it.
    /// </summary>
    [Fact]
    public void Without_a_display_the_host_says_so_and_exits_2()
    {
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Dotnet, [SmokeHostProcess.HostPath, "--frames", "1"]);
        Assert.Equal(DesktopWindow.NoDisplayExitCode, exit);
        Assert.Contains("No display found", output);
        Assert.Contains("xvfb-run", output);
    }

    /// <summary>
    /// Looks at every 97th pixel, four bytes each, which is enough to tell a drawn picture from a
    /// blank one. Red, green and blue are packed into one int so the set can compare them; alpha is
    /// left out.
    /// </summary>
    private static int CountDistinct(Texture2D image)
    {
        var colours = new HashSet<int>();
        var pixels = image.GetPixelData();
        for (var i = 0; i < pixels.Length; i += 4 * 97)
            colours.Add(pixels[i] | (pixels[i + 1] << 8) | (pixels[i + 2] << 16));
        return colours.Count;
    }

    /// <summary>
    /// Upper limits are exclusive and the rectangle is clipped to the image, so a band partly or
    /// wholly outside gives a smaller count or zero, not an error.
    /// </summary>
    private static int CountDark(Texture2D image, int x0, int x1, int y0, int y1)
    {
        var count = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                var (r, g, b, _) = image.GetPixel(x, y).ToBytes();
                if (r < 90 && g < 90 && b < 110)
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Allows four steps either way in each channel and ignores alpha.
    /// </summary>
    private static void AssertNear((byte R, byte G, byte B) expected, Colour actual, string what)
    {
        var (r, g, b, _) = actual.ToBytes();
        Assert.True(Math.Abs(r - expected.R) <= 4 && Math.Abs(g - expected.G) <= 4 && Math.Abs(b - expected.B) <= 4,
            $"Expected {what}: ({expected.R}, {expected.G}, {expected.B}), got ({r}, {g}, {b}).");
    }
}
