using System.Text;

namespace Engine;

/// <summary>Resources that ship with the game itself, found by path: settings texts, the log console's textures and skin, and fallback clips.</summary>
/// <remarks>
/// <para>Paths resolve in this order: a text registered under the exact path; "Settings/&lt;name&gt;" read from the
/// packaged files (the name as given, then with ".json", ".txt" or ".bytes"); "Audio/&lt;name&gt;" from
/// <see cref="BuiltInClips"/>; a texture or skin name from <see cref="GuiBuiltIns"/>. Anything else is null.</para>
/// <para>Texts come back as <see cref="TextAsset"/>, clips as <see cref="AudioClip"/>, textures as <see cref="Texture2D"/>
/// and the skin as <see cref="GuiSkin"/>. Main thread only.</para>
/// </remarks>
public static class BuiltInResources
{
    /// <summary>The folder of built-in settings texts.</summary>
    public const string SettingsPrefix = "Settings/";

    /// <summary>The folder of built-in fallback clips.</summary>
    public const string AudioPrefix = "Audio/";

    private static readonly string[] s_settingsExtensions = ["", ".json", ".txt", ".bytes"];
    private static readonly Dictionary<string, Registered> s_registered = new(StringComparer.Ordinal);

    static BuiltInResources() => StaticResets.Register(Clear);

    /// <summary>The paths registered so far.</summary>
    public static IReadOnlyCollection<string> RegisteredPaths => s_registered.Keys;

    /// <summary>Registers (or replaces) a text resource under an exact path, e.g. "Settings/level".</summary>
    public static void RegisterText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        RegisterBytes(path, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Registers (or replaces) a raw-bytes resource under an exact path.</summary>
    public static void RegisterBytes(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        s_registered[path] = new Registered(bytes.ToArray());
    }

    /// <summary>Removes a registration; false when the path was not registered.</summary>
    public static bool Unregister(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return s_registered.Remove(path);
    }

    /// <summary>Removes every registration.</summary>
    public static void Clear() => s_registered.Clear();

    /// <summary>The resource at the path, or null when nothing built in has that path.</summary>
    public static object? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (s_registered.TryGetValue(path, out var registered))
            return registered.Asset(path);
        if (path.StartsWith(SettingsPrefix, StringComparison.Ordinal))
            return LoadSettings(path);
        if (path.StartsWith(AudioPrefix, StringComparison.Ordinal))
            return BuiltInClips.Find(path[AudioPrefix.Length..]) ?? BuiltInClips.Find(path);
        return (object?)GuiBuiltIns.FindTexture(path) ?? GuiBuiltIns.FindSkin(path);
    }

    /// <summary>The resource at the path when it is a T, else null.</summary>
    public static T? Load<T>(string path) where T : class => Load(path) as T;

    /// <summary>The text of the text resource at the path, or null.</summary>
    public static string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    /// <summary>The same load as a task; built-in loads are immediate, so the task is already complete.</summary>
    public static Task<object?> LoadAsync(string path) => Task.FromResult(Load(path));

    private static TextAsset? LoadSettings(string path)
    {
        try
        {
            foreach (var extension in s_settingsExtensions)
            {
                var candidate = path + extension;
                if (PackagedFiles.Exists(candidate))
                    return new TextAsset(PackagedFiles.ReadAllBytes(candidate)) { Name = Path.GetFileName(path) };
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or PackagedPathException or InvalidDataException or InvalidOperationException)
        {
            ConsoleLog.Warning($"Built-in resource '{path}' cannot be read: {ex.Message}");
        }
        return null;
    }

    private sealed class Registered(byte[] bytes)
    {
        private TextAsset? m_asset;

        public TextAsset Asset(string path)
        {
            if (m_asset is null || m_asset.IsDestroyed)
                m_asset = new TextAsset(bytes) { Name = Path.GetFileName(path) };
            return m_asset;
        }
    }
}
