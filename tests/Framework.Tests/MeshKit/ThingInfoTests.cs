/*
 * Pins down the text format shared by ThingInfo and BigThingInfo: type_id:count, optional extras
 * after commas, and '#' between entries. Text is parsed into things, which are merged or scaled,
 * and the result is mostly checked by writing it back to text. Both classes get the same input
 * where they should agree, and are checked apart where a 32-bit count wraps and a big one grows.
 */
using System.Numerics;
using Vek;

namespace Framework.Tests.MeshKit;

public sealed class ThingInfoTests
{
    /// <summary>
    /// Entries are dropped when empty, when the type is 0 or when the count is missing. '_' and ':'
    /// both just separate numbers, so 1:2_3 reads as 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData("1_1001:50", "1_1001:50", 1)]
    [InlineData("2_7:1,3,4", "2_7:1,3,4", 1)]
    [InlineData("1_2:3#", "1_2:3", 1)]
    [InlineData("#", "", 0)]
    [InlineData("", "", 0)]
    [InlineData("1:2_3", "1_2:3", 1)]
    [InlineData(" -1_ 2: 3 ", "-1_2:3", 1)]
    [InlineData("0_5:9#4_1:2", "4_1:2", 1)]
    [InlineData("1_2", "", 0)]
    public void Lists_read_and_write_back(string text, string written, int count)
    {
        var things = ThingInfo.ToThings(text);

        Assert.Equal(count, things.Count);
        Assert.Equal(written, ThingInfo.ToString(things));
        Assert.Equal(written, BigThingInfo.ToString(BigThingInfo.ToThings(text)));
    }

    [Fact]
    public void A_descriptor_holds_its_pieces_and_a_copy_owns_its_extras()
    {
        var thing = new ThingInfo("2_7:1,3,4");
        var copy = new ThingInfo(thing);
        // GetArray hands out the thing's own list, so this changes the copy; the original must
        // still hold only 3 and 4.
        copy.GetArray().Add(9);

        Assert.Equal((2, 7, 1), (thing.GetType(), thing.GetId(), thing.GetCount()));
        Assert.Equal([3, 4], thing.GetArray());
        Assert.Equal([3, 4, 9], copy.GetArray());
    }

    [Fact]
    public void Merging_adds_counts_by_type_and_id_in_first_seen_order_and_drops_later_extras()
    {
        var things = ThingInfo.ToThings("1_5:2#1_5:3,9#2_5:1");

        var merged = ThingInfo.Merge(things);

        Assert.Equal("1_5:5#2_5:1", ThingInfo.ToString(merged));
        // The sum 2 + 3 must not be written into the source entry, which still reads 2.
        Assert.Equal("1_5:2", things[0].ToString());
        Assert.Equal("1_5:5#2_5:1", BigThingInfo.ToString(BigThingInfo.Merge(BigThingInfo.ToThings("1_5:2#1_5:3,9#2_5:1"))));
    }

    /// <summary>
    /// A non-zero first extra takes the factor (2 * 4 = 8) and the count stays 10; with a zero or
    /// absent extra the count is scaled instead.
    /// </summary>
    [Theory]
    [InlineData("3_1:10,2", 4, "3_1:10,8")]
    [InlineData("3_1:10,0", 4, "3_1:40,0")]
    [InlineData("3_1:10", -2, "3_1:-20")]
    public void Scaling_takes_the_first_extra_when_it_is_set_else_the_count(string text, int by, string scaled)
    {
        Assert.Equal(scaled, ThingInfo.Multihing(new ThingInfo(text), by).ToString());
        Assert.Equal(scaled, BigThingInfo.Multihing(new BigThingInfo(text), by).ToString());
    }

    /// <summary>
    /// 2147483648 is one above int.MaxValue and still has to raise FormatException. A doubled or
    /// trailing separator leaves an empty piece, which fails too.
    /// </summary>
    [Theory]
    [InlineData("1_x:5")]
    [InlineData("1__5:5")]
    [InlineData("1_1:2147483648")]
    [InlineData("1_1:5,")]
    public void A_piece_that_is_not_a_32_bit_whole_number_fails_to_read(string text)
    {
        Assert.Throws<FormatException>(() => new ThingInfo(text));
        Assert.Throws<FormatException>(() => ThingInfo.ToThings("1_1:1#" + text));
    }

    [Fact]
    public void Counts_wrap_at_32_bits_but_a_big_count_grows_and_reads_back()
    {
        var small = ThingInfo.Merge(ThingInfo.ToThings("1_1:2147483647#1_1:1"));
        var big = BigThingInfo.Merge(BigThingInfo.ToThings("1_1:2147483647#1_1:1"));
        // The return value can be ignored because scaling changes the thing in place.
        BigThingInfo.Multihing(big[0], 1000);

        Assert.Equal(int.MinValue, small[0].GetCount());
        Assert.Equal("1_1:2147483648000", big[0].ToString());
        Assert.Equal(new BigInteger(2147483648000), new BigThingInfo(big[0].ToString()).GetCount());
        Assert.Throws<FormatException>(() => new BigThingInfo("1_1:12a"));
    }
}
