using WindowSmokeHost;

namespace Engine.Raylib.Tests;

// The mesh deformers drawn in the real window (tests/WindowSmokeHost, --mesh): each probe is a point that only the
// deformation covers or uncovers, so a deformer that did nothing fails it. The layout is the host's MeshLayout.
public sealed class MeshDeformWindowTests
{
    [Fact]
    public void The_window_shows_the_dent_the_peel_the_bend_and_the_morph()
    {
        using var folder = new TempFolder();
        var png = folder.Path("mesh.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--mesh", "--frames", "40", "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        Assert.Contains("Subdivision End -> vertices: ", output);

        var shot = Texture2D.FromPng(File.ReadAllBytes(png), "mesh");
        var aspect = (float)shot.Width / shot.Height;
        var problems = new List<string>();
        foreach (var probe in MeshLayout.Probes)
        {
            var at = MeshLayout.ToWindow(probe, aspect);
            var pixel = shot.GetPixel((int)(at.x * shot.Width), (int)(at.y * shot.Height));
            var seen = probe.Covered ? IsShadeOf(pixel, probe.Colour) : IsNear(pixel, MeshLayout.Sky);
            if (!seen)
                problems.Add($"{probe.What}: expected {(probe.Covered ? "the deformer's colour" : "the sky")}, got {pixel}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Lighting scales the channels; their proportions stay.
    private static bool IsShadeOf(Colour pixel, Colour colour)
    {
        var p = Max(pixel);
        var c = Max(colour);
        return p > 0.15f && !IsNear(pixel, MeshLayout.Sky)
            && MathF.Abs((pixel.r / p) - (colour.r / c)) < 0.2f
            && MathF.Abs((pixel.g / p) - (colour.g / c)) < 0.2f
            && MathF.Abs((pixel.b / p) - (colour.b / c)) < 0.2f;
    }

    private static float Max(Colour c) => MathF.Max(c.r, MathF.Max(c.g, c.b));

    private static bool IsNear(Colour a, Colour b) =>
        MathF.Abs(a.r - b.r) < 0.03f && MathF.Abs(a.g - b.g) < 0.03f && MathF.Abs(a.b - b.b) < 0.03f;
}
