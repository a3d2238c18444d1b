namespace App.Tests;

// The real boot in the real window under a virtual display: from the first scene through "init" to "start", then the
// run ends the way closing the window does (tests/GameWindowHost --boot).
public sealed class GameBootWindowTests
{
    [Fact]
    public void The_game_boots_to_start_and_closing_publishes_quit_and_closes_the_database()
    {
        var xvfb = SmokeHostProcess.Xvfb;
        var host = SmokeHostProcess.GameHostPath;
        using var folder = new TempFolder();
        var png = folder.Path("boot.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, host, "--boot", "--frames", "30", "--screenshot", png]);

        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        Assert.Contains("reached scene \"start\"", output, StringComparison.Ordinal);
        Assert.Contains("InitUIRoot", output, StringComparison.Ordinal);
        Assert.Contains("applicationQuit published: True; database open: False", output, StringComparison.Ordinal);
        Assert.DoesNotContain("73_4_1", output, StringComparison.Ordinal);
    }
}
