using Engine;
using SQLite;
using Vek;

namespace Framework.Tests.Config;

/// <summary>A temporary folder with a small configuration database written through its own connection; undoes every static it touches.</summary>
internal sealed class ConfigDatabaseScope : CheckedScope
{
    public ConfigDatabaseScope()
    {
        Folder = TempFolder("fw-config-");
        DbPath = Path.Combine(Folder, "config.db");
        // Keep the data folder (and the copy made on phones) inside the temporary folder.
        AppPaths.Configure(persistent: Path.Combine(Folder, "persistent"), data: Path.Combine(Folder, "data"));
        Write(DbPath, (1, "level001", "100#60#40"), (3, "level003", "140#80#60"));
        SkipLinesSoFar();
    }

    public string Folder { get; }

    public string DbPath { get; }

    /// <summary>Writes a database holding a level table with these rows and a func_switch table with two rows.</summary>
    public static void Write(string path, params (int Id, string Scene, string Rewards)[] levels)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create);
        db.Execute("DROP TABLE IF EXISTS level");
        db.Execute("DROP TABLE IF EXISTS func_switch");
        db.Execute("CREATE TABLE level (id INTEGER PRIMARY KEY, scene TEXT NOT NULL DEFAULT '', rewardArray TEXT NOT NULL, extra TEXT)");
        db.Execute("CREATE TABLE func_switch (id INTEGER PRIMARY KEY, enumType INTEGER NOT NULL, state INTEGER NOT NULL)");
        foreach (var (id, scene, rewards) in levels)
            db.Execute("INSERT INTO level (id, scene, rewardArray, extra) VALUES (?, ?, ?, 'x')", id, scene, rewards);
        db.Execute("INSERT INTO func_switch VALUES (10004, 4, 1), (10005, 5, 0)");
    }

    /// <summary>Changes the stored data behind the reader's back, to see whether a read reaches SQLite.</summary>
    public void Execute(string statement)
    {
        using var db = new SQLiteConnection(DbPath, SQLiteOpenFlags.ReadWrite);
        db.Execute(statement);
    }

    public TableQueryCustom Open()
    {
        DataSqlite.Init(DbPath);
        return SqliteHelper.dbservice!.tableRuntime;
    }
}

/// <summary>Row types named like the tables they read; properties named like the columns.</summary>
public sealed class Level
{
    public int id { get; set; }

    public string scene { get; set; } = "";

    public string rewardArray { get; set; } = "";
}

public sealed class FuncSwitch
{
    public int id { get; set; }

    public int enumType { get; set; }

    public int state { get; set; }
}
