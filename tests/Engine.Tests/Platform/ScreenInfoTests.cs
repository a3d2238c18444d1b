/*
 * Checks ScreenInfo's size, safe area, resolution requests and sleep timeout. ScreenInfo is
 * static, so each case subscribes two recording lists after a reset and detaches them before the
 * next one; changes made by a reset are therefore not recorded. Tests then compare the lists with
 * the values ScreenInfo reports.
 */
using Xunit;

namespace Engine.Tests.Platforms;

public sealed class ScreenInfoTests : IDisposable
{
    private readonly List<(int Width, int Height)> _sizes = [];
    private readonly List<ScreenResolution> _requests = [];

    public ScreenInfoTests()
    {
        ScreenInfo.ResetToDefaults();
        ScreenInfo.SizeChanged += OnSizeChanged;
        ScreenInfo.ResolutionRequested += _requests.Add;
    }

    public void Dispose()
    {
        ScreenInfo.SizeChanged -= OnSizeChanged;
        // This creates a new delegate, but delegates with the same target and method compare
        // equal, so it still removes the one added in the constructor.
        ScreenInfo.ResolutionRequested -= _requests.Add;
        ScreenInfo.ResetToDefaults();
    }

    [Fact]
    public void The_safe_area_follows_the_screen_until_it_is_set()
    {
        Assert.Equal((750, 1334), (ScreenInfo.Width, ScreenInfo.Height));
        ScreenInfo.SetSize(1080, 1920);
        AssertRect(0, 0, 1080, 1920, ScreenInfo.SafeArea);

        // Once set, the safe area no longer follows the screen: it stays 1080 by 1800 after the
        // screen grows to 1125 by 2436.
        ScreenInfo.SafeArea = new Rect(0, 60, 1080, 1800);
        ScreenInfo.SetSize(1125, 2436);
        AssertRect(0, 60, 1080, 1800, ScreenInfo.SafeArea);
    }

    [Fact]
    public void Size_changed_is_raised_only_for_a_new_size()
    {
        // Equal to the default size, so it raises nothing. Only the first switch to 1334 by 750
        // does.
        ScreenInfo.SetSize(750, 1334);
        ScreenInfo.SetSize(1334, 750);
        ScreenInfo.SetSize(1334, 750);

        Assert.Equal([(1334, 750)], _sizes);
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenInfo.SetSize(0, 750));
    }

    /// <summary>
    /// Headless is the default after a reset, so the first request changes the size at once. With
    /// it off, the second is only announced through the event and kept in RequestedResolution,
    /// while the size and full-screen flag stay as they were.
    /// </summary>
    [Fact]
    public void A_resolution_request_is_applied_only_when_headless()
    {
        ScreenInfo.SetResolution(1280, 720, fullScreen: true);
        Assert.Equal((1280, 720, true), (ScreenInfo.Width, ScreenInfo.Height, ScreenInfo.FullScreen));

        ScreenInfo.IsHeadless = false;
        ScreenInfo.SetResolution(640, 480, fullScreen: false);

        Assert.Equal((1280, 720, true), (ScreenInfo.Width, ScreenInfo.Height, ScreenInfo.FullScreen));
        Assert.Equal([new ScreenResolution(1280, 720, true), new ScreenResolution(640, 480, false)], _requests);
        Assert.Equal(new ScreenResolution(640, 480, false), ScreenInfo.RequestedResolution);
    }

    /// <summary>
    /// Zero and negative numbers are refused unless they are one of the two named constants.
    /// </summary>
    [Theory]
    [InlineData(ScreenInfo.NeverSleep, true)]
    [InlineData(ScreenInfo.SystemSetting, true)]
    [InlineData(30, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void Sleep_timeout_takes_seconds_or_the_two_constants(int value, bool accepted)
    {
        if (accepted)
        {
            ScreenInfo.SleepTimeout = value;
            Assert.Equal(value, ScreenInfo.SleepTimeout);
        }
        else
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => ScreenInfo.SleepTimeout = value);
        }
    }

    private static void AssertRect(float x, float y, float width, float height, Rect actual) =>
        Assert.Equal((x, y, width, height), (actual.x, actual.y, actual.width, actual.height));

    private void OnSizeChanged(int width, int height) => _sizes.Add((width, height));
}
