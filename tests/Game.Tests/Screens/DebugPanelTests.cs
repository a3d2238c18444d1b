/*
 * Checks the level, currency and advertising controls of the game-master panel by typing into its
 * fields and clicking its buttons. The constructor boots to a level, opens the panel through the
 * level page's mediator and keeps its view, so each case starts with the panel up. Results are
 * read from GameData, from Prefs and from recorded notifications.
 */
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The game-master panel over a running level, on the built content with in-memory preferences.
public sealed class DebugPanelTests : IDisposable
{
    private readonly FlowScope m_scope = new();
    private readonly GameManagerView m_view;

    public DebugPanelTests()
    {
        m_scope.BootToLevel();
        ScreenProbe.Mediator<LevelMediator>(BaseLevelMediator.NameMediator).GotoGameMaster();
        m_scope.Step(12);
        m_view = ScreenProbe.Mediator<GameManagerMediator>(BaseGameManagerMediator.NameMediator).view!;
    }

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Reads the switch from its two child pictures and first asserts that exactly one is active,
    /// so a half-drawn button fails here instead of passing as on or off.
    /// </summary>
    private static bool AdDrawnOn(UiButton button)
    {
        var on = button.Transform.Find("kg_s")!.Owner.ActiveSelf;
        Assert.NotEqual(on, button.Transform.Find("kg_ns")!.Owner.ActiveSelf);
        return on;
    }

    [Fact]
    public void The_panel_opens_over_the_level_with_the_level_id_and_the_ad_switch_drawn()
    {
        Assert.True(ScreenProbe.IsUp(BaseGameManagerMediator.s_view));
        Assert.Equal("1", m_view.m_inputFieldLevel!.Text);
        Assert.True(AdDrawnOn(m_view.m_btnAd!));
        Assert.All(new object?[] { m_view.m_btnAccountUp, m_view.m_btnLevelUp, m_view.m_btnClose, m_view.m_inputFieldCoins, m_view.m_inputFieldDiamond }, Assert.NotNull);
    }

    /// <summary>
    /// Entries below one are raised to one: "-5" and "0" both store 1, while "2" is stored as
    /// typed.
    /// </summary>
    [Theory]
    [InlineData("-5", 1)]
    [InlineData("0", 1)]
    [InlineData("1", 1)]
    [InlineData("2", 2)]
    public void A_level_entry_stores_at_least_one_and_the_flow_reloads_that_level(string typed, int stored)
    {
        using var tries = ScreenProbe.Record(NotificationHotfix.TRY_AGAIN);
        m_view.m_inputFieldLevel!.Text = typed;

        ScreenProbe.Click(m_view.m_btnLevelUp);
        m_scope.StepUntil(() => Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal) && FlowScope.LevelPageUp()
            && !ScreenProbe.IsUp(BaseGameManagerMediator.s_view), 240, "the level came back without the panel");

        Assert.Equal(stored, GameData.Instance().GetCurId());
        Assert.Equal([0], tries.Args);
        Assert.Equal(GameData.Instance().GetCurId(), Prefs.GetInt("curId"));
    }

    /// <summary>
    /// One bad field cancels both amounts: "100" with "x" adds no gold either. "2147483648" is one
    /// above the largest 32-bit integer and so does not parse.
    /// </summary>
    [Theory]
    [InlineData("100", "-20", 100, -20)]
    [InlineData("100", "x", 0, 0)]
    [InlineData("", "5", 0, 0)]
    [InlineData("2147483648", "5", 0, 0)]
    public void Currency_is_added_in_one_change_only_when_both_fields_parse(string gold, string diamond, int goldAdded, int diamondAdded)
    {
        using var changes = ScreenProbe.Record(BaseGameData.CURRENCY_CHANGE_NOTIFY);
        var before = GameData.Instance().GetCurCurrency();
        // The numbers are copied out before the click, so the comparison holds even if the
        // currency object is changed in place.
        var (gold0, diamond0) = (before.gold, before.diamond);
        m_view.m_inputFieldCoins!.Text = gold;
        m_view.m_inputFieldDiamond!.Text = diamond;

        ScreenProbe.Click(m_view.m_btnAccountUp);

        var after = GameData.Instance().GetCurCurrency();
        Assert.Equal((gold0 + goldAdded, diamond0 + diamondAdded), (after.gold, after.diamond));
        // Gold and diamonds go in with one notification: 100 and -20 give a count of one, a
        // rejected entry gives none.
        Assert.Equal(goldAdded == 0 && diamondAdded == 0 ? 0 : 1, changes.Args.Count);
        Assert.Equal((gold, diamond), (m_view.m_inputFieldCoins.Text, m_view.m_inputFieldDiamond.Text));
    }

    [Fact]
    public void The_ad_switch_flips_the_saved_value_and_close_is_silent()
    {
        var stored = new List<int>();

        ScreenProbe.Click(m_view.m_btnAd);
        // The default of -9 tells a key that was never saved from a saved 0 or 1.
        stored.Add(Prefs.GetInt("adSwitch", -9));
        Assert.False(AdDrawnOn(m_view.m_btnAd!));
        ScreenProbe.Click(m_view.m_btnAd);
        stored.Add(Prefs.GetInt("adSwitch", -9));
        Assert.True(AdDrawnOn(m_view.m_btnAd!));
        // Counted after both switch clicks, so the later comparison covers the close button alone.
        var sounds = ScreenProbe.Playing("button");

        ScreenProbe.Click(m_view.m_btnClose);
        m_scope.Step(2);

        Assert.Equal([0, 1], stored);
        Assert.Equal(sounds, ScreenProbe.Playing("button"));
        Assert.False(ScreenProbe.IsUp(BaseGameManagerMediator.s_view));
    }
}
