namespace App.Tests;

// A generated level drawn in the real window under a virtual display: tests/GameWindowHost boots the real game to
// "start", then loads the level's scene from bundle "level" as entering a race does, and saves the screen.
public sealed class LevelWindowTests
{
    [Theory]
    [InlineData("level001")]
    [InlineData("level003")]
    public void A_generated_level_draws_its_course_and_racers(string level)
    {
        var xvfb = SmokeHostProcess.Xvfb;
        var host = SmokeHostProcess.GameHostPath;
        using var folder = new TempFolder();
        var png = folder.Path(level + ".png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, host, "--level", level, "--frames", "20", "--screenshot", png]);

        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        Assert.Contains($"level \"{level}\" loaded with 3 racers", output, StringComparison.Ordinal);
        var shot = Texture2D.FromPng(File.ReadAllBytes(png), level);
        var colours = Colours(shot);
        var total = colours.Values.Sum();
        Assert.True(colours.Count >= 12, $"Only {colours.Count} colours on screen: the level's course, racers and bridges are not drawn.\n{output}");
        var largest = colours.Values.Max();
        Assert.True(largest < total * 0.6, $"One colour covers {largest * 100 / total}% of the screen: the camera does not look at the course.\n{output}");
        // The racers stand in the middle band of the screen, from the start pose: skin, hair and clothes differ from the
        // platform's white and the water's blue there.
        var band = 0;
        for (var y = shot.Height * 2 / 5; y < shot.Height * 3 / 5; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60 && !(b > 200 && r < 120))
                    band++;
            }
        }
        Assert.True(band > 500, $"Too little colour where the racers stand ({band} samples).\n{output}");
    }

    // The real game enters the first turning level by itself; the host taps its reference route like a player, and once
    // the camera has swung round behind the player at the first turn it saves the screen: the course ahead, the player
    // on the new leg and the level screen over it, as on a straight.
    [Fact]
    public void After_the_first_turn_the_camera_looks_along_the_new_leg_behind_the_player()
    {
        var xvfb = SmokeHostProcess.Xvfb;
        var host = SmokeHostProcess.GameHostPath;
        using var folder = new TempFolder();
        var png = folder.Path("turn.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 720x1280x24", SmokeHostProcess.Dotnet, host, "--turn", "3", png, "--frames", "900"]);

        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        Assert.Contains("lvid:10003", output, StringComparison.Ordinal);
        Assert.Contains("turn: camera swung to 90 for the trigger's 90", output, StringComparison.Ordinal);
        Assert.Contains("turn: saved after the turn", output, StringComparison.Ordinal);
        var shot = Texture2D.FromPng(File.ReadAllBytes(png), "turn");
        var colours = Colours(shot);
        var total = colours.Values.Sum();
        Assert.True(colours.Count >= 12, $"Only {colours.Count} colours on screen after the turn.\n{output}");
        // The corner's square of platform fills the foreground, so the platform's white may cover more than at the start.
        var largest = colours.Values.Max();
        Assert.True(largest < total * 0.75, $"One colour covers {largest * 100 / total}% of the screen: the camera does not look along the course.\n{output}");
        // The course ahead lies in the upper half (platforms and water), the player and its bridge below its middle.
        Assert.True(Colourful(shot, 0.1f, 0.45f) > 300, $"Too little of the course ahead is drawn.\n{output}");
        Assert.True(Colourful(shot, 0.4f, 0.7f) > 300, $"Too little colour where the player walks.\n{output}");
    }

    // Samples in a band of the screen whose colour is neither grey nor the water's blue.
    // Every fourth pixel both ways, counted by colour at 4 bits a channel.
    private static Dictionary<int, int> Colours(Texture2D shot)
    {
        var colours = new Dictionary<int, int>();
        for (var y = 0; y < shot.Height; y += 4)
        {
            for (var x = 0; x < shot.Width; x += 4)
            {
                var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
                var key = ((r >> 4) << 8) | ((g >> 4) << 4) | (b >> 4);
                colours[key] = colours.GetValueOrDefault(key) + 1;
            }
        }
        return colours;
    }

    private static int Colourful(Texture2D shot, float from, float to)
    {
        var count = 0;
        for (var y = (int)(shot.Height * from); y < shot.Height * to; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                var (r, g, b, _) = shot.GetPixel(x, y).ToBytes();
                if (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60 && !(b > 200 && r < 120))
                    count++;
            }
        }
        return count;
    }
}
