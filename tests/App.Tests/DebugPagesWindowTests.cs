namespace App.Tests;

// The game-master panel (opened as its hidden level-screen button would) and the saved-keys editor (through its page
// record) over the first level in the real window under a virtual display (tests/GameWindowHost --page). Places are
// design units from the canvas centre, y up.
public sealed class DebugPagesWindowTests
{
    [Fact]
    public void The_game_master_panel_shows_its_level_field_and_ad_switch()
    {
        var shot = Shoot("GameManager");

        // The level field holds "1" in dark ink on its light face; the ad switch is drawn on (green).
        Assert.True(shot.Count(90f, -55f, 200f, -15f, (r, g, b) => r < 90 && b < 120 && g < 80) > 30, "the level field shows no digit");
        shot.AssertColour(135f, -135f, "the ad switch drawn on", (r, g, b) => g > 140 && g > r + 50);
        shot.AssertColour(-140f, -290f, "the green add button", (r, g, b) => g > 150 && g > r + 60);
        shot.AssertColour(140f, -290f, "the blue level button", (r, g, b) => b > 200 && r < 150);
    }

    [Fact]
    public void The_saved_keys_editor_shows_its_frame_and_back_button()
    {
        var shot = Shoot("KeyStore");

        shot.AssertColour(-300f, 0f, "the editor's cream frame", (r, g, b) => r > 230 && g > 220 && b > 200);
        shot.AssertColour(-80f, -380f, "the blue back button", (r, g, b) => b > 200 && r < 150);
        // The veil dims the level's bright blue ground evenly, right up to the screen's edges.
        foreach (var (x, y) in new[] { (-300f, -450f), (-370f, -600f), (370f, -600f), (0f, -660f) })
            shot.AssertColour(x, y, "the level dimmed behind the veil", (r, g, b) => b < 145 && g < 95);
    }

    private static DesignShot Shoot(string page) =>
        PageShot.Of(page, 90, output => Assert.Contains(page + " page shown", output, StringComparison.Ordinal));
}
