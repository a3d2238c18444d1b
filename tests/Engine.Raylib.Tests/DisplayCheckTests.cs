/*
 * Feeds DisplayCheck made-up environment variables and a made-up probe, so that no real display is
 * needed. A null result means the window may be tried; otherwise the result is the message for the
 * player.
 */
namespace Engine.Raylib.Tests;

// Which display variables and probe answers let the window be tried, and what the player is told otherwise.
public sealed class DisplayCheckTests
{
    /// <summary>
    /// An empty variable counts as unset. A DISPLAY that does not answer is refused even with
    /// WAYLAND_DISPLAY set, while Wayland alone passes without a probe.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, null, "No display found: DISPLAY and WAYLAND_DISPLAY are both unset")]
    [InlineData(true, "", "", null, "No display found: DISPLAY and WAYLAND_DISPLAY are both unset")]
    [InlineData(true, ":1", null, null, null)]
    [InlineData(true, ":1", null, "no display server accepts a connection there", "No display could be reached: DISPLAY is \":1\" but no display server accepts a connection there")]
    [InlineData(true, ":1", "wayland-0", "no display server accepts a connection there", "No display could be reached")]
    [InlineData(true, null, "wayland-0", null, null)]
    [InlineData(false, null, null, "never asked", null)]
    public void The_window_is_tried_only_with_a_display_that_answers(bool linux, string? x11, string? wayland, string? probeAnswer, string? expected)
    {
        var asked = new List<string>();
        var missing = DisplayCheck.MissingDisplay(
            name => name switch { "DISPLAY" => x11, "WAYLAND_DISPLAY" => wayland, _ => null },
            linux,
            display =>
            {
                asked.Add(display);
                return probeAnswer;
            });

        if (expected is null)
        {
            Assert.Null(missing);
        }
        else
        {
            Assert.StartsWith(expected, missing, StringComparison.Ordinal);
            Assert.Contains("xvfb-run", missing, StringComparison.Ordinal);
        }
        // The probe must run once, with the DISPLAY value, and not at all off Linux or without
        // DISPLAY.
        Assert.Equal(linux && !string.IsNullOrEmpty(x11) ? [x11!] : [], asked);
    }
}
