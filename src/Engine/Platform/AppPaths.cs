namespace Engine;

/// <summary>The game's folders, with "/" separators and no trailing slash.</summary>
/// <remarks>Unconfigured paths are computed on every read, so a changed <see cref="GameFolderName"/> takes effect at once.</remarks>
public static class AppPaths
{
    static AppPaths() => StaticResets.Register(ResetToDefaults);

    /// <summary>Default of <see cref="GameFolderName"/>.</summary>
    public const string DefaultGameFolderName = "bridge-race";

    private static string s_gameFolderName = DefaultGameFolderName;
    private static string? s_packagedContent;
    private static string? s_persistent;
    private static string? s_data;
    private static string? s_temporaryCache;
    private static string? s_packageFile;
    private static string? s_createdPersistent;

    /// <summary>Name of the game's folder inside the user's data and cache folders.</summary>
    /// <exception cref="ArgumentException">The name is blank or contains a path separator.</exception>
    public static string GameFolderName
    {
        get => s_gameFolderName;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            if (value.Contains('/', StringComparison.Ordinal) || value.Contains('\\', StringComparison.Ordinal) || value is "." or "..")
            {
                throw new ArgumentException($"Game folder name '{value}' must be a single folder name without separators.", nameof(value));
            }

            s_gameFolderName = value;
        }
    }

    /// <summary>Read-only content shipped with the game; by default the folder "content" beside the executable.</summary>
    public static string PackagedContentPath => s_packagedContent ?? Normalize(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Writable per-user data folder, created on first read; by default $XDG_DATA_HOME (or ~/.local/share) plus <see cref="GameFolderName"/>.</summary>
    /// <exception cref="IOException">The folder cannot be created.</exception>
    public static string PersistentDataPath
    {
        get
        {
            string path = s_persistent ?? UserFolder("XDG_DATA_HOME", ".local/share") + "/" + s_gameFolderName;
            if (!string.Equals(path, s_createdPersistent, StringComparison.Ordinal))
            {
                CreatePersistent(path);
                s_createdPersistent = path;
            }

            return path;
        }
    }

    /// <summary>The application data folder; on desktop by default the persistent data folder.</summary>
    public static string DataPath => s_data ?? PersistentDataPath;

    /// <summary>Folder for files that may be deleted between runs; by default $XDG_CACHE_HOME (or ~/.cache) plus <see cref="GameFolderName"/>.</summary>
    public static string TemporaryCachePath => s_temporaryCache ?? UserFolder("XDG_CACHE_HOME", ".cache") + "/" + s_gameFolderName;

    /// <summary>The installed package file; on desktop by default "package.zip" in the packaged content folder.</summary>
    public static string PackageFilePath => s_packageFile ?? PackagedContentPath + "/package.zip";

    /// <summary>Overrides the given paths; a null argument leaves that path as it is.</summary>
    /// <exception cref="ArgumentException">A given path is blank.</exception>
    public static void Configure(
        string? packagedContent = null,
        string? persistent = null,
        string? data = null,
        string? temporaryCache = null,
        string? packageFile = null)
    {
        // Validate everything first so a bad argument leaves no half-applied configuration.
        string? newPackagedContent = NormalizeArgument(packagedContent, nameof(packagedContent));
        string? newPersistent = NormalizeArgument(persistent, nameof(persistent));
        string? newData = NormalizeArgument(data, nameof(data));
        string? newTemporaryCache = NormalizeArgument(temporaryCache, nameof(temporaryCache));
        string? newPackageFile = NormalizeArgument(packageFile, nameof(packageFile));
        s_packagedContent = newPackagedContent ?? s_packagedContent;
        s_persistent = newPersistent ?? s_persistent;
        s_data = newData ?? s_data;
        s_temporaryCache = newTemporaryCache ?? s_temporaryCache;
        s_packageFile = newPackageFile ?? s_packageFile;
    }

    /// <summary>Drops every override and restores the default <see cref="GameFolderName"/>.</summary>
    public static void ResetToDefaults()
    {
        s_gameFolderName = DefaultGameFolderName;
        s_packagedContent = null;
        s_persistent = null;
        s_data = null;
        s_temporaryCache = null;
        s_packageFile = null;
    }

    /// <summary>Turns separators into "/" and drops trailing slashes, keeping a root such as "/" or "C:/".</summary>
    internal static string Normalize(string path)
    {
        string result = path.Replace('\\', '/');
        while (result.Length > 1 && result[^1] == '/' && !(result.Length == 3 && result[1] == ':'))
        {
            result = result[..^1];
        }

        return result;
    }

    private static string? NormalizeArgument(string? path, string parameterName)
    {
        if (path is null)
        {
            return null;
        }

        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("A configured path must not be blank; pass null to keep the current one.", parameterName);
        }

        return Normalize(path);
    }

    private static string UserFolder(string variable, string homeRelative)
    {
        // The base-directory convention ignores relative values.
        string? fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathFullyQualified(fromEnvironment))
        {
            return Normalize(fromEnvironment);
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            throw new InvalidOperationException(
                $"No home folder is known and ${variable} is not set: set one of them or call AppPaths.Configure with explicit paths.");
        }

        return Normalize(home) + "/" + homeRelative;
    }

    private static void CreatePersistent(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"Cannot create the persistent data folder '{path}' ({ex.Message}): make it writable or call AppPaths.Configure(persistent: ...).", ex);
        }
    }
}
