using System.Diagnostics;
using System.Security.Cryptography;
using Engine;
using SQLite;

namespace Vek;

/// <summary>Opens and closes the read-only configuration database and creates its query service.</summary>
/// <remarks>Main thread only: the connection is opened without SQLite's own mutex.</remarks>
public static class DataSqlite
{
    static DataSqlite() => StaticResets.Register(ResetForTests);

    /// <summary>Where the database sits relative to the package root and to the data folder.</summary>
    public const string RelativePath = "Settings/config.db";

    // Read-only plus no-mutex (0x8001): the shipped database is never written, and only the main thread reads it.
    private const SQLiteOpenFlags OpenFlags = SQLiteOpenFlags.ReadOnly | SQLiteOpenFlags.NoMutex;

    /// <summary>The open connection, or none.</summary>
    public static SQLiteConnection? DB { get; private set; }

    /// <summary>The path opened last; empty at start.</summary>
    public static string s_path { get; private set; } = "";

    /// <summary>
    /// Opens the database at <paramref name="path"/> once (a packaged path is copied to the data folder first). A failure
    /// is logged and leaves <see cref="DB"/> empty, so the boot goes on and a later call tries again.
    /// </summary>
    /// <param name="path">The full path resolved for "Settings/config.db" through the search paths.</param>
    /// <param name="password">Accepted for callers' sake; the shipped file has none, so it is not used.</param>
    public static void Init(string? path, string? password = null)
    {
        _ = password;
        if (DB is not null)
            return;
        Log.TU("dataSqlitePath: " + path);
        if (string.IsNullOrEmpty(path))
        {
            // SQLite would open an empty temporary database for an empty name and every read would then fail obscurely.
            Log.Error("dataSqlite: no path for " + RelativePath + "; the configuration database stays closed. Check the search paths and the packaged content.");
            return;
        }
        try
        {
            var openPath = PrepareCopy(path);
            s_path = openPath;
            Log.TU("dataSqliteFinalPath: " + openPath);
            var start = Stopwatch.GetTimestamp();
            var connection = new SQLiteConnection(new SQLiteConnectionString(openPath, OpenFlags, storeDateTimeAsTicks: false));
            try
            {
                // SQLite reads the file lazily; one read of the schema makes a file that is no database fail here, at boot.
                // An empty file opens as a database with no tables, which is as damaged as garbage for a shipped file.
                if (connection.ExecuteScalar<int>("select count(*) from sqlite_master where type = 'table'") == 0)
                    throw new InvalidDataException("the file holds no tables (it is empty or was never filled)");
            }
            catch
            {
                connection.Close();
                throw;
            }
            DB = connection;
            SqliteHelper.dbservice = new SQLiteService(connection);
            Log.WarnFormat("Sqlite open data PATH: {0} cost :{1} ", s_path, Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        catch (Exception ex) when (ex is SQLiteException or IOException or InvalidDataException or UnauthorizedAccessException or PackagedPathException or ArgumentException or NotSupportedException)
        {
            DB = null;
            Log.Error("dataSqlite: cannot open '" + path + "': " + ex.Message + ". The configuration database stays closed; check that the file exists and is a database.");
        }
    }

    /// <summary>Closes the connection if one is open; the service stays, reporting itself closed.</summary>
    public static void Close()
    {
        if (DB is null)
            return;
        var start = Stopwatch.GetTimestamp();
        DB.Close();
        Log.WarnFormat("Sqlite close data PATH: {0} cost:{1}", s_path, Stopwatch.GetElapsedTime(start).TotalSeconds);
        DB = null;
    }

    /// <summary>Closes the database and forgets the service and the path.</summary>
    internal static void ResetForTests()
    {
        DB?.Close();
        DB = null;
        s_path = "";
        SqliteHelper.dbservice = null;
    }

    /// <summary>The path to open: a packaged file is copied out first, since SQLite cannot read inside the package.</summary>
    private static string PrepareCopy(string path)
    {
        var copy = PathHelper.DataPath + RelativePath;
        if (FileHelper.IsAndroidStreamingAssets(path))
        {
            EnsureSettingsFolder();
            FileHelper.CopyFile(path, copy);
            return copy;
        }
        // Later launches resolve the data-folder copy before the package; refresh it when an update shipped a new database.
        if (Platform.Current == RuntimePlatformKind.Android && SamePath(path, copy) && PackagedFiles.Exists(RelativePath))
        {
            var packaged = PackagedFiles.ReadAllBytes(RelativePath);
            if (!SameBytes(copy, packaged))
            {
                EnsureSettingsFolder();
                FileHelper.CopyFile(PathHelper.AppContentPath + RelativePath, copy);
            }
        }
        return path;
    }

    private static void EnsureSettingsFolder()
    {
        var folder = PathHelper.DataPath + "Settings";
        if (!Directory.Exists(folder))
            Directory.CreateDirectory(folder);
    }

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    private static bool SameBytes(string file, byte[] packaged)
    {
        var info = new FileInfo(file);
        if (!info.Exists || info.Length != packaged.Length)
            return false;
        return SHA256.HashData(File.ReadAllBytes(file)).AsSpan().SequenceEqual(SHA256.HashData(packaged));
    }
}
