using Engine;
using SQLite;

namespace ContentBuilder.Database;

/// <summary>Writes the configuration tables into an SQLite file with the exact table layouts the game reads.</summary>
public static class ConfigDatabaseWriter
{
    /// <summary>
    /// Writes the database to <paramref name="path"/>: into a temporary file in the same folder first, moved into
    /// place only when complete, so a failed write never leaves a half-written database behind.
    /// </summary>
    public static void Write(ConfigTables tables, string path)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentException.ThrowIfNullOrEmpty(path);
        // SQLite opens the file itself, and may leave its journal beside it when a write fails.
        AtomicFile.WriteByPath(Path.GetFullPath(path), temporary =>
        {
            try
            {
                WriteFresh(tables, temporary);
            }
            finally
            {
                DeleteQuietly(temporary + "-journal");
            }
        });
    }

    /// <summary>The database file's bytes, built through a temporary file in <paramref name="workFolder"/>.</summary>
    public static byte[] ToBytes(ConfigTables tables, string workFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(workFolder);
        Directory.CreateDirectory(workFolder);
        var path = Path.Combine(workFolder, "config." + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            Write(tables, path);
            return File.ReadAllBytes(path);
        }
        finally
        {
            DeleteQuietly(path);
        }
    }

    private static void WriteFresh(ConfigTables tables, string path)
    {
        using var connection = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex, storeDateTimeAsTicks: false);
        foreach (var statement in ConfigSchema.CreateStatements)
            connection.Execute(statement);
        connection.RunInTransaction(() =>
        {
            // Rows go in id order so the file (and the order of unsorted queries) does not depend on how the lists were built.
            connection.InsertAll(tables.Clothing.OrderBy(r => r.Id), runInTransaction: false);
            connection.InsertAll(tables.FuncSwitches.OrderBy(r => r.Id), runInTransaction: false);
            connection.InsertAll(tables.Globals.OrderBy(r => r.Id), runInTransaction: false);
            connection.InsertAll(tables.Levels.OrderBy(r => r.Id), runInTransaction: false);
        });
        connection.Close();
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException)
        {
            // A leftover temporary file is harmless; the next build writes a new one.
        }
    }
}
