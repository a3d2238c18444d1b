using static WindowSmokeHost.GeometryLayout;

namespace Engine.Raylib.Tests;

// The geometry kit in the real window under a virtual display (tests/WindowSmokeHost, --geometry), seen from above by
// an orthographic camera: a tube swept along a curved path, a heightmap-shaped grid with a painted rise, and the
// queue's three items, the front one on show and the other two moved up one seat.
public sealed class GeometryWindowTests
{
    [Fact]
    public void A_tube_a_painted_grid_and_the_queue_seats_show()
    {
        using var folder = new TempFolder();
        var png = folder.Path("geometry.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--geometry", "--frames", "45", "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        var shot = Texture2D.FromPng(File.ReadAllBytes(png), "geometry");
        var aspect = shot.Width / (float)shot.Height;

        (int X, int Y) Pixel(float x, float z) =>
            ((int)((0.5f + (x / (2f * OrthoSize * aspect))) * shot.Width), (int)((0.5f + (z / (2f * OrthoSize))) * shot.Height));

        static bool Near(Colour expected, (byte R, byte G, byte B, byte A) c)
        {
            var (r, g, b, _) = expected.ToBytes();
            return Math.Abs(c.R - r) < 25 && Math.Abs(c.G - g) < 25 && Math.Abs(c.B - b) < 25;
        }

        // The grid is lit: flat parts show its base colour a little brighter, slopes of the sampled block darker.
        static bool Teal((byte R, byte G, byte B, byte A) c) => c.R < 70 && c.G > 25 && c.B > 30 && c.B >= c.G && c.B - c.R > 20;
        static bool LitFlat((byte R, byte G, byte B, byte A) c) => Teal(c) && c.G > 95;
        static bool Shaded((byte R, byte G, byte B, byte A) c) => Teal(c) && c.G < 85;
        static bool Painted((byte R, byte G, byte B, byte A) c) => c.R > 150 && c.B > 100 && c.G < 110;

        void AssertColour(float x, float z, Colour expected, string what) => AssertPixel(x, z, c => Near(expected, c), what);

        void AssertPixel(float x, float z, Func<(byte R, byte G, byte B, byte A), bool> test, string what)
        {
            var (px, py) = Pixel(x, z);
            var c = shot.GetPixel(px, py).ToBytes();
            Assert.True(test(c), $"At ({x}, {z}) {what} should show, but the pixel is ({c.R}, {c.G}, {c.B}).");
        }

        int Count(float x0, float z0, float x1, float z1, Colour expected) => CountWhere(x0, z0, x1, z1, c => Near(expected, c));

        int CountWhere(float x0, float z0, float x1, float z1, Func<(byte R, byte G, byte B, byte A), bool> test)
        {
            var (ax, ay) = Pixel(x0, z0);
            var (bx, by) = Pixel(x1, z1);
            var count = 0;
            for (var y = Math.Min(ay, by); y < Math.Max(ay, by); y++)
            {
                for (var x = Math.Min(ax, bx); x < Math.Max(ax, bx); x++)
                {
                    if (test(shot.GetPixel(x, y).ToBytes()))
                        count++;
                }
            }
            return count;
        }

        // The tube covers its waypoints and follows the curve between them; the sky above and below it is clear.
        foreach (var p in TubePath[1..3])
            AssertColour(p.x, p.z, Tube, "the tube over a waypoint");
        AssertColour(0f, 5.6f, Clear, "the clear above the tube");
        Assert.True(Count(-3f, 3f, 3f, 6f, Tube) > 2000, "the tube is too thin or missing");
        Assert.Equal(0, Count(-3f, -6f, 3f, 2.5f, Tube));

        // The grid keeps its base colour where nothing was painted and shows the paint along the stroke; its right half,
        // shaped by the sampled block, is shaded where it slopes, its flat left half is not.
        AssertPixel(-2f, 1.5f, LitFlat, "the flat, unpainted grid");
        AssertPixel(-1f, -1.5f, LitFlat, "the flat, unpainted grid");
        foreach (var x in new[] { -1.2f, 0f, 1.2f })
            AssertPixel(x, 0f, Painted, "the painted rise");
        Assert.True(CountWhere(0.3f, -1.9f, 2.4f, 1.9f, Shaded) > 300, "the heightmap's slopes are not shaded");
        Assert.Equal(0, CountWhere(-2.4f, 0.8f, -0.3f, 1.9f, Shaded));
        Assert.Equal(0, CountWhere(-3f, 2.3f, 3f, 6f, Painted));
        Assert.Equal(0, CountWhere(-3f, -6f, 3f, -2.3f, Painted));

        // The front item is on show; the other two moved up one seat each and the last seat is empty.
        AssertColour(ShowAt.x, ShowAt.z, Items[0], "the item on show");
        AssertColour(SeatsAt.x, SeatsAt.z, Items[1], "the second item on the first seat");
        AssertColour(SeatsAt.x + SeatStep.x, SeatsAt.z, Items[2], "the third item on the second seat");
        AssertColour(SeatsAt.x + (2f * SeatStep.x), SeatsAt.z, Clear, "the empty last seat");
        AssertColour(0f, -2.8f, Clear, "the clear between the grid and the seats");
    }
}
