namespace App.Tests;

// The level, failure and result pages over the first level in the real window under a virtual display, on a screen
// smaller than the 750 x 1334 design (tests/GameWindowHost --page). Places are design units from the canvas centre,
// y up. The coin in the gold counter follows a sliced image in draw order: it must be drawn from its sprite.
public sealed class GamePagesWindowTests
{
    private static readonly (float X, float Y) CounterCoin = (136f, 594f);

    [Theory]
    [InlineData("Level")]
    [InlineData("Failed")]
    [InlineData("Result")]
    public void A_page_fills_the_screen_and_draws_its_counter_coin_in_gold(string page)
    {
        var shot = Shoot(page);

        shot.AssertColour(CounterCoin.X, CounterCoin.Y, "the counter's gold coin", (r, g, b) => r > 200 && g > 130 && b < 120);
        switch (page)
        {
            case "Level":
                // The bar's level badge (indigo face) sits right after the sliced track and the fill.
                shot.AssertColour(-180f, 470f, "the level badge's indigo face", (r, g, b) => b > r + 40 && g < 150);
                shot.AssertColour(70f - 375f, 667f - 60f, "the settings button", (r, g, b) => b > 200 && r < 150);
                break;
            case "Failed":
                shot.AssertColour(-370f, -300f, "the page's indigo up to the screen's edge", (r, g, b) => b > r && g < 90);
                shot.AssertColour(0f, -240f, "the green retry button", (r, g, b) => g > 150 && g > r + 60);
                break;
            default:
                shot.AssertColour(-370f, -300f, "the page's indigo up to the screen's edge", (r, g, b) => b > r && g < 90);
                shot.AssertColour(-180f, -210f, "the green claim button", (r, g, b) => g > 150 && g > r + 60);
                shot.AssertColour(-120f, -345f, "the next button revealed after a second", (r, g, b) => b > 200 && r < 150);
                break;
        }
    }

    private static DesignShot Shoot(string page) => PageShot.Of(page, 75);
}
