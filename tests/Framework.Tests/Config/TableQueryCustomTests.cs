using System.Globalization;
using Engine;
using SQLite;
using Vek;

namespace Framework.Tests.Config;

public sealed class TableQueryCustomTests : IDisposable
{
    private readonly ConfigDatabaseScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static readonly Dictionary<string, Func<TableQueryCustom, TableQueryCustom>> s_builds = new()
    {
        ["where"] = q => q.Where("id = 3"),
        ["formatted"] = q => q.Where("id = {0}", 3),
        ["two wheres"] = q => q.Where("a = 1").Where("b = 2"),
        ["and"] = q => q.Where("a = 1").And().Where("b = 2"),
        ["or"] = q => q.Where("a = 1").Or().Where("b = 2"),
        ["quoted"] = q => q.Where("scene = {0}", "it's"),
        ["in"] = q => q.WhereIn("id", 1, 2, 3),
        ["in list"] = q => q.WhereIn("id", new List<int> { 4, 5 }),
        ["where or replaces"] = q => q.Where("x = 9").WhereOr("id", "=", 1, 2),
        ["where and"] = q => q.WhereAnd("id", ">", 1, 2),
        ["order"] = q => q.Where("id > 0").OrderBy("id"),
        ["order desc"] = q => q.Where("id > 0").OrderByDesc("id"),
        ["limit"] = q => q.Limit(1),
        ["exec wins"] = q => q.Where("id = 1").Limit(2).Exec("select id from level"),
        ["decimal"] = q => q.Where("v = {0}", 1.5),
    };

