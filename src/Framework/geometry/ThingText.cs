/*
 * Turns item descriptors into text and back, and holds the list work that the descriptor types
 * delegate here. Reading goes from ToThings, which cuts a list at "#", through the caller's read
 * function, whose constructor uses Pieces and the number readers; Write and Join go the other way.
 * It keeps no state, but Multiply changes the object it is given, while Merge works on copies.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vek;

// The text form shared by the item descriptors: pieces split at "_", ":" and ",", lists at "#".
internal static partial class ThingText
{
    private const NumberStyles Integer = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    [GeneratedRegex("[_:,]")]
    private static partial Regex Separators();

    /// <summary>
    /// Split keeps empty pieces, so "1_1001:" still yields three and the empty count then fails in
    /// the number reader.
    /// </summary>
    public static string[] Pieces(string text) => Separators().Split(text);

    /// <summary>A signed 32-bit decimal; an empty piece, letters and an overflow all fail the same way.</summary>
    public static int ReadInt(string piece) => int.TryParse(piece, Integer, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new FormatException($"'{piece}' is not a whole number within 32 bits: item texts read like 1_1001:50,3.");

    public static BigInteger ReadBig(string piece) => BigInteger.TryParse(piece, Integer, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new FormatException($"'{piece}' is not a whole number: item texts read like 1_1001:50,3.");

    public static string Write(int type, int id, string count, List<int> array)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{type}_{id}:{count}");
        return array.Count == 0 ? text : text + "," + string.Join(",", array.Select(v => v.ToString(CultureInfo.InvariantCulture)));
    }

    public static List<T> ToThings<T, TCount>(string text, Func<string, T> read)
        where T : ThingInfoBase<TCount> where TCount : struct, IBinaryInteger<TCount>
    {
        ArgumentNullException.ThrowIfNull(text);
        // An empty text, or a doubled or trailing "#", gives a piece with too few parts; its
        // descriptor keeps type 0 and is dropped here.
        return text.Split('#').Select(read).Where(t => t.type != 0).ToList();
    }

    public static string Join<T>(IEnumerable<T> things) => string.Join("#", things.Select(t => t!.ToString()));

    /// <summary>One kept copy per type and id, in first-seen order, with the later counts added in.</summary>
    public static List<T> Merge<T, TCount>(IEnumerable<T> things, Func<T, T> copy)
        where T : ThingInfoBase<TCount> where TCount : struct, IBinaryInteger<TCount>
    {
        ArgumentNullException.ThrowIfNull(things);
        var kept = new Dictionary<(int Type, int Id), T>();
        var result = new List<T>();
        foreach (var thing in things)
        {
            var pair = (thing.type, thing.id);
            if (kept.TryGetValue(pair, out var first))
            {
                // The sum goes into the copy, so the caller's objects stay unchanged. Extras of
                // later duplicates are not taken over: 1_5:2,3 and 1_5:4,9 merge to 1_5:6,3.
                first.AddCount(thing.count);
                continue;
            }
            var made = copy(thing);
            kept[pair] = made;
            result.Add(made);
        }
        return result;
    }

    public static T Multiply<T, TCount>(T thingInfo, int cnt)
        where T : ThingInfoBase<TCount> where TCount : struct, IBinaryInteger<TCount>
    {
        ArgumentNullException.ThrowIfNull(thingInfo);
        thingInfo.Scale(cnt);
        return thingInfo;
    }
}
