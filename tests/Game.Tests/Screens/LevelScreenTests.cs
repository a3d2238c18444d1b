/*
 * Checks the level page from its first drawing to the opening of the result or failure page. Each
 * test boots a level in its own FlowScope and takes the page's mediator and view from Level(). It
 * then plays the part of the race by publishing CrossCtxEvtManager events, or calls listenPress to
 * start, so no racer has to run the course. Effects are read from the view, GameData, LevelMgr and
 * the calls recorded by the scope's Sdk. The boot must come first, since LevelMgr.Instance and the
 * page are used right after it.
 */
using Engine;
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The level page over the built first level: what it shows before the race, at the start, during it and in the
// catwalk show, and how it routes the result.
public sealed class LevelScreenTests
{
    /// <summary>
    /// The zero is only filled in up to two digits: 7 gives "07", while 10 and 123 stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(1, "01")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void Level_numbers_show_at_least_two_digits(int level, string shown) =>
        Assert.Equal(shown, BaseLevelMediator.LevelName(level));

    [Fact]
    public void Before_the_first_tap_it_shows_the_level_the_large_theme_the_hint_and_the_bar()
    {
        using var scope = new FlowScope();
        // Added before the boot, so the page has to read the balance when it opens; no change
        // event reaches it later.
        GameData.Instance().AddCurrency(new Currency(1234, 0));
        scope.BootToLevel();
        var (mediator, view) = Level();
        var note = ConfigPool.Get<LevelConfig>()!.GetLevelByID(GameData.Instance().GetConfigId(false))!.note;

        Assert.Equal("01", view.lbl_level!.Text);
        Assert.Equal("1,234", view.txt_gold!.Text);
        Assert.Equal((note, note), (view.lbl_theme_big!.Text, view.lbl_theme_small!.Text));
        Assert.True(view.theme_big!.Owner.ActiveInHierarchy && view.tap!.Owner.ActiveInHierarchy);
        Assert.False(view.theme_small!.Owner.ActiveSelf);
        // The bar carries the level number before the race: it is never hidden.
        Assert.True(view.pb!.Owner.ActiveInHierarchy);
        Assert.Equal(LevelMediator.MarkerRange, mediator.m_scrollLong);
        Assert.False(view.btnGm!.Owner.ActiveSelf);
        Assert.False(view.txt_time!.Owner.ActiveSelf);
        Assert.Equal(ConfigPool.Get<ClothingConfig>()!.datas.Count, mediator.m_clothesInfo.Count);
        // The same array instance as in the configuration is expected, so writing to a score list
        // would change the configuration as well.
        Assert.Same(ConfigPool.Get<ClothingConfig>()!.datas[0].scoreArray, mediator.m_clothesInfo[0].scoreList);
    }

    [Fact]
    public void The_start_hides_the_hint_shrinks_the_theme_hands_over_the_outfits_and_starts_the_mission()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var (mediator, view) = Level();

        CrossCtxEvtManager.PubEvt(CrossConst.LEVEL_START, null);

