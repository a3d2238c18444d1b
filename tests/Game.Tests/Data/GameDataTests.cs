/*
 * Checks the player's saved progress and the choice of the level row that follows from it, over
 * in-memory preferences and a small fixture database. Values go in through GameData's setters or
 * straight into Prefs; ResetForTests then drops the instance, so the next Instance call shows what
 * was really saved. GetConfigId turns the level counter into a row id: in order, or at random once
 * the counter has passed the table. The last test covers the game's timer, which takes its begin
 * time from the facade's.
 */
using Engine;
using Game.Tests.Analytics;
using Game.Tests.Config;
using Vek;

namespace Game.Tests.Data;

public sealed class GameDataTests : IDisposable
{
    private readonly GameConfigScope m_config = new();
    private readonly PublisherScope m_scope = new();

    public void Dispose()
    {
        // The scopes end in the reverse order of their creation, so the configuration scope
        // encloses the publisher scope.
        m_scope.Dispose();
        m_config.Dispose();
    }

    [Fact]
    public void A_fresh_install_reads_every_default_and_each_setter_writes_through()
    {
        var data = GameData.Instance();

        Assert.Equal((1, 1, "0|0|0|0", 2, "Player_001_Root_AI|Player_002_Root_AI|Trail_001|Weapon_001"),
            (data.GetCurId(), data.GetCurrSmallLv(), data.GetCurSkinId(), data.GetChestOrder(), data.GetAiSkinName()));
        Assert.Equal((1, 1, 0, "", ""), (data.GetLuckySkinLevel(), data.GetLuckyOrder(), data.GetLucky(), data.GetNickName(), data.GetSkinId()));
        Assert.False(data.IsStarted);

        data.SetCurId(7);
        data.SetSkinId("3|");
        data.SetNickName("Ann");
        data.SetCurrentWin(40);
        // Dropping the instance stands in for a restart: the values read next can come only from
        // the preferences.
        GameData.ResetForTests();
        var reloaded = GameData.Instance();

        // The win count was set to 40 but reads 0 again, so it lives only in the instance, while
        // the other three values are saved.
        Assert.Equal((7, "3|", "Ann", 0), (reloaded.GetCurId(), reloaded.GetSkinId(), reloaded.GetNickName(), reloaded.GetCurrentWin()));
        Assert.Equal((7, "3|"), (Prefs.GetInt("curId"), Prefs.GetString("skinId")));
    }

    [Fact]
    public void Setting_the_small_level_saves_it_and_publishes_the_change()
    {
        object? heard = null;
        // The listener has to be in place first, because the change is published during the setter
        // call and checked right after it.
        GameCtxEvtManager.AddEvtListener("slvChangeNotify", value => heard = value);

        GameData.Instance().SetCurrSmallLv(3);

        Assert.Equal(3, heard);
        Assert.Equal(3, Prefs.GetInt("curSmallLv"));
    }

    [Fact]
    public void The_first_run_is_reported_once_per_installation()
    {
        Assert.True(GameData.Instance().IsFirstRunGame());
        Assert.False(GameData.Instance().IsFirstRunGame());
        // With the instance gone, the next False can come only from the saved firstRunGame entry.
        GameData.ResetForTests();
        Assert.False(GameData.Instance().IsFirstRunGame());
        Assert.Equal("true", Prefs.GetString("firstRunGame"));
    }

    [Theory]
    [InlineData(1, 10001)]
    [InlineData(20, 10020)]
    [InlineData(21, 10001)]
    [InlineData(40, 10020)]
    public void In_order_the_levels_cycle(int counter, int expected)
    {
        // The expected ids follow 10001 + (counter - 1) % 20: counter 21 gives 20 % 20 = 0 and so
        // 10001 again, counter 40 gives 39 % 20 = 19 and so 10020.
        var data = WithLevels(20, LevelRandomType.kNormal, counter);

        Assert.Equal(expected, data.GetConfigId(next: true));
        Assert.Equal(expected, data.GetConfigId(next: false));
        // The analytics level is the row id without its 10000 offset, so row 10020 is reported as
        // 20.
        Assert.Equal(expected - 10000, LampwickAnalysis.LevelId);
        Assert.False(Prefs.HasKey("roundFlag"));
    }

