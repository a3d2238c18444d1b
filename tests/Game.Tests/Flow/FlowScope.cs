using System.Globalization;
using System.Net;
using Engine;
using Game.Tests.Analytics;
using Game.Tests.Boot;
using Vek;

namespace Game.Tests.Flow;

// The built game booted headless from its first scene: a recording publisher SDK, a fake back end (the ad query gets
// the given reply, every other request 200), a pinned culture and, when given, a preference file instead of memory.
// All process-wide state is reset on both ends (by the boot scope, which also checks the log).
internal sealed class FlowScope : IDisposable
{
    public const string Backend = "https://backend.test";

    public FlowScope(string? prefsFile = null, string adReply = "{\"code\":500}", string? content = null)
    {
        Boot = new BootScope(content, ownsContent: content is not null);
        if (prefsFile is not null)
            Prefs.Store = PreferenceStore.OpenFile(prefsFile);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Sdk = new RecordingPublisherSdk(true);
        PublisherSdk.Current = Sdk;
        Server = new FakeBackend(adReply);
        HttpTransport.UseShared(new HttpTransport(Server));
        BackendAddress.Set(Backend);
    }

    public BootScope Boot { get; }

    public RecordingPublisherSdk Sdk { get; }

    public FakeBackend Server { get; }

    public EngineHost Host => Boot.Host;

    /// <summary>Boots and steps until the level screen is up over the first level (or a frame limit).</summary>
    public void BootToLevel(int maxFrames = 120)
    {
        Boot.BootToStart();
        StepUntil(() => Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal) && LevelPageUp(), maxFrames);
    }

    /// <summary>Boots to the level, then steps until a toast would be accepted: clear of the gap after start-up.</summary>
    public void BootPastToastGap()
    {
        BootToLevel();
        StepUntil(() => Clock.RealTimeSinceStartup > UIUtility.Gap + 0.1f, 120);
    }

    public static bool LevelPageUp() => UIManager.Instance.UICache.ContainsKey(BaseLevelMediator.s_view.PageName);

    public void Step(int frames = 1) => Boot.Step(frames);

    /// <summary>Steps until the condition holds; fails the test after the frame limit.</summary>
    public void StepUntil(Func<bool> done, int maxFrames, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return;
            Host.Step(BootScope.Dt);
        }
        // Replies of the loopback server come back on worker threads and reach the game through the run loop, so a
        // busy machine may need more real time than the frames took: keep stepping a while before failing.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            Host.Step(BootScope.Dt);
        }
        Assert.True(done(), (what ?? "the condition did not hold within " + maxFrames + " frames") + " (scene \"" + Scenes.ActiveScene.Name
            + "\"); last lines:\n" + string.Join("\n", Boot.Texts.TakeLast(12)));
    }

    /// <summary>Declares an error line the test causes: it must appear.</summary>
    public void Expect(string text) => Boot.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => Boot.Allow(text);

    public void Dispose()
    {
        try
        {
            Boot.Dispose();
        }
        finally
        {
            Server.Dispose();
        }
    }
}

// Answers the ad pacing query with a fixed text and every other request with an empty 200; records each address.
internal sealed class FakeBackend(string adReply) : HttpMessageHandler
{
    private readonly List<string> m_requests = [];

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (m_requests)
                return m_requests.ToArray();
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var url = request.RequestUri!.ToString();
        lock (m_requests)
            m_requests.Add(url);
        var body = url.Contains(GameStart.AD_PATH, StringComparison.Ordinal) ? adReply : "{\"code\":200}";
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
    }
}
