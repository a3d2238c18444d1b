/*
 * Tests how the game reads its configuration database: row types split list columns in parse, and
 * ConfigPool builds and caches one config object per table, holding the raw rows in sqlDatas and
 * the parsed ones in datas. DataSqlite must be opened before the first ConfigPool.Get, either
 * through OpenShipped or with DataSqlite.Init on a chosen file. Most expectations come from the
 * raw rows or from a second SQLite connection, so they do not depend on the values that were
 * shipped.
 */
using SQLite;
using Vek;

namespace Game.Tests.Config;

public sealed class ConfigTablesTests : IDisposable
{
    private readonly GameConfigScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Theory]
    [InlineData("3#1#2", new[] { 3, 1, 2 })]
    [InlineData("7", new[] { 7 })]
    [InlineData("-1#20", new[] { -1, 20 })]
    public void List_columns_split_at_every_hash_in_order(string text, int[] expected)
    {
        var clothing = new Clothing { id = 1, name = "cap", clothingType = 1, themeTypeArray = text, scoreArray = text }.parse();
        var level = new Level { id = 10001, rewardArray = text }.parse();
        Assert.Equal(expected, clothing.themeTypeArray);
        Assert.Equal(expected, clothing.scoreArray);
        Assert.Equal(expected, level.rewardArray);
    }

    /// <summary>
    /// An empty text is still one piece, and 1##2 has an empty piece in the middle; neither is
    /// skipped, and both fail like the letter does.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1##2")]
    [InlineData("1#x")]
    public void A_list_piece_that_is_not_an_integer_fails_with_the_column_named(string text)
    {
        var error = Assert.Throws<FormatException>(() => new Level { rewardArray = text }.parse());
        Assert.Contains("rewardArray", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The key drops the Config ending and is lower case, so FuncSwitchConfig becomes funcswitch.
    /// </summary>
    [Theory]
    [InlineData(typeof(ClothingConfig), "clothing")]
    [InlineData(typeof(FuncSwitchConfig), "funcswitch")]
    [InlineData(typeof(GlobalConfig), "global")]
    [InlineData(typeof(LevelConfig), "level")]
    public void Pool_keys_use_the_class_name_without_a_namespace(Type type, string key) =>
        Assert.Equal(key, ConfigPool.KeyOf(type));

    [Fact]
    public void The_boot_order_lists_every_shipped_level_and_refuses_writes()
    {
        PathHelper.Init(EnumI18nType.kDefault);
        Log.Init(true, true);
        DataSqlite.Init(PathHelper.FullPathForFileName("Settings/config.db").FullPath);
        Assert.Equal(Path.GetFullPath(GameConfigScope.ShippedDatabase), Path.GetFullPath(DataSqlite.s_path));

        var levels = ConfigPool.Get<LevelConfig>()!;
        // A separate read-only connection supplies the expected ids and later confirms the row
        // count, independently of the game's own connection.
        using var reader = new SQLiteConnection(GameConfigScope.ShippedDatabase, SQLiteOpenFlags.ReadOnly);
        var ids = reader.QueryScalars<int>("select id from level order by id");
        Assert.NotEmpty(ids);
        Assert.Equal(ids, levels.datas.Select(l => l.id));
        Assert.Equal(ids, levels.sqlDatas.Select(l => l.id));
        Assert.All(levels.datas, l => Assert.NotEmpty(l.rewardArray));
        // A second request must return the same object, not load the table again.
        Assert.Same(levels, ConfigPool.Get<LevelConfig>());

        Assert.ThrowsAny<SQLiteException>(() => SqliteHelper.DB!.Insert(new Level { id = 99999, rewardArray = "1" }));
        // The delete is passed as raw SQL through the query chain used for reading, so the refusal
        // must hold there as well as for Insert.
        Assert.ThrowsAny<SQLiteException>(() => SqliteHelper.DB!.tableRuntime.Exec("delete from level").FromAll<Level>("*"));
        Assert.Equal(ids.Count, reader.ExecuteScalar<int>("select count(*) from level"));
        Assert.Contains("dataSqliteFinalPath: ", File.ReadAllText(Log.FilePath!), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_table_loads_and_the_screens_switch_rows_are_present()
    {
        GameConfigScope.OpenShipped();
        var clothing = ConfigPool.Get<ClothingConfig>()!;
        var switches = ConfigPool.Get<FuncSwitchConfig>()!;
        var globals = ConfigPool.Get<GlobalConfig>()!;

        Assert.NotEmpty(clothing.datas);
        // Scores belong to themes by position, so a row with lists of different length could not
        // be matched up.
        Assert.All(clothing.datas, c => Assert.Equal(c.themeTypeArray.Count, c.scoreArray.Count));
        Assert.Equal(clothing.sqlDatas.Count, clothing.datas.Count);
        Assert.Equal(globals.sqlDatas.Count, globals.datas.Count);
        Assert.NotNull(switches.GetFuncSwitchByID(10004));
        Assert.NotNull(switches.GetFuncSwitchByID(10005));
        Assert.Equal(switches.datas.Select(s => (s.id, s.enumType, s.state)), switches.sqlDatas.Select(s => (s.id, s.enumType, s.state)));
    }

    [Fact]
    public void Lookup_by_id_returns_the_parsed_row_or_none()
    {
        GameConfigScope.OpenShipped();
        var levels = ConfigPool.Get<LevelConfig>()!;

        var first = levels.GetLevelByID(10001);
        Assert.NotNull(first);
        var row = levels.sqlDatas.Single(l => l.id == 10001);
        Assert.Equal((row.scene, row.themeType, row.note), (first.scene, first.themeType, first.note));
        // Joining the parsed numbers with the hash again must give back the stored text, which
        // shows that no piece was lost or reordered.
        Assert.Equal(row.rewardArray, string.Join('#', first.rewardArray));

        Assert.Null(levels.GetLevelByID(1));
        Assert.Null(ConfigPool.Get<ClothingConfig>()!.GetClothingByID(-5));
        Assert.Null(ConfigPool.Get<GlobalConfig>()!.GetGlobalByID(1));
        // The lookup leaves no condition behind for the next reader.
        Assert.Equal(levels.datas.Count, SqliteHelper.DB!.tableRuntime.FromAll<Level>("*").Count);
    }

    [Fact]
    public void Loading_without_an_open_database_fails_clearly_and_caches_nothing()
    {
        // Announces the error line that the failed load is about to log.
        m_scope.Expect("Sql加载失败，请检查!");
        var error = Assert.Throws<InvalidOperationException>(() => ConfigPool.Get<LevelConfig>());
        Assert.Contains("DataSqlite.Init", error.Message, StringComparison.Ordinal);

        // Asks for the same type again once the database is open; had the failed attempt been
        // cached, this would not find any rows.
        GameConfigScope.OpenShipped();
        Assert.NotEmpty(ConfigPool.Get<LevelConfig>()!.datas);
    }

    [Fact]
    public void A_fixture_database_keeps_the_query_order_and_parses_each_row()
    {
        var path = Path.Combine(m_scope.Folder, "fixture.db");
        // The block closes the writing connection before the game opens the file.
        using (var writer = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create))
        {
            writer.Execute("CREATE TABLE clothing (id INTEGER PRIMARY KEY, name TEXT NOT NULL DEFAULT '', clothingType INTEGER NOT NULL, themeTypeArray TEXT NOT NULL, scoreArray TEXT NOT NULL)");
            // Row 2 is inserted before row 1, yet the rows must come back as 1, 2. The lists
            // inside a row are unsorted on purpose and must keep their written order.
            writer.Execute("INSERT INTO clothing VALUES (2, 'hat', 1, '3#1#2', '9#8#7'), (1, 'shoe', 4, '5', '6')");
        }
        DataSqlite.Init(path);

        var clothing = ConfigPool.Get<ClothingConfig>()!;

        Assert.Equal([1, 2], clothing.datas.Select(c => c.id));
        var hat = clothing.GetClothingByID(2)!;
        Assert.Equal(("hat", 1), (hat.name, hat.clothingType));
        Assert.Equal([3, 1, 2], hat.themeTypeArray);
        Assert.Equal([9, 8, 7], hat.scoreArray);
    }
}
