/*
 * Checks ShakeMgr's route from a shake request to the platform vibrator, the short gap that
 * swallows repeated requests, and the mapping of feedback kinds to TapticMgr. Vibration is
 * observed through the calls recorded by the platform's vibrator service, and the gap through
 * canShake. Time moves only when a test steps the scope, so calls made without a frame between
 * them share one moment.
 */
using Engine;
using Vek;

namespace Framework.Tests.Presentation;

public sealed class ShakeMgrTests : IDisposable
{
    private readonly PresentationScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static PlatformServiceCall[] Vibrations() =>
        PlatformServices.GetSystemService("vibrator")!.Calls.Where(c => c.Method == "vibrate").ToArray();

    /// <summary>
    /// The factor is 10000, so 0.02 gives 200. Single precision matters: 0.02f is slightly below
    /// 0.02, and in double the product would be about 199.9999955, which a cast to long cuts to
    /// 199. The float product rounds to exactly 200, and likewise 0.0001f gives 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 200L)]
    [InlineData(0.003f, 30L)]
    [InlineData(0.05f, 500L)]
    [InlineData(0.0001f, 1L)]
    public void The_duration_is_ten_thousand_milliseconds_a_unit_in_single_precision(float time, long milliseconds)
    {
        ShakeMgr.Instance.SetShake(time, 0);

        var call = Assert.Single(Vibrations());
        Assert.Equal($"vibrate({milliseconds})", call.ToString());
    }

    [Fact]
    public void The_vibrator_is_reached_through_the_activity_of_the_player_class()
    {
        _ = ShakeMgr.Instance;

        Assert.Equal(["getSystemService(\"vibrator\")"], PlatformServices.CurrentActivity.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void Two_calls_in_one_frame_vibrate_once_and_the_next_frame_vibrates_again()
    {
        ShakeMgr.Instance.SetShake(0.02f, 0);
        // Falls inside the gap opened by the call above, so it is dropped, not queued.
        ShakeMgr.Instance.SetShake(0.02f, 3);
        Assert.Single(Vibrations());

        m_scope.Frame(); // 0.02 s passes the 0.01 s gap
        ShakeMgr.Instance.SetShake(0.003f, 0);

        Assert.Equal(["vibrate(200)", "vibrate(30)"], Vibrations().Select(c => c.ToString()));
    }

    [Fact]
    public void Without_a_vibrator_a_call_only_restarts_the_gap()
    {
        PlatformServices.DeviceHasVibrator = false;
        var shake = ShakeMgr.Instance;

        shake.SetShake(0.02f, 0);

        Assert.Empty(Vibrations());
        // The gap starts even though nothing vibrated, so canShake follows the request and not the
        // device.
        Assert.False(shake.canShake);
        m_scope.Frame();
        Assert.True(shake.canShake);
    }

    [Fact]
    public void At_time_scale_zero_it_never_becomes_ready_again()
    {
        var shake = ShakeMgr.Instance;
        shake.SetShake(0.02f, 0);
        Clock.TimeScale = 0f;

        // 20 frames would be 0.4 s, far beyond the gap, but the gap counts scaled time, which
        // stands still here.
        m_scope.Frames(20);
        shake.SetShake(0.02f, 0);

        Assert.False(shake.canShake);
        Assert.Single(Vibrations());
    }

    [Fact]
    public void With_vibration_switched_off_nothing_happens_and_the_gap_is_kept()
    {
        var shake = ShakeMgr.Instance;
        shake.isShake = false;

        shake.SetShake(0.02f, 0);

        Assert.Empty(Vibrations());
        Assert.True(shake.canShake);
    }

    /// <summary>
    /// The observer sees the call even though IsSupport is false. The value 7 matches no kind and
    /// must produce no call, rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(Feedback.NotificationSuccess, "Notification(Success)")]
    [InlineData(Feedback.NotificationWarning, "Notification(Warning)")]
    [InlineData(Feedback.NorificationError, "Notification(Error)")]
    [InlineData(Feedback.ImpactLight, "Impact(Light)")]
    [InlineData(Feedback.ImpactMedium, "Impact(Medium)")]
    [InlineData(Feedback.ImpactHeavy, "Impact(Heavy)")]
    [InlineData(Feedback.Selection, "Selection()")]
    [InlineData((Feedback)7, null)]
    public void Taptic_maps_each_kind_to_the_haptics_front(Feedback kind, string? expected)
    {
        var calls = new List<string>();
        TapticMgr.s_observer = calls.Add;

        ShakeMgr.Instance.Taptic(kind);

        string[] want = expected is null ? [] : [expected];
        Assert.Equal(want, calls);
        Assert.False(TapticMgr.IsSupport());
    }
}
