using Engine;

namespace Vek;

/// <summary>Hands every reader the one query service of the open configuration database.</summary>
public static class SqliteHelper
{
    public const string MissingServiceText = "Sql加载失败，请检查!";

    /// <summary>The current service; replaced by each <see cref="DataSqlite.Init"/> that opens a database.</summary>
    public static SQLiteService? dbservice { get; internal set; }

    /// <summary>The current service, or none (with an error on the engine console) before any database was opened.</summary>
    public static SQLiteService? DB
    {
        get
        {
            if (dbservice is null)
                ConsoleLog.Error(MissingServiceText);
            return dbservice;
        }
    }

    public static void SetSqlCacheTrigger(int triggerCacheNum, float triggerChacheTimer) =>
        DB?.tableRuntime.EnableSqlCahce(triggerCacheNum, triggerChacheTimer);
}
