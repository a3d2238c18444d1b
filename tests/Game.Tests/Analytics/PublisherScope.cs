using Engine;
using Vek;

namespace Game.Tests.Analytics;

// A fresh headless host, preferences in memory, a recording publisher SDK, console capture, and every static of the
// analytics, ad and saved-data classes reset on both ends (those statics never reset in the game itself); it fails at
// its end on an error line the test did not declare.
internal sealed class PublisherScope : IDisposable
{
    public const float Dt = 1f / 30f;

    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly Lock m_gate = new();
    private readonly TestChecks m_checks;

    public PublisherScope(bool sdkReadyOnNextFrame = true)
    {
        EngineHost.Current?.Dispose();
        // Posts an earlier test left in flight would answer into this test's run loop and logs: let them end first.
        SpinWait.SpinUntil(() => HttpDataTask.InFlight == 0, TimeSpan.FromSeconds(10));
        m_checks = TestChecks.Begin();
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        Host = EngineHost.Create();
        Sdk = new RecordingPublisherSdk(sdkReadyOnNextFrame);
        PublisherSdk.Current = Sdk;
        ConsoleLog.AddHandler(Capture);
    }

    public EngineHost Host { get; }

    public RecordingPublisherSdk Sdk { get; }

    public IReadOnlyList<string> Texts
    {
        get
        {
            lock (m_gate)
                return m_lines.Select(l => l.Text).ToArray();
        }
    }

    public int Count(string text) => Texts.Count(t => t.Contains(text, StringComparison.Ordinal));

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Step(Dt);
    }

    /// <summary>A hub object built as the start scene holds it: the sinks (given in list order) and the ad manager,
    /// woken together so the hub's set-up runs once with both references set.</summary>
    public SdkCenter AddHub(AdSdkKind ads = AdSdkKind.Empty, params Func<SceneObject, BaseAnalysis?>[] sinks)
    {
        var root = new SceneObject("SdkCenter");
        root.SetActive(false);
        var analysis = root.AddComponent<AnalysisManager>();
        analysis.analysesList = sinks.Select(make => make(root)).ToList();
        var adManager = root.AddComponent<AdManager>();
        adManager.adSdk = ads switch
        {
            AdSdkKind.Empty => root.AddComponent<EmptyAdSdk>(),
            AdSdkKind.None => null,
            _ => throw new ArgumentOutOfRangeException(nameof(ads)),
        };
        var hub = root.AddComponent<SdkCenter>();
        hub.analysisMgr = analysis;
        hub.adMgr = adManager;
        root.SetActive(true);
        return hub;
    }

    public static Func<SceneObject, BaseAnalysis?> Lampwick(LevelRandomType random = LevelRandomType.kRandom) =>
        root =>
        {
            var sink = root.AddComponent<LampwickAnalysis>();
            sink.IsRandomLevel = random;
            return sink;
        };

    public static Func<SceneObject, BaseAnalysis?> Vantor() => root => root.AddComponent<VantorAnalysis>();

    public static Func<SceneObject, BaseAnalysis?> Recorder() => root => root.AddComponent<RecordingSink>();

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        Host.Dispose();
        m_checks.End();
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_gate)
            m_lines.Add((text, kind));
    }
}

internal enum AdSdkKind
{
    Empty,
    None,
}