        Assert.True(mediator.m_start);
        // The three are joined by "or", so a single one still active fails the check.
        Assert.False(view.tap!.Owner.ActiveSelf || view.btnCtrl!.Owner.ActiveSelf || view.theme_big!.Owner.ActiveSelf);
        Assert.True(view.theme_small!.Owner.ActiveSelf);
        // The level manager gets the page's own list, not a copy, so the two keep seeing the same
        // outfits.
        Assert.Same(mediator.m_clothesInfo, LevelMgr.Instance!.clothesInfo);
        Assert.Equal(mediator.m_theme, LevelMgr.Instance.themeType);
        Assert.Contains(new PublisherSdkCall(PublisherSdkCallKind.LevelStarted, Level: 1), scope.Sdk.Calls);
        Assert.Equal(AnalysisManager.MISSION_NEW, SdkCenter.Instance!.analysisMgr!.m_missionStartedType);
    }

    [Fact]
    public void The_bar_and_marker_follow_the_player_only_after_the_start_and_only_when_the_progress_changes()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var (mediator, view) = Level();
        // The manager works the progress out from the racer's place each frame; held still, the test sets it.
        LevelMgr.Instance!.Enabled = false;
        var attributes = LevelMgr.Instance.Player!.Attributes!;
        var marker = view.img_arrow_you!.Transform;
        var before = marker.LocalPosition;

        // Progress is set before the start, and the step must leave the marker in place and the
        // bar at 0.
        attributes.Progress = 0.5f;
        scope.Step();
        Assert.Equal((before, 0f), (marker.LocalPosition, view.pb_02!.FillAmount));

        mediator.listenPress(null);
        // A 400-wide bar: 0.5 of the 332 range from its left edge.
        mediator.m_scrollLong = 400f;
        scope.Step();
        Assert.Equal(0.5f, view.pb_02.FillAmount);
        // Half the width to the left is -200, and 0.5 * 332 = 166 to the right of it gives -34;
        // height and depth stay as they were.
        Assert.Equal(new Vector3(-34f, before.y, before.z), marker.LocalPosition);

        // 0.5 repeats the last value, 1.2 lies above the full bar and 0 is not drawn either, so
        // the fill stays at 0.5.
        foreach (var unchanged in new[] { 0.5f, 1.2f, 0f })
        {
            // The marker is moved away by hand, so a redraw would show as a jump back towards -34.
            marker.LocalPosition = before;
            attributes.Progress = unchanged;
            scope.Step();
            Assert.Equal((before, 0.5f), (marker.LocalPosition, view.pb_02.FillAmount));
        }
    }

    [Fact]
    public void Coins_picked_up_and_credits_raise_the_balance_and_the_counter_shows_it_grouped()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var (_, view) = Level();
        var start = GameData.Instance().GetCurCurrency().gold;

        CrossCtxEvtManager.PubEvt(CrossConst.GAIN_PROPS_COIN, 5);
        Assert.Equal(start + 5, GameData.Instance().GetCurCurrency().gold);

        // Takes off the start balance and the 5 coins just gained, so the total is exactly 1234.
        GameData.Instance().AddCurrency(new Currency(1234 - start - 5, 0));
        Assert.Equal("1,234", view.txt_gold!.Text);

        // The amount must arrive as an int; the text "5" is ignored and the balance stays at 1234.
        CrossCtxEvtManager.PubEvt(CrossConst.GAIN_PROPS_COIN, "5");
        Assert.Equal(1234, GameData.Instance().GetCurCurrency().gold);
    }

    /// <summary>
    /// An empty or null clip name is accepted and plays nothing.
    /// </summary>
    [Theory]
    [InlineData("coin", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Play_audio_plays_only_a_named_effect(string? clip, int played)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var before = Playing("coin");

        CrossCtxEvtManager.PubEvt(CrossConst.PLAY_AUDIO, clip);

        Assert.Equal(before + played, Playing("coin"));
    }

    [Fact]
    public void Each_score_is_shown_then_the_show_is_paced_by_the_level_animation_and_the_score_time()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var (mediator, view) = Level();
        var level = LevelMgr.Instance!;
        var index = level.ShowTimeIndex;

        // Four different scores, so two labels that swapped their values would be noticed.
        CrossCtxEvtManager.PubEvt(CrossConst.CLOTHES_SCORE, new ClothesScore { headScore = 3, bodyScore = 12, legScore = 7, footScore = 40 });

        Assert.Equal(["3", "12", "7", "40"], new[] { view.lbl_hair!.Text, view.lbl_jacket!.Text, view.lbl_trousers!.Text, view.lbl_shose!.Text });
        Assert.Equal("level", mediator.m_ani!.GetCurAniName());
        // The "level" clip and then the score time go by before the show moves on.
        var frames = (int)MathF.Ceiling((0.5f + level.scoreTime) / BootScopeDt) + 4;
        scope.StepUntil(() => level.ShowTimeIndex == index + 1, frames, "the show did not move on");
        Assert.Equal("exit", mediator.m_ani.GetCurAniName());
    }

    [Fact]
    public void Closing_the_page_while_a_show_step_waits_leaves_the_step_unfired_and_the_page_deaf()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var (mediator, _) = Level();
        var level = LevelMgr.Instance!;
        var index = level.ShowTimeIndex;
        var gold = GameData.Instance().GetCurCurrency().gold;

        CrossCtxEvtManager.PubEvt(CrossConst.CLOTHES_SCORE, new ClothesScore());
        // Waits until the delayed step exists, so the page is closed while that step is still
        // pending and not before it was set up.
        scope.StepUntil(() => mediator.m_tween1 is not null, 40);
        UIManager.Instance.CloseUI(BaseLevelMediator.s_view);
        // Gives the pending step time to fire if closing had not stopped it; the show index must
        // still be the old one.
        scope.Step(60);

        Assert.Equal(index, level.ShowTimeIndex);
        // After closing, the coin event must add nothing and the result event must open no page,
        // which shows that both subscriptions are gone.
        CrossCtxEvtManager.PubEvt(CrossConst.GAIN_PROPS_COIN, 5);
        CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, 1);
        Assert.Equal(gold, GameData.Instance().GetCurCurrency().gold);
        Assert.False(IsUp(BaseResultMediator.s_view));
    }

    [Fact]
    public void A_loss_opens_the_failure_page_credits_nothing_records_the_failure_and_closes_the_page()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        // Starts the mission first, so the failure is recorded for a level under way and has to
        // come after the start as the last call.
        Level().Mediator.listenPress(null);
        var gold = GameData.Instance().GetCurCurrency().gold;

        // The event's body chooses the page: 0 is a loss and 1 is a win.
        CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, 0);

        Assert.True(IsUp(BaseFailedMediator.s_view));
        Assert.False(IsUp(BaseLevelMediator.s_view));
        Assert.Equal(gold, GameData.Instance().GetCurCurrency().gold);
        Assert.Equal(new PublisherSdkCall(PublisherSdkCallKind.LevelFailed, Level: 1), scope.Sdk.Calls[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_win_credits_the_rank_reward_before_the_result_page_opens_with_the_rank(int rank)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        Level().Mediator.listenPress(null);
        LevelMgr.Instance!.Player!.Attributes!.Rank = rank;
        // Ranks count from one and the array from zero, so rank 1 takes the entry at index 0.
        var reward = ConfigPool.Get<LevelConfig>()!.GetLevelByID(GameData.Instance().GetConfigId(false))!.rewardArray[rank - 1];
        var gold = GameData.Instance().GetCurCurrency().gold;

        CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, 1);

        Assert.Equal(gold + reward, GameData.Instance().GetCurCurrency().gold);
        var result = Mediator<BaseResultMediator>(BaseResultMediator.NameMediator);
        // The result page took its balance with the reward already in it. Had the credit come
        // after the opening, m_gold would still be the old amount.
        Assert.Equal((rank, reward, gold + reward), (result.m_ropeRank, result.m_reward, result.m_gold));
        Assert.False(IsUp(BaseLevelMediator.s_view));
        Assert.Equal(new PublisherSdkCall(PublisherSdkCallKind.LevelCompleted, Level: 1), scope.Sdk.Calls[^1]);
    }

    /// <summary>
    /// Rank 0 would point to index -1 and rank 99 to index 98, both outside the reward list, so the
    /// page has to check the rank before it looks up the reward.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void A_rank_the_reward_list_lacks_pays_nothing_says_so_and_still_opens_the_result(int rank)
    {
        using var scope = new FlowScope();
        scope.Expect("no reward for rank");
        scope.BootToLevel();
        LevelMgr.Instance!.Player!.Attributes!.Rank = rank;
        var gold = GameData.Instance().GetCurCurrency().gold;

        CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, 1);

        Assert.Equal(gold, GameData.Instance().GetCurCurrency().gold);
        // A missing reward must not hold the player on the level page: the result opens all the
        // same.
        Assert.True(IsUp(BaseResultMediator.s_view));
        Assert.Contains(scope.Boot.Texts, t => t.Contains("no reward for rank " + rank, StringComparison.Ordinal));
    }

    [Fact]
    public void The_gear_opens_the_settings_page_with_the_button_sound()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var before = Playing("button");

        Click(Level().View.btn_set);

        Assert.True(IsUp(BaseSettingMediator.s_view));
        Assert.Equal(before + 1, Playing("button"));
    }

    private const float BootScopeDt = Game.Tests.Boot.BootScope.Dt;

    /// <summary>
    /// Looks the mediator up on each call, so it must be called after the boot and while the level
    /// page is registered.
    /// </summary>
    private static (LevelMediator Mediator, LevelView View) Level()
    {
        var mediator = Mediator<LevelMediator>(BaseLevelMediator.NameMediator);
        return (mediator, mediator.view!);
    }
}
