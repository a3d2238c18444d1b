/*
 * Checks that Vibrate forwards its calls to the platform's vibrator service and refuses those it
 * cannot forward. The service records each call it receives as text, so the tests compare that
 * record, and read warnings through the scope. The last test covers the bridge underneath, which
 * gives out the activity for one class and field pair only.
 */
using Engine;

namespace Framework.Tests.Presentation;

public sealed class VibrateTests : IDisposable
{
    private readonly PresentationScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Each_form_reaches_the_vibrator_service_by_its_method_name()
    {
        var vibrate = new Vibrate();

        Assert.True(vibrate.HasVibrator());
        vibrate.DoVibrate(40L);
        vibrate.DoVibrate([0L, 50L, 100L], -1);
        vibrate.CancelVibrate();

        // The record keeps call order and includes the hasVibrator query, so a query added inside
        // DoVibrate would break this list.
        Assert.Equal(["hasVibrator()", "vibrate(40)", "vibrate([0, 50, 100], -1)", "cancel()"],
            PlatformServices.GetSystemService("vibrator")!.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void The_argument_less_form_and_a_negative_duration_only_warn()
    {
        var vibrate = new Vibrate();

        vibrate.DoVibrate();
        vibrate.DoVibrate(-5L);

        // Both calls are stopped before the service, and each leaves its own warning instead of
        // throwing.
        Assert.Empty(PlatformServices.GetSystemService("vibrator")!.Calls);
        Assert.Equal(1, m_scope.Count("Vibrate.DoVibrate(): the vibrator needs a duration"));
        Assert.Equal(1, m_scope.Count("-5 ms is negative"));
    }

    [Fact]
    public void A_device_without_a_vibrator_says_so()
    {
        PlatformServices.DeviceHasVibrator = false;

        Assert.False(new Vibrate().HasVibrator());
    }

    /// <summary>
    /// One row has the wrong field and another the wrong class, so both parts must match. The
    /// refusal names the pair that would have worked.
    /// </summary>
    [Theory]
    [InlineData("player", "currentActivity", true)]
    [InlineData("player", "mainActivity", false)]
    [InlineData("launcher", "currentActivity", false)]
    public void Only_the_players_current_activity_is_bridged(string className, string field, bool bridged)
    {
        if (bridged)
            Assert.Same(PlatformServices.CurrentActivity, PlatformServices.GetStatic(className, field));
        else
            Assert.Contains("player.currentActivity", Assert.Throws<PlatformCallException>(() => PlatformServices.GetStatic(className, field)).Message, StringComparison.Ordinal);
    }
}
