namespace Engine.Raylib.Tests;

// The in-game log console (tests/WindowSmokeHost/ConsoleScene.cs) open in the real window under a virtual display.
// Places are GUI pixels of the 750 x 1334 design screen, top-left origin: the tool bar is 64 pixels high, rows are 30.
public sealed class ConsoleWindowTests
{
    [Fact]
    public void The_open_console_draws_its_panel_the_chinese_row_and_the_hierarchy_tree()
    {
        var xvfb = SmokeHostProcess.Xvfb;
        using var folder = new TempFolder();
        var png = folder.Path("console.png");
        var (exit, output) = SmokeHostProcess.Run(xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--console", "--frames", "6", "--screenshot", png]);
        Assert.True(exit == 0, $"The host exited with {exit}:\n{output}");
        var shot = DesignShot.FromTopLeft(Texture2D.FromPng(File.ReadAllBytes(png), "console"));

        // Grey panel, not the camera's blue clear; the kind toggles lit; the tool bar's dark strip.
        shot.AssertColour(375f, 700f, "the panel", (r, g, b) => r is > 25 and < 70 && Math.Abs(b - r) < 15);
        shot.AssertColour(450f, 50f, "the lit log toggle", (r, g, b) => b > 160 && b > r + 80);
        shot.AssertColour(100f, 58f, "the tool bar", (r, g, b) => r < 45 && g < 45 && b < 50);

        Assert.True(shot.Count(40f, 20f, 140f, 44f, Light) > 60, $"The \"Clear\"/\"Collapse\" labels are not drawn.\n{output}");
        // Row 2 is the warning "玩家进入第３关…": the ideographs must be glyphs, not blanks or boxes of one colour.
        Assert.True(shot.Count(40f, 96f, 200f, 122f, Light) > 300,
            $"The Chinese row is blank: is a CJK font installed (Debian: fonts-droid-fallback)?\n{output}");
        Assert.True(shot.Count(0f, 240f, 750f, 700f, Light) < 50, "Rows are drawn below the five lines that were logged.");
        // The selected tree's lines ┣━ ┃ ┗━ in the stack-trace pane.
        Assert.True(shot.Count(0f, 985f, 30f, 1085f, Light) > 150, $"The box-drawing characters of the tree are not drawn.\n{output}");
        Assert.True(shot.Count(20f, 985f, 140f, 1085f, Light) > 400, "The tree's names are not drawn.");
    }

    private static bool Light(byte r, byte g, byte b) => r > 170 && g > 170 && b > 170;
}
