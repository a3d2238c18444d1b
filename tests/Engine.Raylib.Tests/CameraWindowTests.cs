using System.Globalization;
using System.Text.RegularExpressions;
using static WindowSmokeHost.CameraLayout;

namespace Engine.Raylib.Tests;

// The camera kit (tests/WindowSmokeHost/CameraScene.cs) in the real window under a virtual display, one run saving
// a shot per step. Places are GUI pixels of the 750 x 1334 design screen, top left, y down.
public sealed partial class CameraWindowTests
{
    private static readonly Colour GlassOverSky = Over(Glass, Sky);
    private static readonly Colour GlassOverHero = Over(Glass, Hero);

    [Fact]
    public void The_third_person_touch_orbit_and_shaking_cameras_show_what_they_should()
    {
        using var folder = new TempFolder();
        var png = folder.Path("cameras.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--cameras", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--screenshot", png]);
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        DesignShot Shot(string name) => DesignShot.FromTopLeft(Texture2D.FromPng(File.ReadAllBytes(ShotPath(png, name)), name));

        // Behind the glass: the hero, small at 5 behind its pivot, shows through the tint.
        var thin = Shot(ThinShot);
        thin.AssertColour(375f, 900f, "the hero through the glass", Near(GlassOverHero));
        thin.AssertColour(375f, 300f, "the sky through the glass", Near(GlassOverSky));
        thin.AssertColour(150f, 900f, "the sky through the glass beside the hero", Near(GlassOverSky));

        // Behind the stone wall the camera stands 0.5 in front of it, 1.5 from the pivot: the hero fills the lower view, untinted.
        var thick = Shot(ThickShot);
        foreach (var x in new[] { 20f, 375f, 730f })
            thick.AssertColour(x, 1100f, "the hero close up", Near(Hero));
        thick.AssertColour(375f, 300f, "the open sky", Near(Sky));
        Assert.Contains("saved thick distance 1.5 ", output, StringComparison.Ordinal);

        // The drag swings the orbit round to its 170 limit, bringing the marker in front of the pillar.
        var before = Shot(OrbitBeforeShot);
        before.AssertColour(375f, 667f, "the pillar ahead", Near(Pillar));
        before.AssertColour(75f, 667f, "the marker on the left", Near(Marker));
        var orbit = Shot(OrbitShot);
        orbit.AssertColour(300f, 667f, "the marker in front of the pillar", Near(Marker));
        orbit.AssertColour(430f, 667f, "the pillar behind the marker", Near(Pillar));
        orbit.AssertColour(75f, 667f, "the sky where the marker was", Near(Sky));
        Assert.Contains("orbit yaw 170", output, StringComparison.Ordinal);

        // Mid-shake the viewport's left and bottom edges moved in, showing the dark backdrop; then the full view is back.
        var rect = ShakeRect().Match(output);
        Assert.True(rect.Success, "the host did not report the shaken viewport:\n" + output);
        var left = float.Parse(rect.Groups[1].Value, CultureInfo.InvariantCulture);
        var bottom = float.Parse(rect.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(left > 0.02f && left == bottom, $"the shaken viewport starts at ({left}, {bottom})");
        var shake = Shot(ShakeShot);
        shake.AssertColour(left * 750f / 2f, 300f, "the backdrop left of the shaken view", Near(Backdrop));
        shake.AssertColour((left * 750f) + 12f, 300f, "the sky just inside the shaken view", Near(Sky));
        shake.AssertColour(375f, 1334f - (bottom * 1334f / 2f), "the backdrop below the shaken view", Near(Backdrop));
        shake.AssertColour(375f, 1334f - (bottom * 1334f) - 12f, "the hero just inside the shaken view", Near(Hero));
        var after = DesignShot.FromTopLeft(Texture2D.FromPng(File.ReadAllBytes(png), "after"));
        after.AssertColour(4f, 300f, "the sky at the left edge after the shake", Near(Sky));
        after.AssertColour(375f, 1330f, "the hero at the bottom edge after the shake", Near(Hero));
    }

    private static Colour Over(Colour top, Colour under) =>
        new((top.r * top.a) + (under.r * (1f - top.a)), (top.g * top.a) + (under.g * (1f - top.a)), (top.b * top.a) + (under.b * (1f - top.a)), 1f);

    private static Func<byte, byte, byte, bool> Near(Colour c)
    {
        var (cr, cg, cb, _) = c.ToBytes();
        return (r, g, b) => Math.Abs(cr - r) < 25 && Math.Abs(cg - g) < 25 && Math.Abs(cb - b) < 25;
    }

    [GeneratedRegex(@"saved shake distance \S+ rect (\S+) (\S+) 1 1")]
    private static partial Regex ShakeRect();
}