    [Theory]
    [InlineData("where", "select * from level where id = 3")]
    [InlineData("formatted", "select * from level where id = 3")]
    [InlineData("two wheres", "select * from level where a = 1 b = 2")]
    [InlineData("and", "select * from level where a = 1 and b = 2")]
    [InlineData("or", "select * from level where a = 1 or b = 2")]
    [InlineData("quoted", "select * from level where scene = 'it''s'")]
    [InlineData("in", "select * from level where id in (1,2,3)")]
    [InlineData("in list", "select * from level where id in (4,5)")]
    [InlineData("where or replaces", "select * from level where id = 1 or id = 2")]
    [InlineData("where and", "select * from level where id > 1 and id > 2")]
    [InlineData("order", "select * from level where id > 0 Order By id")]
    [InlineData("order desc", "select * from level where id > 0 Order By id Desc")]
    [InlineData("limit", "select * from level Limit 1")]
    [InlineData("exec wins", "select id from level")]
    [InlineData("decimal", "select * from level where v = 1.5")]
    public void Builds_the_command_text(string build, string expected)
    {
        var query = m_scope.Open();
        var previous = CultureInfo.CurrentCulture;
        // A comma-decimal culture must not leak into the SQL.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, s_builds[build](query).GenerateCommand("*", TableQueryCustom.TableName(typeof(Level))));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(typeof(Level), "level")]
    [InlineData(typeof(FuncSwitch), "func_switch")]
    [InlineData(typeof(SQLiteConnection), "s_q_lite_connection")]
    public void Table_name_is_the_simple_name_in_lower_snake_case(Type type, string table) =>
        Assert.Equal(table, TableQueryCustom.TableName(type));

    [Fact]
    public void Maps_columns_to_properties_by_name_and_resets_after_the_run()
    {
        var query = m_scope.Open();
        var rows = query.Where("id = {0}", 3).FromAll<Level>("*");
        var row = Assert.Single(rows);
        Assert.Equal((3, "level003", "140#80#60"), (row.id, row.scene, row.rewardArray));
        Assert.Equal(("", "", ""), (query.where, query.sql, query.limit));

        var switches = query.FromAll<FuncSwitch>("*");
        Assert.Equal([(10004, 4, 1), (10005, 5, 0)], switches.Select(s => (s.id, s.enumType, s.state)));
    }

    // Another client writes the cell into an untyped column, so SQLite keeps it as given; the reader must not cut it.
    [Theory]
    [InlineData("2147483647", "2147483647")]
    [InlineData("-2147483648", "-2147483648")]
    [InlineData("2147483648", "holds 2147483648, which does not fit an Int32")]
    [InlineData("99999999999", "holds 99999999999, which does not fit an Int32")]
    [InlineData("'hard'", "holds 'hard', which is not a whole number")]
    [InlineData("2.9", "holds 2.9, which is not a whole number")]
    [InlineData("2.0", "2")]
    [InlineData("'12abc'", "holds '12abc', which is not a whole number")]
    [InlineData("'12'", "12")]
    [InlineData("x'0102'", "holds binary data where a number is expected")]
    [InlineData("NULL", "0")]
    public void Cells_read_into_typed_columns_or_fail_naming_table_row_and_column(string cell, string expected)
    {
        var path = Path.Combine(m_scope.Folder, "other-client.db");
        TestTools.PythonScript.Run("""
            import sqlite3, sys
            db = sqlite3.connect(sys.argv[1])
            db.execute("CREATE TABLE func_switch (id INTEGER PRIMARY KEY, enumType, state)")
            db.execute("INSERT INTO func_switch VALUES (7, 1, " + sys.argv[2] + ")")
            db.commit()
            db.close()
            """, path, cell);
        DataSqlite.Init(path);
        var query = SqliteHelper.dbservice!.tableRuntime;

        if (!expected.StartsWith("holds", StringComparison.Ordinal))
        {
            Assert.Equal(int.Parse(expected, CultureInfo.InvariantCulture), Assert.Single(query.FromAll<FuncSwitch>("*")).state);
            return;
        }
        var ex = Assert.Throws<ConfigValueException>(() => query.FromAll<FuncSwitch>("*"));
        Assert.StartsWith("Configuration table func_switch, row id 7, column state " + expected, ex.Message, StringComparison.Ordinal);
        Assert.Equal(("func_switch", "7", "state"), (ex.Table, ex.RowId, ex.Column));
        Assert.Equal("", query.where);
    }

    [Fact]
    public void From_takes_the_first_row_or_none()
    {
        var query = m_scope.Open();
        Assert.Equal("level001", query.From<Level>("*")?.scene);
        Assert.Null(query.Where("id = 99").From<Level>("*"));
    }

    [Fact]
    public void A_rejected_command_still_clears_the_built_query()
    {
        var query = m_scope.Open();
        Assert.Throws<SQLiteException>(() => query.Where("nope = 1").FromAll<Level>("*"));
        Assert.Equal("", query.where);
        Assert.Equal(2, query.FromAll<Level>("*").Count);
    }

    [Fact]
    public void Caches_a_command_on_its_sixth_run_and_serves_it_from_memory_after()
    {
        var query = m_scope.Open();
        const string command = "select * from level where id = 1";
        for (var run = 1; run <= 5; run++)
        {
            Assert.Single(query.Where("id = 1").FromAll<Level>("*"));
            Assert.Equal(run, query.sqlExecCounterMap[command]);
            Assert.False(query.sqlResultCacheMap.ContainsKey(command));
        }
        Assert.Single(query.Where("id = 1").FromAll<Level>("*"));
        Assert.True(query.sqlResultCacheMap.ContainsKey(command));
        Assert.Contains(m_scope.Lines, l => l.Text == "【添加缓存】 " + command && l.Kind == LogKind.Log);

        // The seventh run does not reach SQLite: the deleted row is still answered, in a fresh list.
        m_scope.Execute("DELETE FROM level WHERE id = 1");
        var first = query.Where("id = 1").FromAll<Level>("*");
        var second = query.Where("id = 1").FromAll<Level>("*");
        Assert.Single(first);
        Assert.NotSame(first, second);
        Assert.Same(first[0], second[0]);
    }

    [Theory]
    [InlineData(0.049, false)]
    [InlineData(0.05, true)]
    [InlineData(0.2, true)]
    public void A_slow_first_run_is_cached_at_once(double seconds, bool cached)
    {
        var query = m_scope.Open();
        var calls = 0;
        query.RealTime = () => calls++ == 0 ? 0 : seconds;
        query.FromAll<Level>("*");
        Assert.Equal(cached, query.sqlResultCacheMap.ContainsKey("select * from level"));
    }

    [Fact]
    public void With_both_thresholds_off_every_run_reaches_SQLite_and_nothing_is_counted()
    {
        var query = m_scope.Open();
        SqliteHelper.SetSqlCacheTrigger(0, 0);
        for (var run = 0; run < 7; run++)
            query.FromAll<Level>("*");
        m_scope.Execute("DELETE FROM level WHERE id = 1");
        Assert.Single(query.FromAll<Level>("*"));
        Assert.Empty(query.sqlExecCounterMap);
        Assert.Empty(query.sqlResultCacheMap);
    }

    [Fact]
    public void A_query_on_a_closed_database_fails_with_a_clear_error()
    {
        var query = m_scope.Open();
        DataSqlite.Close();
        var error = Assert.Throws<InvalidOperationException>(() => query.Where("id = 1").FromAll<Level>("*"));
        Assert.Contains("DataSqlite.Init", error.Message, StringComparison.Ordinal);
        Assert.Equal("", query.where);
    }
}
