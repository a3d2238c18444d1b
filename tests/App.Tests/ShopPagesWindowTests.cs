namespace App.Tests;

// The level select, skin shop and sign-in pages over the first level in the real window under a virtual display
// (tests/GameWindowHost --page). Places are design units from the canvas centre, y up.
public sealed class ShopPagesWindowTests
{
    // The shop's live preview, where the role stands on its stage.
    private const float PreviewLeft = -110f, PreviewRight = 110f, PreviewBottom = 220f, PreviewTop = 500f;

    [Fact]
    public void The_level_select_shows_the_current_level_and_locks_after_it()
    {
        var shot = Shoot("Select");

        shot.AssertColour(-228f, 106f, "level 1's blue disc", (r, g, b) => b > 200 && r < 150);
        Assert.True(shot.Count(-200f, 86f, -160f, 126f, Gold) > 60, "level 2 shows no gold lock");
        Assert.True(shot.Count(-270f, 86f, -230f, 126f, Gold) < 10, "level 1 shows a lock");
        shot.AssertColour(-40f, -440f, "the orange back button", (r, g, b) => r > 200 && g < 180 && b < 100);
    }

    [Fact]
    public void The_sign_in_page_marks_day_1_and_shows_take_beside_double()
    {
        var shot = Shoot("Signin");

        shot.AssertColour(-262f, 168f, "the glowing ring round day 1", (r, g, b) => r > 200 && g > 120 && b < 120);
        Assert.True(shot.Count(-280f, -350f, -50f, -290f, (r, g, b) => g > 150 && g > r + 60) > 3000, "no green take button left of centre");
        Assert.True(shot.Count(20f, -350f, 270f, -290f, (r, g, b) => r > 200 && g < 180 && b < 100) > 3000, "no orange double button right of centre");
    }

    [Fact]
    public void The_shop_preview_shows_the_role_and_changes_after_a_tap_on_another_slot()
    {
        var opened = Shoot("Skin");
        var tapped = Shoot("SkinClick");

        // The preview's sky is drawn round the role, not the page behind it.
        Assert.True(opened.Count(PreviewLeft, PreviewBottom, PreviewRight, PreviewTop, Sky) > 2000, "the preview shows no sky");
        var alien = opened.Count(PreviewLeft, PreviewBottom, PreviewRight, PreviewTop, Green);
        Assert.True(alien > 400, "the first role's green head and arms cover only " + alien + " pixels");
        // The second slot's fighter has no green on it.
        var fighter = tapped.Count(PreviewLeft, PreviewBottom, PreviewRight, PreviewTop, Green);
        Assert.True(fighter < alien / 4, "after the tap " + fighter + " green pixels remain (before: " + alien + ")");
        Assert.True(tapped.Count(PreviewLeft, PreviewBottom, PreviewRight, PreviewTop, (r, g, b) => !Sky(r, g, b)) > 1000, "after the tap the preview is empty");
    }

    private static bool Gold(byte r, byte g, byte b) => r > 180 && g > 120 && b < 110;

    private static bool Sky(byte r, byte g, byte b) => b > 230 && g > 200 && r > 170 && r < 230;

    private static bool Green(byte r, byte g, byte b) => g > r + 20 && g > b + 20;

    private static DesignShot Shoot(string page) => PageShot.Of(page, 75);
}
