namespace Engine.Raylib.Tests;

public sealed class WindowLayoutTests
{
    [Theory]
    [InlineData(750, 1334, 0, 0, 750, 1334)]      // the design itself
    [InlineData(450, 800, 0, 0, 450, 800)]        // 0.6 scale, rounded to whole pixels
    [InlineData(1500, 1334, 375, 0, 750, 1334)]   // too wide: bands left and right
    [InlineData(750, 2000, 0, 333, 750, 1334)]    // too tall: bands above and below
    [InlineData(1920, 1080, 656, 0, 607, 1080)]   // a landscape monitor, full screen
    [InlineData(100, 100, 22, 0, 56, 100)]
    [InlineData(0, 0, 0, 0, 1, 1)]                // a minimised window still gives a drawable screen
    public void Letterbox_keeps_the_portrait_aspect_centred(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new RectInt(x, y, width, height), WindowLayout.Letterbox(windowWidth, windowHeight));

    [Theory]
    [InlineData(1280, 1600, 750, 1334)]  // fits whole: never scaled up
    [InlineData(3840, 2160, 750, 1334)]
    [InlineData(1920, 1080, 534, 950)]   // scaled to the monitor's height with room for panels
    [InlineData(0, 0, 450, 800)]         // unknown monitor: 0.6 of the design
    public void The_first_window_fits_the_monitor(int monitorWidth, int monitorHeight, int width, int height) =>
        Assert.Equal((width, height), WindowLayout.InitialSize(monitorWidth, monitorHeight));

    [Fact]
    public void Window_points_map_into_the_letterbox_from_its_bottom_left()
    {
        var box = WindowLayout.Letterbox(1500, 1334);
        Assert.Equal(new Vector2(0f, 1334f), WindowLayout.WindowToScreen(new Vector2(375f, 0f), box));
        Assert.Equal(new Vector2(750f, 0f), WindowLayout.WindowToScreen(new Vector2(1125f, 1334f), box));
        Assert.Equal(new Vector2(-375f, 667f), WindowLayout.WindowToScreen(new Vector2(0f, 667f), box));
        // Drawing into the window starts at the letterbox's bottom-left in the window's own bottom-left pixels.
        Assert.Equal((0, 333), WindowLayout.ScreenOrigin(WindowLayout.Letterbox(750, 2000), 2000));
    }
}
