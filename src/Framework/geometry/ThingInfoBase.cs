using System.Globalization;
using System.Numerics;

namespace Vek;

/// <summary>What the item descriptors share: kind, identifier, count and extra values, and their text form; only the count's number type differs.</summary>
public abstract class ThingInfoBase<TCount> where TCount : struct, IBinaryInteger<TCount>
{
    public int type;
    public int id;
    public TCount count;
    public List<int> array = new();

    protected ThingInfoBase() { }

    protected ThingInfoBase(string str, Func<string, TCount> readCount)
    {
        ArgumentNullException.ThrowIfNull(str);
        ArgumentNullException.ThrowIfNull(readCount);
        var pieces = ThingText.Pieces(str);
        if (pieces.Length < 3)
            return;
        type = ThingText.ReadInt(pieces[0]);
        id = ThingText.ReadInt(pieces[1]);
        count = readCount(pieces[2]);
        for (var i = 3; i < pieces.Length; i++)
            array.Add(ThingText.ReadInt(pieces[i]));
    }

    protected ThingInfoBase(ThingInfoBase<TCount> other)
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

    public TCount GetCount() => count;

    public void SetCount(TCount value) => count = value;

    public List<int> GetArray() => array;

    public override string ToString() => ThingText.Write(type, id, count.ToString(null, CultureInfo.InvariantCulture), array);

    // A 32-bit count wraps round; a big one just grows.
    internal void AddCount(TCount more) => count = unchecked(count + more);

    // Scales the first extra value when it is set, else the count.
    internal void Scale(int cnt)
    {
        if (array.Count > 0 && array[0] != 0)
            array[0] = unchecked(array[0] * cnt);
        else
            count = unchecked(count * TCount.CreateTruncating(cnt));
    }
}
