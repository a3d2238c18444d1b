using Engine;

namespace Vek;

/// <summary>The back end's base address, a deployment setting. Requests carry the game key and device ids, so
/// only https is accepted; empty means there is no back end.</summary>
public static class BackendAddress
{
    static BackendAddress() => StaticResets.Register(ResetForTests);

    private static string s_baseUrl = string.Empty;

    public static string BaseUrl => s_baseUrl;

    public static bool IsSet => s_baseUrl.Length > 0;

    /// <summary>Sets the address; anything but an absolute https address is refused with an error line and
    /// leaves the previous one. Returns whether it was taken.</summary>
    public static bool Set(string? baseUrl)
    {
        string text = (baseUrl ?? string.Empty).Trim();
        if (text.Length == 0)
        {
            s_baseUrl = string.Empty;
            return true;
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0
            || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            ConsoleLog.Error("Back-end address refused: \"" + text + "\" must be an https address such as https://host.example (no query); the game key and device ids travel to it.");
            return false;
        }
        s_baseUrl = text.TrimEnd('/');
        return true;
    }

    internal static void ResetForTests() => s_baseUrl = string.Empty;
}
