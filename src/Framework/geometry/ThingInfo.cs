using System.Globalization;

namespace Vek;

/// <summary>An amount of an item: kind, identifier, a 32-bit count and extra values; text form 1_1001:50,3, lists joined by "#".</summary>
/// <remarks>32-bit arithmetic on the count and the extras wraps round.</remarks>
public class ThingInfo
{
    public int type;
    public int id;
    public int count;
    public List<int> array = new();

    public ThingInfo() { }

    /// <summary>Reads "type_id:count[,extra…]"; with fewer than three pieces it stays empty.</summary>
    /// <exception cref="FormatException">A piece is not a 32-bit whole number.</exception>
    public ThingInfo(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var pieces = ThingText.Pieces(str);
        if (pieces.Length < 3)
            return;
        type = ThingText.ReadInt(pieces[0]);
        id = ThingText.ReadInt(pieces[1]);
        count = ThingText.ReadInt(pieces[2]);
        for (var i = 3; i < pieces.Length; i++)
            array.Add(ThingText.ReadInt(pieces[i]));
    }

    public ThingInfo(ThingInfo other)
    {
        ArgumentNullException.ThrowIfNull(other);
        type = other.type;
        id = other.id;
        count = other.count;
        array = new List<int>(other.array);
    }

    public void SetArray(List<int> values) => array.AddRange(values);

    public new int GetType() => type;

    public void SetType(int value) => type = value;

    public int GetId() => id;

    public void SetId(int value) => id = value;

    public int GetCount() => count;

    public void SetCount(int value) => count = value;

    public List<int> GetArray() => array;

    public override string ToString() => ThingText.Write(type, id, count.ToString(CultureInfo.InvariantCulture), array);

    /// <summary>The descriptors of a "#"-joined list, without the empty (type 0) ones.</summary>
    public static List<ThingInfo> ToThings(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Split('#').Select(piece => new ThingInfo(piece)).Where(t => t.type != 0).ToList();
    }

    public static string ToString(List<ThingInfo> things) => string.Join("#", things.Select(t => t.ToString()));

    public static List<ThingInfo> Merge(List<ThingInfo> things) =>
        ThingText.Merge(things, t => (t.type, t.id), t => new ThingInfo(t), (kept, later) => kept.count = unchecked(kept.count + later.count));

    /// <summary>Scales the first extra value when it is set, else the count; returns the same descriptor.</summary>
    public static ThingInfo Multihing(ThingInfo thingInfo, int cnt)
    {
        ArgumentNullException.ThrowIfNull(thingInfo);
        if (thingInfo.array.Count > 0 && thingInfo.array[0] != 0)
            thingInfo.array[0] = unchecked(thingInfo.array[0] * cnt);
        else
            thingInfo.count = unchecked(thingInfo.count * cnt);
        return thingInfo;
    }
}
