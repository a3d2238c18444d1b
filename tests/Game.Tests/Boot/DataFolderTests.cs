/*
 * Checks that GameBoot.TakeDataFolder gives the data folder to one holder at a time. The
 * constructor points AppPaths at a unique temporary folder and Dispose puts the shared Prefs.Store
 * and the paths back, so other tests do not see the change.
 */
using Engine;

namespace Game.Tests.Boot;

// What the executable does before the window: one process takes the data folder and its preference file.
public sealed class DataFolderTests : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "game-data-folder-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
    /// <summary>
    /// Read when the test object is created, before TakeDataFolder replaces the shared store.
    /// </summary>
    private readonly PreferenceStore m_previous = Prefs.Store;

    public DataFolderTests() => AppPaths.Configure(persistent: m_root + "/data");

    public void Dispose()
    {
        Prefs.Store = m_previous;
        AppPaths.ResetToDefaults();
        Directory.Delete(m_root, recursive: true);
    }

    [Fact]
    public void The_first_taker_gets_the_folder_and_its_preferences_and_a_second_is_told_which_folder_is_in_use()
    {
        using (var folder = GameBoot.TakeDataFolder(out var none))
        {
            Assert.NotNull(folder);
            Assert.Null(none);
            Assert.Equal(Path.GetFullPath(m_root + "/data/" + GameBoot.PreferenceFileName), Prefs.Store.FilePath);
            var store = Prefs.Store;

            // Asks again while the first holder is still alive: the call returns null with a
            // message and must leave Prefs.Store untouched. Leaving the using block frees the
            // folder for the third call.
            Assert.Null(GameBoot.TakeDataFolder(out var refusal));
            Assert.Contains("'" + Path.GetFullPath(m_root + "/data") + "' is in use by another running copy of the game", refusal, StringComparison.Ordinal);
            Assert.Same(store, Prefs.Store);
        }

        using var again = GameBoot.TakeDataFolder(out _);
        Assert.NotNull(again);
    }
}
