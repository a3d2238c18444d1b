using Engine;
using SQLite;
using Vek;

namespace Framework.Tests.Config;

public sealed class DataSqliteTests : IDisposable
{
    private readonly ConfigDatabaseScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Opens_a_plain_path_in_place_read_only_and_once()
    {
        DataSqlite.Init(m_scope.DbPath);
        var service = SqliteHelper.DB!;
        Assert.Equal(m_scope.DbPath, DataSqlite.s_path);
        Assert.False(service.IsClose);
        Assert.False(File.Exists(PathHelper.DataPath + "Settings/config.db"));

        var logged = m_scope.Lines.Count;
        DataSqlite.Init(m_scope.DbPath);
        Assert.Same(service, SqliteHelper.DB);
        Assert.Equal(logged, m_scope.Lines.Count);

        Assert.ThrowsAny<SQLiteException>(() => service.Insert(new Level { id = 7, scene = "x", rewardArray = "1" }));
        Assert.Equal(2, service.tableRuntime.FromAll<Level>("*").Count);
    }

    [Fact]
    public void Close_then_Init_gives_a_new_service_with_an_empty_cache()
    {
        var query = m_scope.Open();
        var old = SqliteHelper.DB!;
        query.EnableSqlCahce(1, 0.05f);
        query.FromAll<Level>("*");
        query.FromAll<Level>("*");
        Assert.NotEmpty(query.sqlResultCacheMap);

        DataSqlite.Close();
        Assert.Null(DataSqlite.DB);
        Assert.Same(old, SqliteHelper.DB);
        Assert.True(old.IsClose);

        DataSqlite.Init(m_scope.DbPath);
        var fresh = SqliteHelper.DB!;
        Assert.NotSame(old, fresh);
        Assert.NotSame(query, fresh.tableRuntime);
        Assert.Empty(fresh.tableRuntime.sqlResultCacheMap);
        Assert.Equal((5, 0.05f), (fresh.tableRuntime.TRIGGER_CHACHE_NUM, fresh.tableRuntime.TRIGGER_CHACHE_TIMER));
    }

    [Fact]
    public void Close_with_nothing_open_logs_nothing()
    {
        DataSqlite.Close();
        Assert.Empty(m_scope.Lines);
    }

    [Fact]
    public void DB_without_a_service_reports_on_the_error_console()
    {
        m_scope.Expect("Sql加载失败，请检查!");
        Assert.Null(SqliteHelper.DB);
        Assert.Contains(m_scope.Lines, l => (l.Text, l.Kind) == ("Sql加载失败，请检查!", LogKind.Error));
    }

    [Theory]
    [InlineData("")]
    [InlineData("missing.db")]
    [InlineData("not-a-db.db")]
    [InlineData("empty.db")]
    [InlineData("no-tables.db")]
    public void A_failed_open_is_logged_and_a_later_Init_retries(string name)
    {
        m_scope.Expect("dataSqlite:");
        var path = name.Length == 0 ? "" : Path.Combine(m_scope.Folder, name);
        if (name == "not-a-db.db")
            File.WriteAllText(path, "plain text, not a database file at all, long enough to have a header");
        if (name == "empty.db")
            File.WriteAllBytes(path, []);
        // A real database file from another client, with a header and no table at all.
        if (name == "no-tables.db")
            TestTools.PythonScript.Run("import sqlite3, sys\ndb = sqlite3.connect(sys.argv[1])\ndb.execute('PRAGMA user_version = 3')\ndb.execute('CREATE TABLE t (a)')\ndb.execute('DROP TABLE t')\ndb.commit()\ndb.close()", path);

        DataSqlite.Init(path);

        Assert.Null(DataSqlite.DB);
        Assert.Null(SqliteHelper.dbservice);
        Assert.Contains(m_scope.Lines, l => l.Text.Contains("[ERROR", StringComparison.Ordinal) && l.Text.Contains("dataSqlite", StringComparison.Ordinal));
        if (name is "empty.db" or "no-tables.db")
            Assert.Contains(m_scope.Lines, l => l.Text.Contains("the file holds no tables", StringComparison.Ordinal));

        DataSqlite.Init(m_scope.DbPath);
        Assert.NotNull(DataSqlite.DB);
    }
}
