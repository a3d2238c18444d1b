using System.Text.RegularExpressions;

namespace Vek;

// The game key is a secret and the device id is personal: neither may reach a log line in clear.
internal static partial class HttpLogMask
{
    public const string Masked = "***";

    public static string Apply(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? string.Empty;
        text = QueryValue().Replace(text, "${k}" + Masked);
        return JsonValue().Replace(text, "${k}\"" + Masked + "\"");
    }

    [GeneratedRegex(@"(?<k>(?:^|[?&#\s])(?:gamekey|udid)=)[^&#\s]*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex QueryValue();

    [GeneratedRegex(@"(?<k>""(?:gamekey|udid)""\s*:\s*)""(?:[^""\\]|\\.)*""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex JsonValue();
}
