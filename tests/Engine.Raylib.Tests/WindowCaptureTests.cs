using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Raylib.Tests;

// The screenshot manager in the real window under a virtual X display: the host's capture scene
// (tests/WindowSmokeHost/CaptureScene.cs) shows a magenta square in the zone over a camera cleared to teal. Reading
// the screen must give the square; rendering the camera into a temporary target must give only the camera's teal.
public sealed partial class WindowCaptureTests
{
    private const int Tolerance = 12;

    [Fact]
    public void The_zone_is_captured_from_the_screen_and_from_the_camera()
    {
        var xvfb = SmokeHostProcess.Xvfb;

        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--capture", "--frames", "8"]);
        Assert.True(exit == 0, $"The capture host exited with {exit}:\n{output}");

        var captures = CaptureLine().Matches(output).ToDictionary(m => m.Groups["source"].Value);
        Assert.True(captures.ContainsKey("screen") && captures.ContainsKey("camera"), $"The host did not report both captures:\n{output}");

        AssertCapture(captures["screen"], "RGB24", (220, 60, 170));
        AssertCapture(captures["camera"], "ARGB32", (30, 170, 150));
    }

    private static void AssertCapture(Match line, string format, (int R, int G, int B) expected)
    {
        Assert.Equal(format, line.Groups["format"].Value);
        Assert.True(Int(line, "w") > 0 && Int(line, "h") > 0, line.Value);
        var (r, g, b) = (Int(line, "r"), Int(line, "g"), Int(line, "b"));
        Assert.True(Math.Abs(r - expected.R) <= Tolerance && Math.Abs(g - expected.G) <= Tolerance && Math.Abs(b - expected.B) <= Tolerance,
            $"{line.Value}: expected about {expected}");
        Assert.True(Int(line, "spread") <= Tolerance, $"{line.Value}: the captured rectangle is not one colour, so it reaches past the zone");
    }

    private static int Int(Match line, string group) => int.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"capture (?<source>\w+) (?<format>\w+) (?<w>\d+)x(?<h>\d+) rgb (?<r>\d+) (?<g>\d+) (?<b>\d+) spread (?<spread>\d+)")]
    private static partial Regex CaptureLine();
}
