/*
 * Checks how AdManager answers requests to show an ad with different providers behind it: none, an
 * empty one, one with a recording interstitial slot, and one with no slots. A request ends in one
 * of two visible ways: the slot notes the tag in Shown, or the close callback adds an empty text
 * to m_closed. NewManager wires the provider and initialises the manager, and PublisherScope
 * supplies the host whose steps move game time on.
 */
using Engine;
using Game.Tests.Analytics;

namespace Game.Tests.Publisher;

public sealed class AdManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so scope and list start fresh
    /// each time.
    /// </summary>
    private readonly PublisherScope m_scope = new();
    private readonly List<string> m_closed = [];

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Without_a_provider_shows_close_at_once_with_an_empty_text_and_nothing_is_loaded()
    {
        var ads = NewManager(provider: null);

        ads.ShowRewardAd(m_closed.Add, "result");
        ads.ShowInterstitialAd(m_closed.Add, "result");
        ads.ShowInterstitialAd(null, "result");

        // Three requests but two entries: the third passes no callback, and must get by without
        // one.
        Assert.Equal(["", ""], m_closed);
        Assert.False(ads.InterstitialIsLoaded("result"));
        Assert.False(ads.RewardedIsLoaded("result"));
    }

    [Fact]
    public void The_empty_provider_shows_nothing_and_every_request_still_closes_once()
    {
        var ads = NewManager(p => p.AddComponent<EmptyAdSdk>());

        ads.ShowRewardAd(m_closed.Add, "result");
        ads.ShowInterstitialAd(m_closed.Add, "result");
        ads.ShowInterstitialAdByLimit(m_closed.Add, 4, "level");
        ads.ShowInterstitialAdByTime(m_closed.Add, "level");

        Assert.Equal(["", "", "", ""], m_closed);
        Assert.False(ads.InterstitialIsLoaded("level"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(7, true)]
    public void Level_pacing_shows_from_the_start_level_every_gap_levels(int level, bool shown)
    {
        // Filled in by the lambda when NewManager invokes it, so it is null until then; the
        // compiler can't see that, hence the initial value and the later null-forgiving operator.
        var slot = default(TestInterstitial);
        var ads = NewManager(p => WithSlot(p, out slot));
        ads.startLv = 3;
        ads.interstitialNum = 2;

        // With a start level of 3 and a gap of 2, levels 3, 5 and 7 show. Level 2 lies before the
        // start and level 4 is only one past it, so both close at once.
        ads.ShowInterstitialAdByLimit(m_closed.Add, level, "level");

        Assert.Equal(shown ? ["level"] : [], slot!.Shown);
        Assert.Equal(shown ? [] : [""], m_closed);
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(60, false)]
    [InlineData(20, false)]
    public void With_no_level_gap_pacing_goes_by_game_time_since_the_last_reset(int quarterSeconds, bool shown)
    {
        var slot = default(TestInterstitial);
        var ads = NewManager(p => WithSlot(p, out slot));
        // A gap of 0 hands the decision to the clock, whatever the level number. The cases fix the
        // limit as strict: 20 s shows, exactly 15 s does not.
        ads.interstitialNum = 0;
        // Quarter seconds add up exactly, so 60 of them are 15 s on the nose.
        for (var i = 0; i < quarterSeconds; i++)
            m_scope.Host.Step(0.25f);

        ads.ShowInterstitialAdByLimit(m_closed.Add, 9, "level");

        // On this path the slot receives an empty tag, not the "level" that was passed in.
        Assert.Equal(shown ? [""] : [], slot!.Shown);
        Assert.Equal(shown ? [] : [""], m_closed);
    }

    [Fact]
    public void Resetting_the_clock_restarts_time_pacing()
    {
        var slot = default(TestInterstitial);
        var ads = NewManager(p => WithSlot(p, out slot));
        for (var i = 0; i < 80; i++)
            m_scope.Host.Step(0.25f);

        // The 80 steps make 20 s, enough to show an ad as the case above proves, so the refusal
        // below can only come from this reset. The logged line ends in that same 20.
        ads.RecordInterAdTime();
        ads.ShowInterstitialAdByTime(m_closed.Add, "home");

        Assert.Empty(slot!.Shown);
        Assert.Equal([""], m_closed);
        Assert.Equal(1, m_scope.Count("===AAA重置插屏广告时间  20"));
    }

    [Fact]
    public void A_provider_without_its_slots_turns_every_request_down_through_the_callback()
    {
        var ads = NewManager(p => p.AddComponent<AdSdk>());

        ads.ShowInterstitialAdByLimit(m_closed.Add, 0, "level");
        ads.ShowInterstitialAdByTime(m_closed.Add, "level");
        ads.ShowInterstitialAd(m_closed.Add, "level");
        ads.ShowRewardAd(m_closed.Add, "level");
        ads.SetInterstitialAdCallback(m_closed.Add, m_closed.Add, m_closed.Add);

        // Four entries for four requests: registering the callbacks must not invoke any of them.
        Assert.Equal(["", "", "", ""], m_closed);
    }

    [Fact]
    public void The_other_editions_adapter_never_answers()
    {
        var called = false;
        BrightmoorAdSdk.Instance.ShowRVAd("result", _ => called = true);

        Assert.False(called);
        Assert.False(BrightmoorAdSdk.Instance.IsRVReady());
    }

    /// <summary>
    /// The provider sits on the manager's own object and is assigned before Init runs.
    /// </summary>
    private AdManager NewManager(Func<SceneObject, AdSdk>? provider)
    {
        var root = new SceneObject("ads");
        var ads = root.AddComponent<AdManager>();
        ads.adSdk = provider?.Invoke(root);
        ads.Init();
        return ads;
    }

    private static AdSdk WithSlot(SceneObject root, out TestInterstitial slot)
    {
        var sdk = root.AddComponent<AdSdk>();
        slot = root.AddComponent<TestInterstitial>();
        sdk.interstitialAd = slot;
        return sdk;
    }
}

// A loaded interstitial slot that records each show and never closes by itself.
public sealed class TestInterstitial : BaseInterstitialAd
{
    public List<string> Shown { get; } = [];

    public override void Init()
    {
    }

    /// <summary>
    /// Drops the close callback, so a shown ad leaves m_closed empty and can be told from a refused
    /// one.
    /// </summary>
    public override void ShowInterstitialAd(Action<string>? closeAdCallback, string tag) => Shown.Add(tag);

    public override void LoadInterstitialAd(Action<string>? loadSuccessCallback, string tag) => loadSuccessCallback?.Invoke(tag);

    /// <summary>
    /// Loaded for any tag, so in these tests pacing alone decides whether an ad shows.
    /// </summary>
    public override bool IsLoadInterstitialAd(string tag) => true;
}
