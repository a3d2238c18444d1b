using Engine;
using Game.Tests.Boot;
using Vek;

namespace Game.Tests.Analytics;

// A fresh headless host, preferences in memory, a recording publisher SDK, and every static of the analytics, ad and
// saved-data classes reset on both ends (those statics never reset in the game itself).
internal sealed class PublisherScope : HeadlessScope
{
    public const float Dt = 1f / 30f;

    public PublisherScope(bool sdkReadyOnNextFrame = true)
        : base(beforeReset: BootScope.AwaitPostsInFlight)
    {
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        Sdk = new RecordingPublisherSdk(sdkReadyOnNextFrame);
        PublisherSdk.Current = Sdk;
        SkipLinesSoFar();
    }

    public RecordingPublisherSdk Sdk { get; }

    public IReadOnlyList<string> Texts => Lines.Select(l => l.Text).ToArray();

    public void Frames(int count) => Host.RunFrames(count, Dt);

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
}

internal enum AdSdkKind
{
    Empty,
    None,
}
