/*
 * Checks the home page: how the game gets there, which buttons it shows, how its gold text follows
 * the balance and what its start button reports. Each test boots a level in its own FlowScope and
 * calls GoHome, which publishes the back event and waits for the login scene and its page. The
 * tests then click on the view or change the data behind it. Start records are counted from the
 * requests that reached the scope's server.
 */
using Engine;
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The home page over the built content: "TryBack" takes the game to the scene "login", whose load shows it.
public sealed class HomeScreenTests
{
    [Fact]
    public void Going_back_loads_login_where_home_replaces_every_page_and_victory_leads_on_to_the_next_level()
    {
        using var scope = new FlowScope();
        // The victory button opens the result page without a rank, so this message is announced to
        // the scope beforehand; the reward of 0 below belongs to the same case.
        scope.Expect("the result page was opened without an int rank (none): showing a");
        scope.BootToLevel();
        var counter = GameData.Instance().GetCurId();
        using var preference = Record(BaseGameData.LOCAL_PREFERENCE_NOTIFY);

        var view = GoHome(scope);

        Assert.False(FlowScope.LevelPageUp());
        Assert.Same(GameData.Instance().GetLocalPreference(), preference.Args[^1]);
        Assert.Equal("", view.txt_gold!.Text);
        // One cached page is left: home took the place of the level page instead of lying over it.
        Assert.Single(UIManager.Instance.UICache);
        Click(view.btn_victory);
        var result = Mediator<BaseResultMediator>(BaseResultMediator.NameMediator);
        Assert.Equal(0, result.m_reward);
        scope.Step(32);

        Click(result.view!.btn_next_pos);

        scope.StepUntil(() => FlowScope.LevelPageUp() && Scenes.ActiveScene.Name != GameManager.LOGIN_SCENE, 120, "the next level did not come up");
        Assert.Equal(counter + 1, GameData.Instance().GetCurId());
    }

    /// <summary>
    /// An ads state of 2 hides the button just as 0 does; only 1 shows it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(2, 1, false, true)]
    [InlineData(1, 1, true, true)]
    public void The_ads_and_star_buttons_follow_their_switches_each_time_the_page_shows(int ads, int star, bool adsShown, bool starShown)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var view = GoHome(scope);
        Assert.False(view.btn_ads!.Owner.ActiveSelf || view.btn_star!.Owner.ActiveSelf);
        // The page reads the rows on each focus: another database with those states stands in for the shipped one.
        var tables = ContentBuilder.Database.GameConfig.Tables();
        // Only the two rows under test change; the others keep the state they were built with.
        foreach (var row in tables.FuncSwitches)
            row.State = row.Id == BaseLoginMediator.ADS_SWITCH_ID ? ads : row.Id == BaseLoginMediator.STAR_SWITCH_ID ? star : row.State;
        var path = scope.Boot.DataFolder + "/switches.db";
        Directory.CreateDirectory(scope.Boot.DataFolder);
        ContentBuilder.Database.ConfigDatabaseWriter.Write(tables, path);
        // The open database is closed before the new file is opened, so later lookups read the
        // changed rows.
        DataSqlite.Close();
        DataSqlite.Init(path);
        // Confirms that the lookup already returns the new state, so a failure further down points
        // to the page and not to the swapped database.
        Assert.Equal(ads, ConfigPool.Get<FuncSwitchConfig>()!.GetFuncSwitchByID(BaseLoginMediator.ADS_SWITCH_ID)!.state);

        // The page is already up; showing it again makes it read the switches once more.
        UIManager.Instance.ShowUI(BaseLoginMediator.s_view);

        Assert.Equal((adsShown, starShown), (view.btn_ads.Owner.ActiveSelf, view.btn_star!.Owner.ActiveSelf));
    }

    [Fact]
    public void The_gold_text_follows_the_balance_while_open_and_not_after_start_closed_the_page()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var view = GoHome(scope);
        var gold = view.txt_gold!;

        GameData.Instance().AddCurrency(new Currency(1500 - GameData.Instance().GetCurCurrency().gold, 0));
        Assert.Equal("1,500", gold.Text);
        Click(view.btn_start);
        // The balance is now 1510, but the closed page's label must stay at "1,500", which shows
        // that the page no longer listens.
        GameData.Instance().AddCurrency(new Currency(10, 0));

        Assert.False(IsUp(BaseLoginMediator.s_view));
        Assert.Equal("1,500", gold.Text);
    }

    [Theory]
    [InlineData(RuntimePlatformKind.Android, 1)]
    [InlineData(RuntimePlatformKind.LinuxPlayer, 0)]
    public void Start_sets_started_and_sends_the_start_record_once_per_launch_only_on_a_phone(RuntimePlatformKind platform, int records)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        GoHome(scope);
        // Set only after home is reached, so the boot itself runs on the scope's own platform and
        // just the two start clicks see this one.
        Platform.Current = platform;
        var before = StartRecords(scope);

        Click(Mediator<BaseLoginMediator>(BaseLoginMediator.NameMediator).view!.btn_start);
        UIManager.Instance.ShowUI(BaseLoginMediator.s_view);
        Click(Mediator<BaseLoginMediator>(BaseLoginMediator.NameMediator).view!.btn_start);
        // With no record expected this is true at once, so the ten steps that follow give an
        // unwanted record, or a second one, time to arrive.
        scope.StepUntil(() => StartRecords(scope) - before >= records, 60);
        scope.Step(10);

        Assert.True(GameData.Instance().IsStarted);
        Assert.Equal(records, StartRecords(scope) - before);
    }

    private static LoginView GoHome(FlowScope scope)
    {
        GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_BACK, null);
        scope.StepUntil(() => Scenes.ActiveScene.Name == GameManager.LOGIN_SCENE && IsUp(BaseLoginMediator.s_view), 120, "the home page did not come up");
        return Mediator<BaseLoginMediator>(BaseLoginMediator.NameMediator).view!;
    }

    /// <summary>
    /// A request counts only if it holds both the analysis address and this action id, which leaves
    /// out other analysis records.
    /// </summary>
    private static int StartRecords(FlowScope scope) =>
        scope.Server.Requests.Count(r => r.Contains(AnalysisInfo.ANALYSIS_URL, StringComparison.Ordinal) && r.Contains("action_id=1004", StringComparison.Ordinal));
}
