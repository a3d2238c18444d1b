/*
 * Finds the value with IndexOf, so a match at index 0 counts, and throws when either string is
 * null.
 */
namespace Vek.StringEx;

/// <summary>Substring search under a chosen comparison.</summary>
public static class String
{
    public static bool Contains(this string source, string value, StringComparison comparisonType)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(value);
        return source.IndexOf(value, comparisonType) >= 0;
    }
}
