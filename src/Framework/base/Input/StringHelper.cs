using System.Globalization;
using System.Text;

namespace Vek;

/// <summary>Identifier case conversion between snake case and camel case (table names of the configuration classes).</summary>
public static class StringHelper
{
    public static bool IsUpper(char c) => c is >= 'A' and <= 'Z';

    public static bool IsLower(char c) => c is >= 'a' and <= 'z';

    /// <summary>Each ASCII capital becomes "_" and its lower-case letter; a leading capital gives a leading "_".</summary>
    public static string Snake(string ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        var sb = new StringBuilder(ctx.Length + 4);
        foreach (var c in ctx)
        {
            if (IsUpper(c))
                sb.Append('_').Append((char)(c + ('a' - 'A')));
            else
                sb.Append(c);
        }
        return sb.ToString().ToLower(CultureInfo.InvariantCulture);
    }

    /// <summary>Drops "_" and raises the letter after it; every other capital, the first one included, is lowered.</summary>
    public static string Camel(string ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        var sb = new StringBuilder(ctx.Length);
        var lowerCapitals = true;
        var raiseNext = false;
        foreach (var c in ctx)
        {
            if (c == '_')
            {
                lowerCapitals = false;
                raiseNext = true;
                continue;
            }
            if (IsUpper(c))
                sb.Append(lowerCapitals ? (char)(c + ('a' - 'A')) : c);
            else if (IsLower(c))
                sb.Append(raiseNext ? (char)(c - ('a' - 'A')) : c);
            else
                sb.Append(c);
            lowerCapitals = true;
            raiseNext = false;
        }
        return sb.ToString();
    }
}
