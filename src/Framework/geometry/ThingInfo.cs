namespace Vek;

/// <summary>An amount of an item: kind, identifier, a 32-bit count and extra values; text form 1_1001:50,3, lists joined by "#".</summary>
/// <remarks>32-bit arithmetic on the count and the extras wraps round.</remarks>
public class ThingInfo : ThingInfoBase<int>
{
    public ThingInfo() { }

    /// <summary>Reads "type_id:count[,extra…]"; with fewer than three pieces it stays empty.</summary>
    /// <exception cref="FormatException">A piece is not a 32-bit whole number.</exception>
    public ThingInfo(string str) : base(str, ThingText.ReadInt) { }

    public ThingInfo(ThingInfo other) : base(other) { }

    /// <summary>The descriptors of a "#"-joined list, without the empty (type 0) ones.</summary>
    public static List<ThingInfo> ToThings(string str) => ThingText.ToThings<ThingInfo, int>(str, piece => new ThingInfo(piece));

    public static string ToString(List<ThingInfo> things) => ThingText.Join(things);

    public static List<ThingInfo> Merge(List<ThingInfo> things) => ThingText.Merge<ThingInfo, int>(things, t => new ThingInfo(t));

    /// <summary>Scales the first extra value when it is set, else the count; returns the same descriptor.</summary>
    public static ThingInfo Multihing(ThingInfo thingInfo, int cnt) => ThingText.Multiply<ThingInfo, int>(thingInfo, cnt);
}