    [Theory]
    [InlineData(1, 10001)]
    [InlineData(20, 10020)]
    public void At_random_the_first_round_still_plays_in_order(int counter, int expected)
    {
        // Both counters lie within the 20 rows, so nothing is drawn yet and no levelId is saved.
        var data = WithLevels(20, LevelRandomType.kRandom, counter);

        Assert.Equal(expected, data.GetConfigId(next: true));
        Assert.False(Prefs.HasKey("levelId"));
    }

    [Theory]
    [InlineData(21)]
    [InlineData(40)]
    public void Past_the_last_level_at_random_a_new_row_is_drawn_kept_and_saved(int counter)
    {
        var data = WithLevels(20, LevelRandomType.kRandom, counter);
        // Makes row 10005 the current one, so the draw has a row it must avoid.
        data.m_configId = 5;

        var drawn = data.GetConfigId(next: true);

        Assert.InRange(drawn, 10001, 10020);
        Assert.NotEqual(10005, drawn);
        Assert.Equal(1, Prefs.GetInt("roundFlag"));
        // Only the saved flag turns to 1 here; the field of the running instance keeps its 0.
        Assert.Equal(0, data.m_roundFlag);
        Assert.Equal(drawn - 10000, Prefs.GetInt("levelId"));
        // Asking without next gives back the kept row; a fresh draw here could give another one.
        Assert.Equal(drawn, data.GetConfigId(next: false));
    }

    [Fact]
    public void After_a_restart_in_the_random_round_the_saved_row_is_kept_until_the_next_level()
    {
        // Both entries are written before WithLevels first asks for the instance, as a restarted
        // game would find them. Counter 3 alone would give row 10003, so the 10007 below shows
        // that the saved flag and row win over the counter.
        Prefs.SetInt("roundFlag", 1);
        Prefs.SetInt("levelId", 7);
        var data = WithLevels(20, LevelRandomType.kRandom, counter: 3);

        Assert.Equal(10007, data.GetConfigId(next: false));
        var next = data.GetConfigId(next: true);
        Assert.NotEqual(10007, next);
        Assert.Equal(next - 10000, Prefs.GetInt("levelId"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void With_a_single_row_every_level_is_that_row(int counter)
    {
        // Counters 2 and 9 are past the single row, where a draw normally avoids the current one;
        // with no other row to pick, it has to settle for the same row.
        var data = WithLevels(1, LevelRandomType.kRandom, counter);

        Assert.Equal(10001, data.GetConfigId(next: true));
        Assert.Equal(10001, data.GetConfigId(next: false));
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(20, 20)]
    [InlineData(21, 1)]
    [InlineData(0, 20)]
    [InlineData(-3, 20)]
    public void Levels_are_brought_into_the_table(int lv, int expected)
    {
        // Values outside the table go to one of its ends and are not wrapped by their distance: 21
        // becomes 1, while 0 and -3 both become 20, where wrapping would turn -3 into 17.
        var data = WithLevels(20, LevelRandomType.kNormal, counter: 1);
        data.GetMax();

        Assert.Equal(expected, data.SafeGetLv(lv));
    }

    [Fact]
    public void The_games_timer_starts_at_the_facades_begin_time()
    {
        // The facade's time is recorded before the game's timer is first asked for, since the
        // timer takes that value as its own begin.
        Vek.TimeData.Instance().RecordBeginTime();
        var begin = Vek.TimeData.Instance().m_beginTime;

        var timer = TimeData.Instance();
        timer.RecordOverTime();

        Assert.Equal(begin, timer.m_beginTime);
        Assert.Equal(timer.m_overTime - begin, timer.GetIntervalTime());
        Assert.NotSame(Vek.TimeData.Instance(), (object)timer);
    }

    /// <summary>
    /// Prepares a GameData over a table of the given size, with ids from 10001 on. The level order
    /// comes from the publisher hub's settings, not from GameData, so the hub is added before any
    /// row is asked for.
    /// </summary>
    private GameData WithLevels(int rows, LevelRandomType random, int counter)
    {
        FixtureDatabase.Open(m_config.Folder, rows);
        m_scope.AddHub(AdSdkKind.None, PublisherScope.Lampwick(random));
        var data = GameData.Instance();
        data.SetCurId(counter);
        return data;
    }
}
