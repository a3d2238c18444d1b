using System.Globalization;

namespace ContentBuilder.Database;

/// <summary>The '#'-separated integer lists of the list columns ("3#1#2").</summary>
public static class NumberList
{
    /// <summary>Joins values with '#'.</summary>
    public static string Join(IEnumerable<int> values) => string.Join('#', values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Parses a list the way the game will: at least one element, every element plain decimal digits (no sign, no
    /// blanks, no empty piece) that fits a 32-bit integer. Returns null and the reason when the text is not such a list.
    /// </summary>
    public static IReadOnlyList<int>? TryParse(string? text, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(text))
        {
            problem = "is empty; write at least one integer, e.g. 1 or 1#2";
            return null;
        }
        var values = new List<int>();
        var pieces = text.Split('#');
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece.Length == 0)
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"'{text}' has an empty element at position {i + 1}; remove the extra '#'");
                return null;
            }
            if (!piece.All(char.IsAsciiDigit))
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"'{text}' has the element '{piece}', which is not plain decimal digits; write integers joined by '#' without blanks");
                return null;
            }
            if (!int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                problem = $"'{text}' has the element '{piece}', which is too large for a 32-bit integer";
                return null;
            }
            values.Add(value);
        }
        return values;
    }
}
