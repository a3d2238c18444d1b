using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Vek;

/// <summary>The framework's short colour codes ("#G", "#Y", ...) turned into rich-text colour tags.</summary>
public static partial class TextExtention
{
    private const string ColourTag = "<color={0}>";

    private static readonly Dictionary<string, string> s_colours = new(StringComparer.Ordinal)
    {
        ["#G"] = "#4eff00",
        ["#Y"] = "#fcff00",
        ["#B"] = "#00e4ff",
        ["#W"] = "#ffffff",
        ["#R"] = "#e83828",
        ["#U"] = "#41220e",
        ["#H"] = "#ffffff",
    };

    /// <summary><paramref name="origin"/> with each colour code opening a colour that runs to the next code or the end.</summary>
    public static string Fix(this UiTextBase? text, string origin)
    {
        ArgumentNullException.ThrowIfNull(origin);
        var matches = CodePattern().Matches(origin);
        if (matches.Count == 0)
            return origin;
        var result = new StringBuilder(origin.Length + 32);
        var copied = 0;
        var open = false;
        foreach (Match match in matches)
        {
            if (!IsColorSymbol(match.Value))
                continue;
            result.Append(origin, copied, match.Index - copied);
            if (open)
                result.Append("</color>");
            result.AppendFormat(CultureInfo.InvariantCulture, ColourTag, GetColorSymbol(match.Value));
            open = true;
            copied = match.Index + match.Length;
        }
        result.Append(origin, copied, origin.Length - copied);
        if (open)
            result.Append("</color>");
        return result.ToString();
    }

    /// <summary>Whether <paramref name="str"/> is one of the seven codes.</summary>
    public static bool IsColorSymbol(string? str) => str is not null && s_colours.ContainsKey(str);

    /// <summary>The colour of a code; any other text gives white.</summary>
    public static string GetColorSymbol(string? str) => str is not null && s_colours.TryGetValue(str, out var colour) ? colour : "#ffffff";

    [GeneratedRegex(@"#\w")]
    private static partial Regex CodePattern();
}
