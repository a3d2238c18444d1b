namespace Engine.Raylib.Tests;

// The sample UI page (tests/WindowSmokeHost/SamplePage.cs) drawn in the real window under a virtual display. Places are
// design units from the canvas centre, y up, as the page is built; the page covers the screen at the design aspect.
public sealed class SamplePageTests
{
    [Fact]
    public void The_sample_page_is_laid_out_and_readable()
    {
        var xvfb = SmokeHostProcess.FindOnPath("xvfb-run")
            ?? throw new InvalidOperationException("xvfb-run is not installed, so the window cannot be tested: install the Debian packages xvfb and xauth (.ci/run does).");
        using var folder = new TempFolder();
        var png = folder.Path("page.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--page", "--frames", "6", "--screenshot", png]);
        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        var shot = Texture2D.FromPng(File.ReadAllBytes(png), "page");
        var page = new Page(shot);

        page.AssertColour(-360f, 200f, "the background", (r, g, b) => b > 120 && b > r + 40 && b > g + 60);
        page.AssertColour(-300f, 100f, "the card", (r, g, b) => r > 240 && g > 230 && b > 210);
        page.AssertColour(290f, -380f, "the NEXT button", (r, g, b) => g > 170 && g > r + 80 && g > b + 40);
        page.AssertColour(-290f, -380f, "the HOME button", (r, g, b) => b > 220 && b > r + 120);
        page.AssertColour(-200f, -215f, "the progress fill", (r, g, b) => r > 230 && g is > 100 and < 170 && b < 100);
        page.AssertColour(200f, -215f, "the progress track beyond 70 %", (r, g, b) => b > 220 && r > 200);
        page.AssertColour(82f, 225f, "the radial fill at three o'clock", (r, g, b) => r > 230 && b < 100);
        page.AssertColour(-58f, 283f, "the unfilled quarter of the radial badge", (r, g, b) => b > 200 && r < 240 && r > 180);

        Assert.True(page.Count(-300f, 470f, 300f, 530f, (r, g, b) => r > 235 && g > 235 && b > 235) > 3000, "The title is not drawn in white.");
        Assert.True(page.Count(-170f, 60f, -40f, 100f, (r, g, b) => r > 220 && g is > 100 and < 170 && b < 110) > 300,
            $"The CJK part of the rich-text line is not drawn in the tag's colour: is a CJK font installed (Debian: fonts-droid-fallback)?\n{output}");
        Assert.True(page.Count(-270f, -120f, 270f, -70f, (r, g, b) => r < 90 && g < 80 && b < 120) > 600, "The reward values are not drawn in dark ink.");
        Assert.True(page.Count(60f, -430f, 280f, -340f, (r, g, b) => r > 235 && g > 235 && b > 235) > 800, "The NEXT label is not drawn in white on the button.");
    }

    private sealed class Page(Texture2D shot)
    {
        private (int X, int Y) Pixel(float x, float y) =>
            ((int)((x + 375f) * shot.Width / 750f), (int)((y + 667f) * shot.Height / 1334f));

        public void AssertColour(float x, float y, string what, Func<byte, byte, byte, bool> test)
        {
            var (px, py) = Pixel(x, y);
            var (r, g, b, _) = shot.GetPixel(px, py).ToBytes();
            Assert.True(test(r, g, b), $"At ({x}, {y}) {what} should show, but the pixel is ({r}, {g}, {b}).");
        }

        public int Count(float x0, float y0, float x1, float y1, Func<byte, byte, byte, bool> test)
        {
            var (px0, py0) = Pixel(x0, y0);
            var (px1, py1) = Pixel(x1, y1);
            var count = 0;
            for (var y = Math.Max(0, py0); y < Math.Min(shot.Height, py1); y++)
            {
                for (var x = Math.Max(0, px0); x < Math.Min(shot.Width, px1); x++)
                {
                    var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
                    if (test(r, g, b))
                        count++;
                }
            }
            return count;
        }
    }
}
