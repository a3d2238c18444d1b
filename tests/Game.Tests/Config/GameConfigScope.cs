using Engine;
using Vek;

namespace Game.Tests.Config;

/// <summary>Runs each test with the data folder in a temporary place, all process-wide state reset on both ends and the log checked.</summary>
internal sealed class GameConfigScope : CheckedScope
{
    public GameConfigScope()
    {
        Folder = TempFolder("game-config-");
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
}
