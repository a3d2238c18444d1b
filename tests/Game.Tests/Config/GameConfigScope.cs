using Engine;
using Vek;

namespace Game.Tests.Config;

/// <summary>Runs each test with the data folder in a temporary place, all process-wide state reset on both ends and the log checked.</summary>
internal sealed class GameConfigScope : IDisposable
{
    private readonly TestChecks m_checks;

    public GameConfigScope()
    {
        m_checks = TestChecks.Begin();
        Folder = Path.Combine(Path.GetTempPath(), "game-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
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

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        DataSqlite.ResetForTests();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
        m_checks.End();
    }
}
