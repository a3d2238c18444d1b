namespace Engine;

/// <summary>The GUI's built-in resources, found by name: the log console's textures and the "InGameLogsScrollerSkin" skin.</summary>
/// <remarks>
/// Textures: "log_icon", "warning_icon", "error_icon" (32×32 icons) and "bar", "button_active", "even_log", "odd_log",
/// "selected" (solid fills for the tool bar, a lit button, alternating rows and the selected row). Each resource is made
/// once and shared, so change copies rather than the originals.
/// </remarks>
public static class GuiBuiltIns
{
    /// <summary>The skin of the log list, whose label style draws 30-pixel rows.</summary>
    public const string LogsScrollerSkinName = "InGameLogsScrollerSkin";

    private static readonly Dictionary<string, Func<string, Texture2D>> s_makers = new(StringComparer.Ordinal)
    {
        ["log_icon"] = GuiTextures.LogIcon,
        ["warning_icon"] = GuiTextures.WarningIcon,
        ["error_icon"] = GuiTextures.ErrorIcon,
        ["bar"] = n => GuiTextures.Solid(n, new Colour(0.11f, 0.11f, 0.12f, 0.94f)),
        ["button_active"] = n => GuiTextures.Solid(n, new Colour(0.22f, 0.45f, 0.76f, 1f)),
        ["even_log"] = n => GuiTextures.Solid(n, new Colour(0.15f, 0.15f, 0.16f, 0.9f)),
        ["odd_log"] = n => GuiTextures.Solid(n, new Colour(0.2f, 0.2f, 0.22f, 0.9f)),
        ["selected"] = n => GuiTextures.Solid(n, new Colour(0.2f, 0.38f, 0.66f, 0.95f)),
    };

    private static readonly Dictionary<string, Texture2D> s_textures = new(StringComparer.Ordinal);
    private static GuiSkin? s_logsSkin;

    /// <summary>The names <see cref="FindTexture"/> knows.</summary>
    public static IReadOnlyCollection<string> TextureNames => s_makers.Keys;

    /// <summary>The built-in texture of that name (exact case), made on first use and again if it was destroyed; null for an unknown name.</summary>
    public static Texture2D? FindTexture(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (s_textures.TryGetValue(name, out var texture) && texture.IsAlive())
            return texture;
        if (!s_makers.TryGetValue(name, out var make))
            return null;
        texture = make(name);
        s_textures[name] = texture;
        return texture;
    }

    /// <summary>The built-in texture of that name.</summary>
    /// <exception cref="KeyNotFoundException">No built-in texture has that name.</exception>
    public static Texture2D GetTexture(string name) => FindTexture(name) ?? throw new KeyNotFoundException(
        $"There is no built-in GUI texture '{name}': use one of {string.Join(", ", s_makers.Keys)}.");

    /// <summary>The built-in skin of that name ("InGameLogsScrollerSkin"), or null.</summary>
    public static GuiSkin? FindSkin(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name == LogsScrollerSkinName ? s_logsSkin ??= GuiSkins.CreateLogsScroller(LogsScrollerSkinName) : null;
    }

    /// <summary>The built-in skin of that name.</summary>
    /// <exception cref="KeyNotFoundException">No built-in skin has that name.</exception>
    public static GuiSkin GetSkin(string name) => FindSkin(name) ?? throw new KeyNotFoundException(
        $"There is no built-in GUI skin '{name}': the one built-in skin is '{LogsScrollerSkinName}' (GuiSkin.Default is the default look).");
}
