using System.Numerics;

namespace Vek;

/// <summary>An item descriptor whose count has no size limit; the same text form as <see cref="ThingInfo"/>.</summary>
/// <remarks>The count is read back at any size, so a count past 32 bits survives a round trip through text.</remarks>
public class BigThingInfo : ThingInfoBase<BigInteger>
{
    public BigThingInfo() { }

    /// <exception cref="FormatException">A piece is not a whole number (type, id and extras within 32 bits).</exception>
    public BigThingInfo(string str) : base(str, ThingText.ReadBig) { }

    public BigThingInfo(BigThingInfo other) : base(other) { }

    public static List<BigThingInfo> ToThings(string str) => ThingText.ToThings<BigThingInfo, BigInteger>(str, piece => new BigThingInfo(piece));

    public static string ToString(List<BigThingInfo> things) => ThingText.Join(things);

    public static List<BigThingInfo> Merge(List<BigThingInfo> things) => ThingText.Merge<BigThingInfo, BigInteger>(things, t => new BigThingInfo(t));

    public static BigThingInfo Multihing(BigThingInfo thingInfo, int cnt) => ThingText.Multiply<BigThingInfo, BigInteger>(thingInfo, cnt);
}
