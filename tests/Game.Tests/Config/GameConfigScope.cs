using Engine;
using Vek;

namespace Game.Tests.Config;

/// <summary>Runs each test with the data folder in a temporary place and every static of the data layer reset after.</summary>
internal sealed class GameConfigScope : IDisposable
{
    public GameConfigScope()
    {
        Folder = Path.Combine(Path.GetTempPath(), "game-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        PathHelper.ResetForTests();
        AppPaths.Configure(persistent: Path.Combine(Folder, "persistent"), data: Path.Combine(Folder, "data"));
    }

    public string Folder { get; }

    /// <summary>The shipped database, as the content build laid it out beside the tests.</summary>
    public static string ShippedDatabase => Path.Combine(AppPaths.PackagedContentPath, "Settings", "config.db");

    /// <summary>Opens the shipped database the way the boot does: search paths first, then the resolved name.</summary>
    public static void OpenShipped()
    {
        PathHelper.Init(EnumI18nType.kDefault);
        DataSqlite.Init(PathHelper.FullPathForFileName("Settings/config.db").FullPath);
        Assert.NotNull(DataSqlite.DB);
    }

    public void Dispose()
    {
        DataSqlite.ResetForTests();
        ConfigPool.ClearCache();
        Log.ResetForTests();
        AppPaths.ResetToDefaults();
        PathHelper.ResetForTests();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
