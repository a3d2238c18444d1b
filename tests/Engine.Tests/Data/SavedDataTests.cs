/*
 * Covers how preferences reach the disk without an explicit save, where they go when the main file
 * cannot be read, and how a data folder is held by one owner. The automatic save runs inside
 * EngineHost.Step and measures time on Clock.WallClock, which is replaced here by a clock that
 * moves only when told, so delays are crossed exactly and without waiting. The usual path is to
 * create a host, install a store in Prefs.Store, change a value, advance the clock and step.
 * Clock.WallClock and Prefs.Store are static, so Dispose must put them back.
 */
using Engine.Tests.Diagnostics;
using Xunit;

namespace Engine.Tests.Data;

// What keeps saved values when the process does not end through its window: writes soon after a change, a preference
// file that could not be read left untouched, and one process per data folder.
public sealed class SavedDataTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Read in the initializer, before a test body can replace Prefs.Store, so that Dispose can
    /// restore it.
    /// </summary>
    private readonly PreferenceStore _previous = Prefs.Store;
    private readonly ManualClock _clock = new();

    /// <summary>
    /// The constructor runs before the test body, so a host created there finds the manual clock
    /// already installed.
    /// </summary>
    public SavedDataTests() => Clock.WallClock = _clock;

    private string PrefsPath => _folder.File("prefs.json");

    public void Dispose()
    {
        // A host still current is disposed first, while this test's clock and store are installed.
        // The folder goes last, after the store that writes into it has been replaced.
        EngineHost.Current?.Dispose();
        Clock.WallClock = TimeProvider.System;
        Prefs.Store = _previous;
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The two cases sit on either side of the limit, which is inclusive: at exactly 0.5 seconds
    /// the file is written.
    /// </summary>
    [Theory]
    [InlineData(0.49, false)]
    [InlineData(0.5, true)]
    public void A_change_reaches_the_disk_half_a_second_after_the_frame_that_made_it_without_a_save_call(double later, bool written)
    {
        EngineHost.Current?.Dispose();
        using EngineHost host = EngineHost.Create();
        Prefs.Store = PreferenceStore.OpenFile(PrefsPath);
        host.Step(1f / 30f);
        Prefs.SetInt("gold", 305);
        Prefs.SetInt("level", 2);
        // This step notices the changes and starts the delay. The next step passes a full second
        // of frame time, so the 0.49 case would wrongly write if frame time were counted.
        host.Step(1f / 30f);

        // Frames of any length: the wall clock decides.
        _clock.Advance(later);
        host.Step(1f);

        Assert.Equal(written, File.Exists(PrefsPath));
        Assert.Equal(!written, Prefs.Store.HasUnsavedChanges);
        if (written)
        {
            PreferenceStore reloaded = PreferenceStore.OpenFile(PrefsPath);
            Assert.Equal((305, 2), (reloaded.GetInt("gold"), reloaded.GetInt("level")));
        }

        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_failing_write_logs_one_error_is_retried_every_30_seconds_and_says_when_it_succeeds()
    {
        EngineHost.Current?.Dispose();
        using EngineHost host = EngineHost.Create();
        Prefs.Store = PreferenceStore.OpenFile(PrefsPath);
        Prefs.SetInt("gold", 1);
        // The frames fall at 0.25, 0.5 and 0.75 seconds. The first notices the change, and the
        // third comes half a second later and writes 1.
        Frames(host, 3, 0.25);
        Prefs.SetInt("gold", 2);

        // A non-empty folder where the backup must go makes every write fail until it is gone.
        Directory.CreateDirectory(PrefsPath + ".bak");
        File.WriteAllText(PrefsPath + ".bak/blocker", "x");
        // These frames fall at 1.0, 1.25 and 1.5 seconds, so the blocked write is tried at 1.5 and
        // logs the one error.
        Frames(host, 3, 0.25);
        Assert.Equal([LogKind.Error], _log.Lines.Select(l => l.Kind));
        Directory.Delete(PrefsPath + ".bak", recursive: true);
        // This brings the clock to 31.25, which is 29.75 seconds after the failure. The obstacle
        // is gone, but the retry is not yet due and the disk still holds 1.
        Frames(host, 1, 29.75);
        Assert.Equal(1, PreferenceStore.OpenFile(PrefsPath).GetInt("gold"));

        // At 31.5 the 30 seconds are complete, and the retry writes 2.
        Frames(host, 1, 0.25);
        Assert.Equal(2, PreferenceStore.OpenFile(PrefsPath).GetInt("gold"));
        Assert.Equal([LogKind.Error, LogKind.Log], _log.Lines.Select(l => l.Kind));
        Assert.Contains("saved again", _log.Lines[1].Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The clock moves before each step, so that step already sees the new time. The frame length
    /// stays at 1/30 second whatever the clock does.
    /// </summary>
    private void Frames(EngineHost host, int count, double seconds)
    {
        for (int i = 0; i < count; i++)
        {
            _clock.Advance(seconds);
            host.Step(1f / 30f);
        }
    }

    /// <summary>
    /// In "folder" a directory occupies the path of the file; in "uncopyable" the file is cut-off
    /// JSON and a non-empty folder blocks the .corrupt copy.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("uncopyable")]
    public void A_file_that_could_not_be_read_is_never_replaced_and_saves_go_beside_it(string damage)
    {
        if (damage == "folder")
        {
            Directory.CreateDirectory(PrefsPath);
            File.WriteAllText(Path.Combine(PrefsPath, "inside"), "x");
        }
        else
        {
            File.WriteAllText(PrefsPath, "{\"version\":1,\"entries\":[{\"key\":\"gold\",\"kind\":\"int\",\"va");
            // The copy aside cannot be made, so the only copy of that file is the file itself.
            Directory.CreateDirectory(PrefsPath + ".corrupt");
            File.WriteAllText(Path.Combine(PrefsPath + ".corrupt", "inside"), "x");
        }

        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);

        // Said at start, naming where saves go.
        (LogKind kind, string text, _) = Assert.Single(_log.Lines);
        Assert.Equal(LogKind.Error, kind);
        Assert.Contains(PrefsPath + ".alt'", text, StringComparison.Ordinal);
        Assert.Equal(store.AsidePath, store.SavePath);
        store.SetInt("gold", 305);
        store.Save();
        // After the save, the obstacle at the main path must still be there: the folder in one
        // case, the damaged text in the other.
        Assert.Equal(damage == "folder", Directory.Exists(PrefsPath));
        if (damage != "folder")
            Assert.StartsWith("{\"version\":1,\"entries\":[{\"key\":\"gold\",\"kind\":\"int\",\"va", File.ReadAllText(PrefsPath), StringComparison.Ordinal);

        // A later start still cannot read the file: it loads what was saved beside it and keeps saving there.
        PreferenceStore again = PreferenceStore.OpenFile(PrefsPath);
        Assert.Equal(305, again.GetInt("gold"));
        Assert.Equal(again.AsidePath, again.SavePath);
        // The second open ends with a warning instead of an error, because the values were found
        // beside the unreadable file.
        Assert.Equal(LogKind.Warning, _log.Lines[^1].Kind);

        // Once the file is out of the way, the next save puts the values back in it and drops the one beside it.
        if (damage == "folder")
            Directory.Delete(PrefsPath, recursive: true);
        else
            File.Delete(PrefsPath);
        PreferenceStore mended = PreferenceStore.OpenFile(PrefsPath);
        Assert.Equal(mended.FilePath, mended.SavePath);
        // Nothing was set on this store, yet Save must still write: its values came from the .alt
        // file and are not in the main file.
        mended.Save();
        Assert.Equal(305, PreferenceStore.OpenFile(PrefsPath).GetInt("gold"));
        Assert.False(File.Exists(PrefsPath + ".alt"));
    }

    [Fact]
    public void Temporary_files_of_killed_saves_with_names_of_their_own_are_removed_at_open()
    {
        File.WriteAllText(PrefsPath + ".4242-0123456789abcdef.tmp", "{\"version\":1,");
        File.WriteAllText(PrefsPath + ".alt.4242-fedcba9876543210.tmp", "{\"version\":1,");
        // This name has the same shape but belongs to another file, so the cleanup must match the
        // name of the preference file and not just the .tmp ending.
        File.WriteAllText(_folder.File("other.json.4242-0.tmp"), "kept");

        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        store.SetInt("a", 1);
        store.Save();

        // Sorted because GetFiles promises no order. The list also shows that the save left no
        // temporary file of its own and made no backup, as there was no earlier file to keep.
        Assert.Equal(["other.json.4242-0.tmp", "prefs.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void One_process_holds_a_data_folder_until_it_lets_go()
    {
        string folder = _folder.File("data");
        // A successful take returns the lock and a null message; a refused one returns null and
        // the reason. The second take is refused even within the same process, which lets one test
        // play both owners.
        using (DataFolderLock? first = DataFolderLock.TryTake(folder, out string? none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Null(DataFolderLock.TryTake(folder, out string? refusal));
            Assert.Contains("'" + Path.GetFullPath(folder) + "' is in use by another running copy of the game", refusal, StringComparison.Ordinal);
        }

        using DataFolderLock? next = DataFolderLock.TryTake(folder, out _);
        // Leaving the using block released the folder, so it can be taken again.
        Assert.NotNull(next);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Only GetUtcNow is overridden; timestamps and timers of this provider would still follow the
    /// system.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        private DateTimeOffset _now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public void Advance(double seconds) => _now = _now.AddSeconds(seconds);

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
