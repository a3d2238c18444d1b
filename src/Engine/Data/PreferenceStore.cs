using System.Text;

namespace Engine;

/// <summary>Typed key-value preferences, kept in memory and written to a file only by <see cref="Save"/>.</summary>
/// <remarks>
/// Each key keeps the kind it was last set with; reading it as another kind gives the default.
/// Saving writes a temporary file, flushes it to disk and renames it over the file, keeping the previous
/// file as "&lt;name&gt;.bak", so a crash at any point leaves either the old or the new state.
/// </remarks>
public sealed class PreferenceStore
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, PreferenceEntry> _entries;
    private bool _dirty;

    // Set when the main file was unreadable at load: it must not become the backup of the next save.
    private bool _mainFileUnreadable;

    private PreferenceStore(string? filePath, Dictionary<string, PreferenceEntry> entries)
    {
        FilePath = filePath;
        _entries = entries;
    }

    /// <summary>The full path of the backing file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>The backup kept beside the file ("&lt;name&gt;.bak"), or null for an in-memory store.</summary>
    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>A snapshot of the stored keys in ordinal order, for diagnostics.</summary>
    public IReadOnlyList<string> Keys => [.. _entries.Keys.Order(StringComparer.Ordinal)];

    private string TemporaryPath => FilePath + ".tmp";

    /// <summary>Creates a store that is never written anywhere.</summary>
    public static PreferenceStore InMemory() => new(null, new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal));

    /// <summary>Opens the store kept in <paramref name="path"/>, which need not exist yet.</summary>
    /// <remarks>
    /// An unreadable or missing file falls back to its backup with one warning; when neither can be read the store
    /// starts empty with one error, and an unreadable file is copied to "&lt;name&gt;.corrupt" before anything replaces it.
    /// </remarks>
    public static PreferenceStore OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = Path.GetFullPath(path);
        string backupPath = fullPath + ".bak";

        // A temporary file is only ever a save that did not finish; the main file or backup is authoritative.
        TryDelete(fullPath + ".tmp");

        (Dictionary<string, PreferenceEntry>? mainEntries, string? mainProblem) = PreferenceFile.Load(fullPath);
        if (mainEntries is not null)
        {
            return new PreferenceStore(fullPath, mainEntries);
        }

        string keptCopy = mainProblem is null ? string.Empty : " " + KeepCorruptCopy(fullPath);
        (Dictionary<string, PreferenceEntry>? backupEntries, string? backupProblem) = PreferenceFile.Load(backupPath);
        if (backupEntries is not null)
        {
            ConsoleLog.Warning(
                $"Preferences '{fullPath}' {mainProblem ?? "are missing"}; loaded the backup '{backupPath}' instead.{keptCopy}");
            return new PreferenceStore(fullPath, backupEntries) { _dirty = true, _mainFileUnreadable = mainProblem is not null };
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
        if (FilePath is null || (!_dirty && File.Exists(FilePath)))
        {
            return;
        }

        byte[] content = PreferenceFile.Serialize(_entries);
        string temporaryPath = TemporaryPath;
        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath) && !_mainFileUnreadable)
            {
                // Replace renames in one step, so the file is always either the old or the new one.
                File.Replace(temporaryPath, FilePath, BackupPath);
            }
            else
            {
                // No file to keep (or only a corrupt one, already copied aside): the existing backup stays.
                File.Move(temporaryPath, FilePath, overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryPath);
            throw new IOException(
                $"Could not save preferences to '{FilePath}' ({ex.Message}); the previous file is unchanged. "
                + "Check that the folder is writable and the disk has space, then save again.",
                ex);
        }

        _dirty = false;
        _mainFileUnreadable = false;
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

    private static string KeepCorruptCopy(string fullPath)
    {
        string copyPath = fullPath + ".corrupt";
        try
        {
            File.Copy(fullPath, copyPath, overwrite: true);
            return $"The unreadable file was copied to '{copyPath}'.";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"The unreadable file could not be copied to '{copyPath}' ({ex.Message}); it stays untouched until the next save.";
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
