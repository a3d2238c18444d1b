using System.Collections;
using SQLite;

namespace Vek;

/// <summary>The query service of one opened configuration database; it keeps pointing at its connection after a close.</summary>
public class SQLiteService
{
    public SQLiteService(SQLiteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        Connection = connection;
        DBPath = connection.DatabasePath;
        tableRuntime = new TableQueryCustom(connection);
    }

    public SQLiteConnection Connection { get; }

    public string DBPath { get; }

    /// <summary>The query builder of this service; it carries the result cache, so the cache lives as long as the service.</summary>
#pragma warning disable CA1051, IDE1006 // The shared builder is read as a field by every configuration class.
    public readonly TableQueryCustom tableRuntime;
#pragma warning restore CA1051, IDE1006

    /// <summary>True when the connection has been closed (a closed connection drops its handle).</summary>
    public bool IsClose => Connection.Handle is null;

    public TableQueryCustom TableRuntime => tableRuntime;

    public TableQueryCustom GetTableRuntime() => tableRuntime;

    public void CreateTable(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        Connection.DropTable(Connection.GetMapping(type));
        Connection.CreateTable(type);
    }

    public void CreateTable<T>() => CreateTable(typeof(T));

    public TableQuery<T> GetTable<T>() where T : new() => Connection.Table<T>();

    public int InsertTable(IEnumerable objects) => Connection.InsertAll(objects);

    public int InsertAll<T>(IEnumerable<T> list) => Connection.InsertAll(list);

    public int Insert(object obj) => Connection.Insert(obj);
}
