using System.Globalization;
using System.Numerics;

namespace Vek;

/// <summary>An item descriptor whose count has no size limit; the same text form as <see cref="ThingInfo"/>.</summary>
/// <remarks>The count is read back at any size, so a count past 32 bits survives a round trip through text.</remarks>
public class BigThingInfo
{
    public int type;
    public int id;
    public BigInteger count;
    public List<int> array = new();

    public BigThingInfo() { }

    /// <exception cref="FormatException">A piece is not a whole number (type, id and extras within 32 bits).</exception>
    public BigThingInfo(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var pieces = ThingText.Pieces(str);
        if (pieces.Length < 3)
            return;
        type = ThingText.ReadInt(pieces[0]);
        id = ThingText.ReadInt(pieces[1]);
        count = ThingText.ReadBig(pieces[2]);
        for (var i = 3; i < pieces.Length; i++)
            array.Add(ThingText.ReadInt(pieces[i]));
    }

    public BigThingInfo(BigThingInfo other)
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

    public BigInteger GetCount() => count;

    public void SetCount(BigInteger value) => count = value;

    public List<int> GetArray() => array;

    public override string ToString() => ThingText.Write(type, id, count.ToString(CultureInfo.InvariantCulture), array);

    public static List<BigThingInfo> ToThings(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Split('#').Select(piece => new BigThingInfo(piece)).Where(t => t.type != 0).ToList();
    }

    public static string ToString(List<BigThingInfo> things) => string.Join("#", things.Select(t => t.ToString()));

    public static List<BigThingInfo> Merge(List<BigThingInfo> things) =>
        ThingText.Merge(things, t => (t.type, t.id), t => new BigThingInfo(t), (kept, later) => kept.count += later.count);

    public static BigThingInfo Multihing(BigThingInfo thingInfo, int cnt)
    {
        ArgumentNullException.ThrowIfNull(thingInfo);
        if (thingInfo.array.Count > 0 && thingInfo.array[0] != 0)
            thingInfo.array[0] = unchecked(thingInfo.array[0] * cnt);
        else
            thingInfo.count *= cnt;
        return thingInfo;
    }
}
