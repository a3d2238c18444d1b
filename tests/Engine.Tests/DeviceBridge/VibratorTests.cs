/*
 * Tests the Vibrator wrapper and the recording service objects behind it. Accepted calls are kept
 * in Calls, and the tests compare their text form to see what a device would have received.
 * PlatformServices holds static state, so it is reset before and after each test. The TestChecks
 * scope begins before the host is created and ends after it is disposed, so undeclared errors
 * during start and shutdown count too.
 */
using Engine.Tests.Diagnostics;

namespace Engine.Tests.DeviceBridge;

public sealed class VibratorTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost m_host;

    // The bridge is main-thread only: the host makes this test's thread the main one.
    public VibratorTests()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        PlatformServices.ResetToDefaults();
    }

    public void Dispose()
    {
        PlatformServices.ResetToDefaults();
        m_host.Dispose();
        // Ended last because End throws on an undeclared error, and the cleanup above must have
        // run by then.
        m_checks.End();
    }

    [Fact]
    public void The_vibrator_records_what_it_is_asked_as_the_device_would_receive_it()
    {
        var vibrator = new Vibrator();
        var pattern = new long[] { 0, 50, 100 };

        Assert.True(vibrator.HasVibrator);
        vibrator.Vibrate(30);
        vibrator.Vibrate(pattern, -1);
        pattern[1] = 999; // the record keeps what was sent
        vibrator.Cancel();

        Assert.Same(PlatformServices.GetSystemService("vibrator"), vibrator.Service);
        Assert.Equal(["hasVibrator()", "vibrate(30)", "vibrate([0, 50, 100], -1)", "cancel()"], vibrator.Service!.Calls.Select(c => c.ToString()));
        // One lookup is recorded although the wrapper was used several times, so it keeps the
        // service it found. The direct lookup above is not recorded on the activity.
        Assert.Equal(["getSystemService(\"vibrator\")"], PlatformServices.CurrentActivity.Calls.Select(c => c.ToString()));
    }

    /// <summary>
    /// The arguments are boxed objects, so an int is not widened to long as it would be in an
    /// ordinary C# call.
    /// </summary>
    public static TheoryData<string, object?[]> BadCalls => new()
    {
        { "vibrate", [30] },                        // an int, not a 64-bit duration
        { "vibrate", [] },                          // there is no argument-less form
        { "vibrate", [new long[] { 0, 10 }, 2] },   // repeat index past the pattern
        { "buzz", [] },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void A_call_the_service_does_not_take_fails_with_the_signatures_it_does_take_and_is_not_recorded(string method, object?[] args)
    {
        var service = PlatformServices.GetSystemService(PlatformServices.VibratorServiceName)!;

        var ex = Assert.Throws<PlatformCallException>(() => service.Call(method, args));

        // Only the pattern case has two arguments and complains about the index. The others, even
        // the unknown method "buzz", must list the accepted signatures.
        Assert.Contains(method == "vibrate" && args.Length == 2 ? "repeat index" : "vibrate(long)", ex.Message, StringComparison.Ordinal);
        Assert.Empty(service.Calls);
    }

    [Fact]
    public void Without_a_vibrator_the_device_says_so_and_bad_durations_are_refused()
    {
        PlatformServices.DeviceHasVibrator = false;
        var vibrator = new Vibrator();
        Assert.False(vibrator.HasVibrator);

        using var log = new LogCapture();
        // A negative single duration is dropped with a warning, whereas a bad pattern throws.
        vibrator.Vibrate(-5);
        Assert.Contains(log.TextsOf(LogKind.Warning), t => t.Contains("-5 ms is negative", StringComparison.Ordinal));
        // A pattern of two entries has indexes 0 and 1, so 2 is just past its end.
        Assert.Throws<ArgumentOutOfRangeException>(() => vibrator.Vibrate([0, 10], 2));
        Assert.Throws<ArgumentException>(() => vibrator.Vibrate([0, -10], -1));
        // None of the refused requests was recorded; only the earlier question about the hardware
        // was.
        Assert.Equal(["hasVibrator()"], vibrator.Service!.Calls.Select(c => c.ToString()));

        Assert.Null(PlatformServices.GetSystemService("camera"));
        Assert.Contains(log.TextsOf(LogKind.Warning), t => t.Contains("no system service \"camera\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_calls()
    {
        var vibrator = new Vibrator();
        for (long i = 0; i < PlatformServiceObject.MaxRecordedCalls + 5; i++)
            vibrator.Vibrate(i);

        Assert.Equal(PlatformServiceObject.MaxRecordedCalls, vibrator.Service!.Calls.Count);
        // With five calls over the limit, durations 0 to 4 are dropped and the oldest one kept is
        // 5.
        Assert.Equal("vibrate(5)", vibrator.Service.Calls[0].ToString());
    }
}
