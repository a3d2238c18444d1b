using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Engine;

/// <summary>Facts about the running application, set by the host where the engine cannot know them.</summary>
public static class AppInfo
{
    static AppInfo() => StaticResets.Register(ResetToDefaults);

    /// <summary>Default of <see cref="Version"/>.</summary>
    public const string DefaultVersion = "1.0.0";

    /// <summary>Default of <see cref="ProductName"/>.</summary>
    public const string DefaultProductName = "Bridge Race";

    /// <summary>Default of <see cref="Identifier"/>.</summary>
    public const string DefaultIdentifier = "bridge-race";

    private static string s_version = DefaultVersion;
    private static string s_productName = DefaultProductName;
    private static string s_identifier = DefaultIdentifier;
    private static SystemLanguageKind? s_systemLanguage;
    private static int s_targetFrameRate = -1;
    private static Action<string>? s_urlOpener;

    /// <summary>Raised by <see cref="Quit"/>; the host ends its loop in response.</summary>
    public static event Action? QuitCalled;

    /// <summary>The application version, e.g. "1.2.3".</summary>
    public static string Version
    {
        get => s_version;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_version = value;
        }
    }

    /// <summary>The product's display name.</summary>
    public static string ProductName
    {
        get => s_productName;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_productName = value;
        }
    }

    /// <summary>The application's package identifier.</summary>
    public static string Identifier
    {
        get => s_identifier;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_identifier = value;
        }
    }

    /// <summary>The user's interface language; unless set, derived from <see cref="CultureInfo.CurrentUICulture"/> on each read.</summary>
    public static SystemLanguageKind SystemLanguage
    {
        get => s_systemLanguage ?? LanguageOf(CultureInfo.CurrentUICulture);
        set => s_systemLanguage = value;
    }

    /// <summary>The current internet reachability, kept up to date by the host; the default assumes a local network.</summary>
    public static ReachabilityKind Reachability { get; set; } = ReachabilityKind.ReachableViaLocalAreaNetwork;

    /// <summary>True while the host runs the game loop.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>Frames per second the host aims for; -1 leaves it to the platform.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is neither -1 nor positive.</exception>
    public static int TargetFrameRate
    {
        get => s_targetFrameRate;
        set
        {
            if (value is 0 or < -1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Use -1 for the platform default or a positive frame rate.");
            }

            s_targetFrameRate = value;
        }
    }

    /// <summary>Whether the game keeps running while its window is in the background.</summary>
    public static bool RunInBackground { get; set; }

    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Opens an accepted URL; by default the desktop's browser launcher, and setting null restores that.</summary>
    [AllowNull]
    public static Action<string> UrlOpener
    {
        get => s_urlOpener ?? OpenWithDesktop;
        set => s_urlOpener = value;
    }

    /// <summary>Asks the host to end the game: sets <see cref="QuitRequested"/> and raises <see cref="QuitCalled"/>.</summary>
    public static void Quit()
    {
        QuitRequested = true;
        QuitCalled?.Invoke();
    }

    /// <summary>Opens an absolute http or https URL with <see cref="UrlOpener"/>; anything else logs one warning and does nothing.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            ConsoleLog.Warning($"OpenUrl ignored '{url}': only absolute http or https URLs are opened.");
            return;
        }

        UrlOpener(uri.AbsoluteUri);
    }

    /// <summary>Restores every default, clears <see cref="QuitRequested"/> and the URL opener override.</summary>
    public static void ResetToDefaults()
    {
        s_version = DefaultVersion;
        s_productName = DefaultProductName;
        s_identifier = DefaultIdentifier;
        s_systemLanguage = null;
        Reachability = ReachabilityKind.ReachableViaLocalAreaNetwork;
        IsPlaying = false;
        s_targetFrameRate = -1;
        RunInBackground = false;
        QuitRequested = false;
        s_urlOpener = null;
    }

    /// <summary>Maps a culture to the languages the game tells apart; script and region decide the kind of Chinese.</summary>
    internal static SystemLanguageKind LanguageOf(CultureInfo culture)
    {
        // Parsing the name keeps the result independent of the culture data installed on the machine.
        string[] parts = culture.Name.Split('-', '_');
        switch (parts[0].ToUpperInvariant())
        {
            case "ZH":
                string? script = Array.Find(parts, p => p.Length == 4);
                if (script is not null)
                {
                    return script.ToUpperInvariant() switch
                    {
                        "HANS" => SystemLanguageKind.ChineseSimplified,
                        "HANT" => SystemLanguageKind.ChineseTraditional,
                        _ => SystemLanguageKind.Chinese,
                    };
                }

                string? region = parts.Length > 1 ? parts[^1].ToUpperInvariant() : null;
                return region switch
                {
                    "CN" or "SG" => SystemLanguageKind.ChineseSimplified,
                    "TW" or "HK" or "MO" => SystemLanguageKind.ChineseTraditional,
                    _ => SystemLanguageKind.Chinese,
                };
            case "PT":
                return SystemLanguageKind.Portuguese;
            case "EN":
                return SystemLanguageKind.English;
            default:
                return SystemLanguageKind.Other;
        }
    }

    private static void OpenWithDesktop(string url)
    {
        // No shell is involved: the URL is passed as one argument, so its characters are never interpreted.
        string launcher = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(launcher) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            ConsoleLog.Warning($"Could not open '{url}' with {launcher}: {ex.Message}");
        }
    }
}
