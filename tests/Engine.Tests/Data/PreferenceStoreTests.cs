/*
 * Exercises PreferenceStore in memory and through a real file: typed reads, saving, and recovery
 * from damaged files. File tests set values, call Save and then open another store on the same
 * path, because a second instance can know only what reached the disk. The .bak, .corrupt and .tmp
 * neighbours of that path are arranged beforehand or inspected afterwards to drive and check
 * recovery. A LogCapture lives as long as the test instance, so the number and kind of logged
 * lines belong to the expected outcome. xUnit creates a new instance for each test case, which
 * keeps folder and log separate between cases.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Tests.Diagnostics;
using Xunit;

namespace Engine.Tests.Data;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>
    /// The console writers are restored before the folder is disposed.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_read_of_another_kind_yields_the_default_and_a_new_set_changes_the_kind()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.SetInt("level", 7);

        // The entry is an int, so reads as string or float return the caller's default instead of
        // converting 7. Those mismatched reads must also leave the int in place, which the next
        // two checks confirm.
        Assert.Equal("none", store.GetString("level", "none"));
        Assert.Equal(-1f, store.GetFloat("level", -1f));
        Assert.Equal(7, store.GetInt("level", -1));
        Assert.True(store.HasKey("level"));

        // One key holds one value of one kind: setting a string under "level" replaces the int,
        // and GetInt then falls back to its default.
        store.SetString("level", "seven");
        Assert.Equal(-1, store.GetInt("level", -1));
        Assert.Equal("seven", store.GetString("level"));

        store.SetFloat("speed", 1.5f);
        // With no default given, GetInt falls back to 0 and GetString to the empty string. 1.5 is
        // not truncated to 1 or turned into text.
        Assert.Equal(0, store.GetInt("speed"));
        Assert.Equal(string.Empty, store.GetString("speed"));
    }

    [Fact]
    public void Delete_removes_keys_of_any_kind()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.SetInt("a", 1);
        store.SetString("b", "x");

        store.DeleteKey("a");
        // Deleting an absent key has to be a quiet no-op; an exception here would fail the test.
        store.DeleteKey("missing");
        Assert.False(store.HasKey("a"));
        Assert.Equal(["b"], store.Keys);

        store.DeleteAll();
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void Odd_keys_and_exact_values_survive_a_round_trip_through_the_file()
    {
        // Quotes, the backslash, the line break and the tab must be escaped in JSON, so a key
        // written raw would break the file or come back changed.
        string[] keys = ["with space", "中文键", "punct!@#$%^&*()\"'\\/<>{}[]:,.", string.Empty, "line\nbreak\ttab", "InGameLogs_show"];
        // JSON has no number form for NaN or the infinities, and 1/3 comes back exactly only if
        // enough digits are written. These values force the store to handle both.
        float[] floats = [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        for (int i = 0; i < keys.Length; i++)
        {
            // The index at the end makes each value different, so a value returned under the wrong
            // key is noticed.
            store.SetString(keys[i], "值 \"quoted\" <b>rich</b>\n" + i.ToString(CultureInfo.InvariantCulture));
        }

        for (int i = 0; i < floats.Length; i++)
        {
            store.SetFloat("f" + i.ToString(CultureInfo.InvariantCulture), floats[i]);
        }

        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.Save();

        PreferenceStore reloaded = PreferenceStore.OpenFile(PrefsPath);
        Assert.Equal(store.Keys, reloaded.Keys);
        for (int i = 0; i < keys.Length; i++)
        {
            Assert.Equal(store.GetString(keys[i]), reloaded.GetString(keys[i]));
        }

        for (int i = 0; i < floats.Length; i++)
        {
            // 42 is not among the saved floats, so an entry that is missing or has the wrong kind
            // cannot pass by returning the default.
            float read = reloaded.GetFloat("f" + i.ToString(CultureInfo.InvariantCulture), 42f);
            // Bits are compared because -0f and 0f are equal as floats: a lost sign would
            // otherwise go unseen.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(read));
        }

        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_file_is_versioned_typed_json_with_invariant_shortest_floats_whatever_the_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // German formatting writes 0.1 as "0,1", which would not be a JSON number. The culture is
        // put back in the finally block so that it does not leak into other code on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
            store.SetFloat("volume", 0.1f);
            store.SetInt("coins", 12);
            store.Save();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        string text = File.ReadAllText(PrefsPath);
        Assert.Contains("0.1", text, StringComparison.Ordinal);
        using JsonDocument document = JsonDocument.Parse(text);
        Assert.Equal(1, document.RootElement.GetProperty("version").GetInt32());
        JsonElement[] entries = [.. document.RootElement.GetProperty("entries").EnumerateArray()];
        // "volume" was set first but "coins" comes first here: the entries are written in key
        // order, not in the order of the calls.
        Assert.Equal(["coins", "volume"], entries.Select(e => e.GetProperty("key").GetString()));
        Assert.Equal(["int", "float"], entries.Select(e => e.GetProperty("kind").GetString()));
        // The raw text shows the digits as written. Widening 0.1f to double before formatting
        // would give 0.10000000149011612 instead.
        Assert.Equal("0.1", entries[1].GetProperty("value").GetRawText());
    }

    [Fact]
    public void Nothing_is_written_until_save()
    {
        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        store.SetInt("a", 1);
        // SetInt changes memory only; the file first appears with Save.
        Assert.False(File.Exists(PrefsPath));

        store.Save();
        Assert.Equal(1, PreferenceStore.OpenFile(PrefsPath).GetInt("a"));

        store.SetInt("a", 2);
        // The value 2 lives only in the first store, so a fresh store still reads the 1 that was
        // saved.
        Assert.Equal(1, PreferenceStore.OpenFile(PrefsPath).GetInt("a"));
    }

    [Fact]
    public void A_save_keeps_the_previous_file_as_the_backup()
    {
        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();

        // The backup has the same format as the main file, so OpenFile can read it directly. After
        // two saves the main file holds 2 and the backup holds 1.
        Assert.Equal(1, PreferenceStore.OpenFile(store.BackupPath!).GetInt("a"));
        Assert.Equal(2, PreferenceStore.OpenFile(PrefsPath).GetInt("a"));
    }

    [Fact]
    public void A_fault_between_writing_the_temporary_file_and_the_rename_leaves_the_old_file_intact()
    {
        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        store.SetString("name", "old");
        store.Save();
        byte[] oldBytes = File.ReadAllBytes(PrefsPath);

        // A non-empty folder where the backup must go makes the rename step fail after the temporary file is written.
        Directory.CreateDirectory(store.BackupPath!);
        File.WriteAllText(Path.Combine(store.BackupPath!, "blocker"), "x");
        store.SetString("name", "new");

        // The failure must reach the caller as an IOException that names the preference file, not
        // be swallowed or merely logged.
        IOException error = Assert.Throws<IOException>(store.Save);
        Assert.Contains(PrefsPath, error.Message, StringComparison.Ordinal);
        // Comparing bytes shows the old file was not even rewritten with equal content.
        Assert.Equal(oldBytes, File.ReadAllBytes(PrefsPath));
        Assert.Equal("old", PreferenceStore.OpenFile(PrefsPath).GetString("name"));

        // Once the cause is gone the same store saves its pending change.
        Directory.Delete(store.BackupPath!, recursive: true);
        store.Save();
        Assert.Equal("new", PreferenceStore.OpenFile(PrefsPath).GetString("name"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_ignored_and_removed()
    {
        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        store.SetInt("a", 1);
        store.Save();
        // A write cut off inside an entry. It is not valid JSON, so loading it could not yield the
        // value 1 expected below.
        File.WriteAllText(PrefsPath + ".tmp", "{\"version\":1,\"entries\":[{\"key\":\"a\",\"ki");

        PreferenceStore reloaded = PreferenceStore.OpenFile(PrefsPath);

        Assert.Equal(1, reloaded.GetInt("a"));
        // The leftover is gone although the reloaded store never saved, so OpenFile itself does
        // the removal.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_truncated_file_falls_back_to_the_backup_with_one_warning_and_the_next_save_keeps_that_backup()
    {
        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();
        byte[] full = File.ReadAllBytes(PrefsPath);
        // Half of the document lacks its closing brackets and cannot be parsed. The main file held
        // 2 and the backup holds 1, so reading 1 below proves that the backup was used.
        byte[] truncated = full[..(full.Length / 2)];
        File.WriteAllBytes(PrefsPath, truncated);

        PreferenceStore reloaded = PreferenceStore.OpenFile(PrefsPath);

        Assert.Equal(1, reloaded.GetInt("a"));
        (LogKind kind, string text, _) = Assert.Single(_log.Lines);
        Assert.Equal(LogKind.Warning, kind);
        Assert.Contains(PrefsPath + ".bak", text, StringComparison.Ordinal);
        // Opening copies the damaged bytes to .corrupt and leaves the damaged file itself
        // unchanged; only a later save replaces it.
        Assert.Equal(truncated, File.ReadAllBytes(PrefsPath + ".corrupt"));
        Assert.Equal(truncated, File.ReadAllBytes(PrefsPath));

        // The corrupt file is replaced, not kept as the backup: the good backup stays.
        reloaded.SetInt("b", 3);
        reloaded.Save();
        Assert.Equal(1, PreferenceStore.OpenFile(reloaded.BackupPath!).GetInt("a"));
        // The main file now combines the 1 recovered from the backup with the 3 set afterwards.
        Assert.Equal((1, 3), (PreferenceStore.OpenFile(PrefsPath).GetInt("a"), PreferenceStore.OpenFile(PrefsPath).GetInt("b")));
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup_with_one_warning()
    {
        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);
        store.SetInt("a", 1);
        store.Save();
        // Moving rather than copying leaves the backup as the only file.
        File.Move(PrefsPath, store.BackupPath!);

        Assert.Equal(1, PreferenceStore.OpenFile(PrefsPath).GetInt("a"));
        Assert.Equal([LogKind.Warning], _log.Lines.Select(l => l.Kind));
        // There was no damaged file, so there is nothing to set aside as .corrupt.
        Assert.False(File.Exists(PrefsPath + ".corrupt"));
    }

    [Fact]
    public void A_missing_file_without_backup_starts_empty_silently()
    {
        // This test does not create the sub folder itself, yet the save below has to succeed in
        // it.
        PreferenceStore store = PreferenceStore.OpenFile(_folder.File("sub/never-saved.json"));

        Assert.Empty(store.Keys);
        Assert.Empty(_log.Lines);
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, PreferenceStore.OpenFile(_folder.File("sub/never-saved.json")).GetInt("a"));
    }

    /// <summary>
    /// The cases cover text that is not JSON, a root that is not an object, a missing or different
    /// version, missing entries, values that do not fit their kind, an unknown kind and a duplicate
    /// key. One bad entry rejects the whole file: the store starts empty instead of skipping that
    /// entry or letting the last duplicate win.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"entries\":[]}")]
    [InlineData("{\"version\":2,\"entries\":[]}")]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"kind\":\"int\",\"value\":\"1\"}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"kind\":\"int\",\"value\":1.5}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"kind\":\"bool\",\"value\":true}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"kind\":\"float\",\"value\":\"fast\"}]}")]
    [InlineData("{\"version\":1,\"entries\":[{\"key\":\"a\",\"kind\":\"int\",\"value\":1},{\"key\":\"a\",\"kind\":\"int\",\"value\":2}]}")]
    public void Unreadable_file_and_backup_start_empty_with_one_error_and_keep_a_copy(string content)
    {
        File.WriteAllText(PrefsPath, content);
        // The backup is cut off too, so the fallback also fails, and the single line is an error
        // rather than the warning logged for a successful fallback.
        File.WriteAllText(PrefsPath + ".bak", "{\"version\":1,\"entries\":[");

        PreferenceStore store = PreferenceStore.OpenFile(PrefsPath);

        Assert.Empty(store.Keys);
        (LogKind kind, string text, _) = Assert.Single(_log.Lines);
        Assert.Equal(LogKind.Error, kind);
        // The closing quote matters: without it, the path of the backup would also satisfy the
        // check for the main path.
        Assert.Contains(PrefsPath + "'", text, StringComparison.Ordinal);
        Assert.Contains(PrefsPath + ".bak'", text, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal(content, File.ReadAllText(PrefsPath));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, PreferenceStore.OpenFile(PrefsPath).GetInt("fresh"));
        // The save and the reopening leave the copy of the unreadable content as it was.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
    }

    [Fact]
    public void A_lone_surrogate_is_refused_because_the_file_could_not_carry_it()
    {
        PreferenceStore store = PreferenceStore.InMemory();

        // An unpaired half of a surrogate pair is refused at the set call, in a key as well as in
        // a value, so the caller learns of it before any save. The complete pair below is accepted
        // in both places.
        Assert.Throws<ArgumentException>(() => store.SetInt("bad\uD800", 1));
        Assert.Throws<ArgumentException>(() => store.SetString("key", "bad\uDC00"));
        store.SetString("emoji \uD83D\uDE00", "\uD83D\uDE00");
        Assert.Equal("\uD83D\uDE00", store.GetString("emoji \uD83D\uDE00"));
    }
}
