using System.Text;

namespace Engine;

/// <summary>Typed key-value preferences, kept in memory and written to a file by <see cref="Save"/>.</summary>
/// <remarks>
/// Each key keeps the kind it was last set with; reading it as another kind gives the default.
/// Saving writes a temporary file of its own (<see cref="AtomicFile"/>), flushes it to disk and renames it over the
/// file, keeping the previous file as "&lt;name&gt;.bak", so a crash at any point leaves either
/// the old or the new state. A file that exists but could not be read is never replaced: saves then go to
/// "&lt;name&gt;.alt" beside it, which a later start loads first.
/// </remarks>
public sealed class PreferenceStore
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, PreferenceEntry> _entries;
    private bool _dirty;

    // Set when the main file was unreadable at load: it must not become the backup of the next save.
    private bool _mainFileUnreadable;

    // Set when the main file could be neither read nor copied aside: it must not be replaced at all.
    private bool _saveAside;

    private PreferenceStore(string? filePath, Dictionary<string, PreferenceEntry> entries)
    {
        FilePath = filePath;
        _entries = entries;
    }

    /// <summary>The full path of the backing file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>The backup kept beside the file ("&lt;name&gt;.bak"), or null for an in-memory store.</summary>
    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>The file saves go to instead when the main one exists but cannot be read ("&lt;name&gt;.alt"), or null for an in-memory store.</summary>
    public string? AsidePath => FilePath is null ? null : FilePath + ".alt";

    /// <summary>The file the next save writes: <see cref="FilePath"/>, or <see cref="AsidePath"/> while the main file must stay untouched.</summary>
    public string? SavePath => _saveAside ? AsidePath : FilePath;

    /// <summary>A snapshot of the stored keys in ordinal order, for diagnostics.</summary>
    public IReadOnlyList<string> Keys => [.. _entries.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Whether a change was made since the last save of a file-backed store.</summary>
    public bool HasUnsavedChanges => FilePath is not null && _dirty;

    /// <summary>Creates a store that is never written anywhere.</summary>
    public static PreferenceStore InMemory() => new(null, new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal));

    /// <summary>Opens the store kept in <paramref name="path"/>, which need not exist yet.</summary>
    /// <remarks>
    /// A file saved aside ("&lt;name&gt;.alt") is the newest state and loads first. An unreadable or missing file falls back
    /// to its backup with one warning; when neither can be read the store starts empty with one error. An unreadable file
    /// is copied to "&lt;name&gt;.corrupt" before anything replaces it; when it cannot be copied (it may not be read, or a
    /// folder stands in its place) it is left as it is and saves go to "&lt;name&gt;.alt", which the line says.
    /// </remarks>
    public static PreferenceStore OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = Path.GetFullPath(path);
        string backupPath = fullPath + ".bak";
        string asidePath = fullPath + ".alt";

        // A temporary file is only ever a save that did not finish; the main file or backup is authoritative.
        RemoveTemporaryFiles(fullPath);
        RemoveTemporaryFiles(asidePath);

        (Dictionary<string, PreferenceEntry>? mainEntries, string? mainProblem) = PreferenceFile.Load(fullPath);
        (Dictionary<string, PreferenceEntry>? asideEntries, string? asideProblem) = PreferenceFile.Load(asidePath);
        if (asideEntries is not null)
        {
            // Written while the main file could not be read: newer than it, and moved back by the next good save.
            bool mainStillUnreadable = mainProblem is not null || Directory.Exists(fullPath);
            ConsoleLog.Warning(mainStillUnreadable
                ? $"Preferences '{fullPath}' {mainProblem ?? "is a folder, not a file"}; loaded '{asidePath}', saved there instead, and saving there again: the file stays untouched."
                : $"Preferences were saved to '{asidePath}' while '{fullPath}' could not be read; loaded them, and the next save moves them back.");
            return new PreferenceStore(fullPath, asideEntries) { _dirty = !mainStillUnreadable, _saveAside = mainStillUnreadable };
        }

        if (asideProblem is not null)
        {
            ConsoleLog.Warning($"Preferences saved aside in '{asidePath}' {asideProblem}; they are ignored.");
        }

        if (mainEntries is not null)
        {
            return new PreferenceStore(fullPath, mainEntries);
        }

        if (mainProblem is null && Directory.Exists(fullPath))
        {
            mainProblem = "is a folder, not a file";
        }

        string keptCopy = string.Empty;
        bool saveAside = false;
        if (mainProblem is not null)
        {
            (keptCopy, saveAside) = KeepCorruptCopy(fullPath, asidePath);
            keptCopy = " " + keptCopy;
        }

        (Dictionary<string, PreferenceEntry>? backupEntries, string? backupProblem) = PreferenceFile.Load(backupPath);
        if (backupEntries is not null)
        {
            ConsoleLog.Warning(
                $"Preferences '{fullPath}' {mainProblem ?? "are missing"}; loaded the backup '{backupPath}' instead.{keptCopy}");
            return new PreferenceStore(fullPath, backupEntries)
            {
                _dirty = true,
                _mainFileUnreadable = mainProblem is not null,
                _saveAside = saveAside,
            };
        }

        if (mainProblem is not null || backupProblem is not null)
        {
            ConsoleLog.Error(
                $"Preferences '{fullPath}' ({mainProblem ?? "missing"}) and the backup '{backupPath}' ({backupProblem ?? "missing"}) "
                + $"cannot be loaded; starting with no preferences.{keptCopy}");
        }

        return new PreferenceStore(fullPath, new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal))
        {
            _mainFileUnreadable = mainProblem is not null,
            _saveAside = saveAside,
        };
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out PreferenceEntry entry) ? entry.IntValue : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceEntry.OfInt(value));

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out PreferenceEntry entry) ? entry.FloatValue : defaultValue;

    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.OfFloat(value));

    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out PreferenceEntry entry) ? entry.StringValue! : defaultValue;

    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    /// <exception cref="ArgumentException">The key or value is not valid Unicode text (e.g. holds a lone surrogate).</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireStorable(value, nameof(value));
        Set(key, PreferenceEntry.OfString(value));
    }

    /// <summary>Whether a value of any kind is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value, if present.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.Remove(key))
        {
            _dirty = true;
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_entries.Count > 0)
        {
            _entries.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes the store to its file atomically; does nothing for an in-memory store or when nothing changed.</summary>
    /// <exception cref="IOException">The file could not be written; the previous file is left as it was.</exception>
    public void Save()
    {
        string? target = SavePath;
        if (target is null || (!_dirty && File.Exists(target)))
        {
            return;
        }

        byte[] content = PreferenceFile.Serialize(_entries);
        try
        {
            // Replace keeps the old file as the backup; with no file to keep (or only a corrupt one, already copied
            // aside, or one that must not be touched) the existing backup stays.
            string? backupPath = _saveAside || _mainFileUnreadable ? null : BackupPath;
            AtomicFile.Write(target, stream => stream.Write(content), flushToDisk: true, backupPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"Could not save preferences to '{target}' ({ex.Message}); the previous file is unchanged. "
                + "Check that the folder is writable and the disk has space, then save again.",
                ex);
        }

        if (!_saveAside)
        {
            // What was saved aside is in the main file now.
            TryDelete(AsidePath!);
            _mainFileUnreadable = false;
        }

        _dirty = false;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    private void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireStorable(key, nameof(key));
        _entries[key] = entry;
        _dirty = true;
    }

    private static void RequireStorable(string text, string parameterName)
    {
        // The file is UTF-8, which cannot carry a lone surrogate: it would come back as a different text.
        try
        {
            _ = StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException)
        {
            throw new ArgumentException(
                "Preference keys and texts must be valid Unicode text; this one holds a lone surrogate character.", parameterName);
        }
    }

    // The copy, or where saves go when no copy could be made; the line says which.
    private static (string Line, bool SaveAside) KeepCorruptCopy(string fullPath, string asidePath)
    {
        string copyPath = fullPath + ".corrupt";
        try
        {
            File.Copy(fullPath, copyPath, overwrite: true);
            return ($"The unreadable file was copied to '{copyPath}'.", false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ($"It could not be copied to '{copyPath}' ({ex.Message}), so it is left as it is "
                + $"and preferences are saved to '{asidePath}' instead.", true);
        }
    }

    private static void RemoveTemporaryFiles(string target)
    {
        TryDelete(target + ".tmp");
        string? folder = Path.GetDirectoryName(target);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, Path.GetFileName(target) + ".*.tmp"))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder keeps its leftovers; they are never read.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: it is ignored and replaced by the next save.
        }
    }
}
