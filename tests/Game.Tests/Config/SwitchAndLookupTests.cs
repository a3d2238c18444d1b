/*
 * Checks the switch store and the configuration tables read from SQLite: unset and overwritten
 * switches, rows copied into the store, one shared load per table class, and lookups by id. Each
 * test that needs rows opens its database first, from a file in the scope's folder, and only then
 * asks for the tables. The switch store, the pool and the open database are process-wide, so what
 * one test sets would reach the next without the scope's reset.
 */
using SQLite;
using Vek;

namespace Game.Tests.Config;

public sealed class SwitchAndLookupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own folder and
    /// freshly reset state.
    /// </summary>
    private readonly GameConfigScope m_scope = new();

    public void Dispose()
    {
        m_scope.Dispose();
    }

    [Fact]
    public void A_switch_never_set_reads_minus_one_and_a_second_set_wins()
    {
        var switches = SwitchManager.Instance;

        Assert.Equal(-1, switches.GetSwitch(3));
        switches.SetSwitch(3, 0);
        switches.SetSwitch(3, 1);

        Assert.Equal(1, switches.GetSwitch(3));
        Assert.Equal(-1, switches.GetSwitch(4));
        Assert.Same(switches, SwitchManager.Instance);
        Assert.Equal("开关管理 进入游戏权限状态 : 1", switches.LogLine(3));
        // A known switch that was never set still has a line, with the same -1 that GetSwitch
        // gives; 6 has no line at all, hence the null below.
        Assert.Equal("开关管理 评价显示状态 : -1", switches.LogLine(5));
        Assert.Null(switches.LogLine(6));
    }

    [Fact]
    public void The_switch_rows_copy_into_the_store_with_only_entering_the_game_on()
    {
        FixtureDatabase.Open(m_scope.Folder, levels: 3);
        foreach (var row in ConfigPool.Get<FuncSwitchConfig>()!.datas)
            SwitchManager.Instance.SetSwitch(row.enumType, row.state);

        // The range asks for switches 1 to 5, so the single 1 at the third place is switch 3, the
        // one whose log line names entering the game.
        Assert.Equal([0, 0, 1, 0, 0], Enumerable.Range(1, 5).Select(SwitchManager.Instance.GetSwitch));
        Assert.Equal([10001, 10002, 10003, 10004, 10005], ConfigPool.Get<FuncSwitchConfig>()!.datas.Select(d => d.id));
    }

    [Fact]
    public void Rows_load_once_per_class_and_a_lookup_by_id_answers_a_row_or_none()
    {
        FixtureDatabase.Open(m_scope.Folder, levels: 20);
        var levels = ConfigPool.Get<LevelConfig>()!;

        Assert.Same(levels, ConfigPool.Get<LevelConfig>());
        Assert.Equal(Enumerable.Range(10001, 20), levels.datas.Select(l => l.id));
        // Ids start at 10001, so with 20 rows 10020 is the last one and 10021 is the first to
        // miss.
        var last = levels.GetLevelByID(10020)!;
        Assert.Equal("level020", last.scene);
        Assert.Equal([40, 30, 20, 10], last.rewardArray);
        Assert.Null(levels.GetLevelByID(10021));
        Assert.Null(ConfigPool.Get<GlobalConfig>()!.GetGlobalByID(1));
        Assert.Equal("tracksuit", ConfigPool.Get<ClothingConfig>()!.GetClothingByID(10001)!.name);
    }

    [Fact]
    public void A_failed_lookup_leaves_no_condition_behind_for_the_next_one()
    {
        var path = Path.Combine(m_scope.Folder, "levels-only.db");
        // The block closes the writing connection before DataSqlite opens the same file.
        using (var writer = new SQLiteConnection(path))
        {
            writer.Execute("CREATE TABLE level (id INTEGER PRIMARY KEY, scene TEXT NOT NULL DEFAULT '', type INTEGER NOT NULL DEFAULT 0, rewardArray TEXT NOT NULL, themeType INTEGER NOT NULL, note TEXT NOT NULL DEFAULT '')");
            writer.Execute("INSERT INTO level VALUES (10001, 'level001', 0, '3#2#1', 1, 'a'), (10002, 'level002', 0, '3#2#1', 1, 'b')");
        }
        DataSqlite.Init(path);

        // No clothing table: the query fails after its condition was added.
        Assert.ThrowsAny<SQLiteException>(() => new ClothingConfig().GetClothingByID(10001));

        // Had the condition for id 10001 stayed behind, asking for 10002 would match no row, and
        // the full read below would not give both rows.
        Assert.Equal("level002", new LevelConfig().GetLevelByID(10002)!.scene);
        Assert.Equal(2, LevelConfig.Deserialize().datas.Count);
    }
}
