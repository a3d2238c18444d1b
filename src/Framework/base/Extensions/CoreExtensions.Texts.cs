using System.Text.RegularExpressions;
using Engine;

namespace Vek;

/// <summary>Small extension operations on collections, texts, maps, scene objects, vectors and colours.</summary>
public static partial class CoreExtensions
{
    private static readonly Regex s_spaces = new("([a-z]) ?([A-Z])", RegexOptions.CultureInvariant);

    // Stops at the first closing bracket, so "[a] and [b]" opens both pairs.
    private static readonly Regex s_brackets = new(@"\[([^\]]*)\]", RegexOptions.CultureInvariant);

    public static int SetRandomSign(this int value) => Rng.Value < 0.5f ? -value : value;

    public static float SetRandomSign(this float value) => Rng.Value < 0.5f ? -value : value;

    public static double SetRandomSign(this double value) => Rng.Value < 0.5f ? -value : value;

    public static string AddSpaces(this string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return s_spaces.Replace(value, "$1 $2");
    }

    public static string FindStringInsideBrackets(this string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return s_brackets.Replace(value, "$1");
    }
}
