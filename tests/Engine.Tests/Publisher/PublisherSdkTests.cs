/*
 * Checks when the publisher SDKs become ready and run their listeners, and what they log or
 * record. Each test owns a fresh EngineHost and advances it by hand, so frame numbers are exact
 * and start at 1. Listeners write their name and the frame they ran in to a shared log, which
 * turns timing into a plain list comparison. The desktop SDK and the recording one go through the
 * same readiness test; the rest cover one of them or the PublisherSdk.Current setting.
 */
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Publisher;

public sealed class PublisherSdkTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost m_host;
    private readonly List<string> m_log = new();

    public PublisherSdkTests()
    {
        // A host left over from elsewhere is disposed before this test creates its own.
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
    }

    public void Dispose()
    {
        PublisherSdk.Current = null;
        m_host.Dispose();
        m_checks.End();
    }

    /// <summary>
    /// The frame count is read when the listener runs, not when it is created, so "late@3" means it
    /// ran in frame 3.
    /// </summary>
    private Action Listener(string name) => () => m_log.Add($"{name}@{Clock.FrameCount}");

    public static TheoryData<string> Sdks => new() { "desktop", "recording" };

    private static IPublisherSdk Create(string kind) => kind == "desktop" ? new DesktopPublisherSdk() : new RecordingPublisherSdk();

    [Theory]
    [MemberData(nameof(Sdks))]
    public void Ready_comes_on_the_next_frame_and_each_listener_runs_once_never_inside_its_add(string kind)
    {
        var sdk = Create(kind);
        sdk.AddReadyListener(Listener("early"));
        m_host.Step(0.1f);                        // frame 1: not initialised, nothing happens
        sdk.Init();
        sdk.AddReadyListener(Listener("starting"));
        Assert.False(sdk.IsReady);

        m_host.Step(0.1f);                        // frame 2: ready, both run in the order added
        Assert.True(sdk.IsReady);
        sdk.AddReadyListener(Listener("late"));  // already ready: it waits for the next frame
        // The outer listener runs in frame 3 and adds "nested" from inside the callback. That one
        // must wait for frame 4 instead of joining the round in progress.
        sdk.AddReadyListener(() => sdk.AddReadyListener(Listener("nested")));
        Assert.Equal(["early@2", "starting@2"], m_log);

        m_host.RunFrames(3, 0.1f);
        Assert.Equal(["early@2", "starting@2", "late@3", "nested@4"], m_log);
    }

    [Fact]
    public void Init_during_a_frame_makes_the_sdk_ready_on_the_following_frame_only()
    {
        var sdk = new DesktopPublisherSdk();
        var starter = new SceneObject("Start").AddComponent<Starter>();
        // Runs inside frame 1, when the component starts. The SDK must not become ready later in
        // that same frame, so after the first step it is initialised but not ready.
        starter.Begin = () =>
        {
            sdk.AddReadyListener(Listener("ready"));
            sdk.Init();
            sdk.Init(); // a second start changes nothing
        };

        m_host.Step(0.1f);
        Assert.Equal((true, false), (sdk.IsInitialised, sdk.IsReady));
        m_host.Step(0.1f);
        Assert.Equal(["ready@2"], m_log);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        m_checks.Expect("System.InvalidOperationException: listener failure");
        var sdk = new DesktopPublisherSdk();
        sdk.AddReadyListener(() => throw new InvalidOperationException("listener failure"));
        sdk.AddReadyListener(Listener("second"));
        sdk.Init();
        using var log = new LogCapture();
        m_host.Step(0.1f);

        // Init came before the first step, so readiness falls in frame 1, and the exception from
        // the listener ahead of this one did not stop it.
        Assert.Equal(["second@1"], m_log);
        Assert.Contains(log.Lines, l => l.Kind == LogKind.Exception && l.Text.Contains("listener failure", StringComparison.Ordinal));
    }

    [Fact]
    public void The_recording_sdk_keeps_every_call_in_order_with_copies_of_the_arguments()
    {
        // With automatic readiness off, no number of frames makes the SDK ready; only ReportReady
        // does. It runs the listeners synchronously, hence "ready@3" without another step.
        var sdk = new RecordingPublisherSdk(readyOnNextFrame: false);
        var args = new Dictionary<string, object?> { ["missionID"] = 3, ["name"] = null };
        sdk.AddReadyListener(Listener("ready"));
        sdk.Init();
        m_host.RunFrames(3, 0.1f);
        Assert.False(sdk.IsReady);               // waits to be told

        sdk.ReportReady();                       // listeners run inside the report
        Assert.Equal(["ready@3"], m_log);
        sdk.LevelStarted(12);
        sdk.CustomEvent("miniLevelStarted", args);
        // Changed after the call to show that the record holds a copy: the stored missionID must
        // still be 3.
        args["missionID"] = 4;
        sdk.Track("tap");
        sdk.LevelCompleted(12);
        sdk.LevelFailed(13);

        Assert.Equal(
            ["AddReadyListener", "Init", "LevelStarted 12", "CustomEvent miniLevelStarted", "Track tap", "LevelCompleted 12", "LevelFailed 13"],
            sdk.Calls.Select(c => c.ToString()));
        // Index 3 is the custom event, after AddReadyListener, Init and LevelStarted. ReportReady
        // is not recorded as a call.
        Assert.Equal(3, sdk.Calls[3].Args!["missionID"]);
        Assert.Equal(0, sdk.WaitingListeners);
    }

    [Fact]
    public void The_desktop_sdk_is_the_default_and_warns_about_levels_reported_before_ready()
    {
        Assert.IsType<DesktopPublisherSdk>(PublisherSdk.Current);
        var recording = new RecordingPublisherSdk();
        PublisherSdk.Current = recording;
        Assert.Same(recording, PublisherSdk.Current);
        // Assigning null brings back a desktop SDK rather than leaving Current empty.
        PublisherSdk.Current = null;
        var sdk = PublisherSdk.Current;
        Assert.IsType<DesktopPublisherSdk>(sdk);

        using var log = new LogCapture();
        // Reported before Init, so it gives a warning. The completion comes after the step that
        // makes the SDK ready and is logged as an ordinary message.
        sdk.LevelStarted(5);
        sdk.Init();
        m_host.Step(0.1f);
        sdk.LevelCompleted(5);

        Assert.Contains(log.TextsOf(LogKind.Warning), t => t.Contains("level 5 started before the SDK was ready", StringComparison.Ordinal));
        Assert.Contains(log.TextsOf(LogKind.Log), t => t.Contains("level 5 completed", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_without_an_engine_says_to_create_the_host_first()
    {
        // Dispose will dispose this host a second time, so EngineHost has to tolerate that.
        m_host.Dispose();
        var ex = Assert.Throws<EngineNotRunningException>(() => new DesktopPublisherSdk().Init());
        Assert.Contains("EngineHost", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Lets a test run code inside a frame. OnStart is not called by AddComponent but during the
    /// next step, which leaves time to assign Begin first.
    /// </summary>
    private sealed class Starter : Component
    {
        public Action? Begin { get; set; }

        protected internal override void OnStart() => Begin?.Invoke();
    }
}
