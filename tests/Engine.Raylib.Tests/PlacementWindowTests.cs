using static WindowSmokeHost.PlacementLayout;

namespace Engine.Raylib.Tests;

// The placement kit's drawn pieces (tests/WindowSmokeHost/PlacementScene.cs) in the real window under a virtual
// display: a target dragged onto a sphere patch, copies brushed along a stroke, and a reachable and an unreachable
// shot arc. Places are design units from the screen centre.
public sealed class PlacementWindowTests
{
    private static Func<byte, byte, byte, bool> Near(Colour c)
    {
        var (r, g, b, _) = c.ToBytes();
        return (pr, pg, pb) => Math.Abs(pr - r) < 30 && Math.Abs(pg - g) < 30 && Math.Abs(pb - b) < 30;
    }

    [Fact]
    public void The_snapped_target_the_brushed_copies_and_both_arc_colours_show()
    {
        using var folder = new TempFolder();
        var png = folder.Path("placement.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--placement", "--frames", "45", "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        var shot = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), "placement"));

        // The target left its start and stands on the patch where the pointer let go, in front of the patch.
        var (sx, sy) = ToDesign(TargetStart);
        shot.AssertColour(sx, sy, "the sky where the target started", Near(Sky));
        var (tx, ty) = ToDesign(PatchCentre + ((DragTo - PatchCentre) * 1.15f));
        Assert.True(shot.Count(tx - 12f, ty - 12f, tx + 12f, ty + 12f, Near(Target)) > 300, "the dragged target is not on the patch where the pointer let go");
        var (px, py) = ToDesign(PatchCentre - new Vector3(0.4f, 0.4f, 0f));
        shot.AssertColour(px, py, "the sphere patch", Near(Patch));

        // Copies lie all along the stroke: in each of its thirds, and nowhere far off it.
        var (fx, fy) = ToDesign(StrokeFrom);
        var (ex, _) = ToDesign(StrokeTo);
        var third = (ex - fx) / 3f;
        for (var i = 0; i < 3; i++)
            Assert.True(shot.Count(fx + (i * third), fy - 40f, fx + ((i + 1) * third), fy + 40f, Near(Flower)) > 500, $"no copies in third {i + 1} of the stroke");
        Assert.Equal(0, shot.Count(fx, fy + 80f, ex, fy + 200f, Near(Flower)));

        // The reachable arc tops out a quarter of its range above the launch; the slow shot droops in the error colour.
        var leftRange = LeftTarget.x - LeftLaunch.x;
        var (ax, ay) = ToDesign(LeftLaunch + new Vector3(leftRange / 2f, leftRange / 4f, 0f));
        Assert.True(shot.Count(ax - 6f, ay - 6f, ax + 6f, ay + 6f, Near(Reachable)) > 20, "the reachable arc's top is not drawn in its initial colour");
        Assert.Equal(0, shot.Count(ax - 100f, ay - 100f, ax + 100f, ay + 40f, Near(Unreachable)));
        var t = 1.2f / SlowSpeed;
        var (bx, by) = ToDesign(RightLaunch + new Vector3(1.2f, -0.5f * 9.81f * t * t, 0f));
        Assert.True(shot.Count(bx - 6f, by - 6f, bx + 6f, by + 6f, Near(Unreachable)) > 20, "the unreachable arc is not drawn in its error colour");
        Assert.Equal(0, shot.Count(bx - 60f, by - 60f, bx + 60f, by + 60f, Near(Reachable)));
    }
}
