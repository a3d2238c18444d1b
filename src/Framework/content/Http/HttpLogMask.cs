using System.Text.RegularExpressions;
using Engine;

namespace Vek;

// The game key is a secret and the device id is personal: neither may reach a log line in clear.
internal static partial class HttpLogMask
{
    static HttpLogMask() => StaticResets.Register(ResetForTests);

    public const string Masked = "***";

    // Shorter values would mask ordinary text; real keys are longer.
    private const int MinSecretLength = 3;

    // Lines are masked on worker threads too.
    private static readonly Lock s_gate = new();
    private static string[] s_secrets = [];

    /// <summary>Masks <paramref name="value"/> wherever it appears in later lines, whatever key carries it.</summary>
    public static void AddSecretValue(string? value)
    {
        if (value is null || value.Length < MinSecretLength)
            return;
        lock (s_gate)
        {
            if (Array.IndexOf(s_secrets, value) < 0)
                s_secrets = [.. s_secrets, value];
        }
    }

    public static string Apply(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? string.Empty;
        text = QueryValue().Replace(text, "${k}" + Masked);
        text = JsonValue().Replace(text, "${k}\"" + Masked + "\"");
        foreach (var secret in Volatile.Read(ref s_secrets))
        {
            text = text.Replace(secret, Masked, StringComparison.Ordinal);
            // The same value as it travels in a URL.
            var escaped = Uri.EscapeDataString(secret);
            if (escaped != secret)
                text = text.Replace(escaped, Masked, StringComparison.Ordinal);
        }
        return text;
    }

    internal static void ResetForTests()
    {
        lock (s_gate)
            s_secrets = [];
    }

    [GeneratedRegex(@"(?<k>(?:^|[?&#\s])(?:gamekey|udid)=)[^&#\s]*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex QueryValue();

    [GeneratedRegex(@"(?<k>""(?:gamekey|udid)""\s*:\s*)""(?:[^""\\]|\\.)*""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex JsonValue();
}
