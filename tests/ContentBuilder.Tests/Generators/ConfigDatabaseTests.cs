/*
 * Writes the game's configuration tables to a real SQLite file with ConfigDatabaseWriter and reads
 * it back through a separate read-only connection. Both tests take the file's bytes after a good
 * write, do something that must not change it, then compare the bytes and the folder's listing
 * again. Rows are compared as text through Describe. Each test works in its own temporary folder,
 * which Dispose removes.
 */
using ContentBuilder.Database;
using SQLite;

namespace ContentBuilder.Tests.Generators;

public sealed class ConfigDatabaseTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "config-db-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which is what a test that failed before its
        // first write leaves.
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void The_game_reads_every_row_back_read_only_and_cannot_write()
    {
        var tables = GameConfig.Tables();
        var path = Path.Combine(m_folder, "Settings", "config.db");
        ConfigDatabaseWriter.Write(tables, path);
        // Taken before the connection opens, so the comparison at the end covers everything the
        // reader did, the refused insert included.
        var written = File.ReadAllBytes(path);

        using (var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadOnly, storeDateTimeAsTicks: false))
        {
            // Tables as the game names them: from its row types, in lower snake case.
            var levels = db.Query<LevelRow>("select * from " + ConfigSchema.TableFor("Level"));
            var clothing = db.Query<ClothingRow>("select * from " + ConfigSchema.TableFor("Clothing"));
            var switches = db.Query<FuncSwitchRow>("select * from " + ConfigSchema.TableFor("FuncSwitch"));
            var globals = db.Query<GlobalRow>("select * from " + ConfigSchema.TableFor("Global"));

            Assert.Equal(Describe(tables.Levels), Describe(levels));
            Assert.Equal(Describe(tables.Clothing), Describe(clothing));
            Assert.Equal(Describe(tables.FuncSwitches), Describe(switches));
            // The shipped data has no global rows, but the table must still exist, or the query
            // above would throw.
            Assert.Empty(globals);
            // SQLite keeps the text of each create statement in sqlite_master, so this pins both
            // the wording and the order of creation.
            Assert.Equal(ConfigSchema.CreateStatements, db.QueryScalars<string>("select sql from sqlite_master where type = 'table' order by rowid"));

            var error = Assert.Throws<SQLiteException>(() => db.Insert(new GlobalRow { Id = 1, Value = 2 }));
            Assert.Equal(SQLite3.Result.ReadOnly, error.Result);
        }
        Assert.Equal(written, File.ReadAllBytes(path));
        Assert.Equal(["config.db"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_database_in_place()
    {
        var path = Path.Combine(m_folder, "config.db");
        ConfigDatabaseWriter.Write(GameConfig.Tables(), path);
        var before = File.ReadAllBytes(path);
        // Two rows with the same Id make SQLite itself refuse the data, so the write fails after
        // it has begun.
        var clashing = GameConfig.Tables() with { Globals = [new GlobalRow { Id = 1 }, new GlobalRow { Id = 1 }] };

        Assert.Throws<SQLiteException>(() => ConfigDatabaseWriter.Write(clashing, path));

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(["config.db"], Directory.GetFiles(m_folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// One string per row, property values joined in reflection order. A null becomes an empty
    /// field, so null and "" compare equal: 1, null, 3 gives "1||3".
    /// </summary>
    private static List<string> Describe<T>(IEnumerable<T> rows) =>
        rows.Select(r => string.Join("|", typeof(T).GetProperties().Select(p => p.GetValue(r)?.ToString()))).ToList();
}
