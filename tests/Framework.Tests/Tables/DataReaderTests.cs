/*
 * Checks DataReader, which reads little-endian table data from a stream and refuses to go beyond a
 * bound. TableBytes builds the input, the reader takes values back in the same order, and the
 * stream's position shows how much was consumed. The bound may be the stream's end, a given limit
 * or, inside ReadStruct, the end of that struct. Crossing it raises DataReaderException with
 * position, bound and needed size, whereas ReadTag and ReadHeader answer with -1 or false on short
 * input.
 */
using Vek;

namespace Framework.Tests.Tables;

public sealed class DataReaderTests
{
    /// <summary>
    /// The stream is handed out as well, so that a test can compare its position with the bytes a
    /// read should have used.
    /// </summary>
    private static DataReader Reader(TableBytes bytes, out MemoryStream stream)
    {
        stream = bytes.ToStream();
        return new DataReader(stream);
    }

    [Fact]
    public void Scalars_read_little_endian_in_order()
    {
        // Some values are written signed and read unsigned: -1 as a long comes back as
        // ulong.MaxValue. Byte 9 must read as true, so the test is for non-zero and not for 1, and
        // the last 3 is Wednesday because Sunday is 0.
        var data = new TableBytes().Int(-7).Long(1L << 40).Int(unchecked((int)0xFFFFFFFE)).Long(-1).Float(2.5f).Byte(0).Byte(9)
            .Text("").Text("héllo 你好").Int(3);
        var reader = Reader(data, out var stream);

        Assert.Equal(-7, reader.ReadInt32());
        Assert.Equal(1L << 40, reader.ReadInt64());
        Assert.Equal(0xFFFFFFFEu, reader.ReadUInt32());
        Assert.Equal(ulong.MaxValue, reader.ReadUInt64());
        Assert.Equal(2.5f, reader.ReadFloat());
        Assert.False(reader.ReadBool());
        Assert.True(reader.ReadBool());
        long beforeEmpty = stream.Position;
        Assert.Equal("", reader.ReadString());
        // An empty string still takes up the four bytes of its count.
        Assert.Equal(beforeEmpty + 4, stream.Position);
        Assert.Equal("héllo 你好", reader.ReadString());
        Assert.Equal(DayOfWeek.Wednesday, reader.ReadEnum<DayOfWeek>());
        Assert.Equal(stream.Length, stream.Position);
    }

    [Fact]
    public void Arrays_plain_counted_and_of_strings()
    {
        // Plain arrays carry no count, so the caller passes it; the Array2 reads take the number
        // of inner arrays, and each inner one starts with its own count. Here 2, 5, 6 is an array
        // of two, and the 0 after it an empty one.
        var data = new TableBytes().Int(1).Int(2).Byte(1).Byte(0)
            .Int(2).Int(5).Int(6).Int(0).Int(1).Long(9)
            .Text("a").Text("bc").Int(1).Text("x").Int(0);
        var reader = Reader(data, out var stream);

        long before = stream.Position;
        Assert.Empty(reader.ReadInt32Array(0));
        Assert.Equal(before, stream.Position);
        Assert.Equal([1, 2], reader.ReadInt32Array(2));
        Assert.Equal([true, false], reader.ReadBoolArray(2));
        var nested = reader.ReadInt32Array2(2);
        Assert.Equal([5, 6], nested[0]);
        Assert.Empty(nested[1]);
        Assert.Equal([9L], reader.ReadInt64Array2(1)[0]);
        Assert.Equal(["a", "bc"], reader.ReadStringArray(2));
        var strings2 = reader.ReadStringArray2(2);
        Assert.Equal(["x"], strings2[0]);
        Assert.Empty(strings2[1]);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(3, -1)]
    [InlineData(4, 42)]
    public void A_tag_needs_four_bytes_before_the_bound(int available, int expected)
    {
        // Cuts the four bytes of 42 down to the given number, so each shorter case ends inside the
        // value.
        var bytes = new TableBytes().Int(42).ToArray()[..available];
        var reader = new DataReader(new MemoryStream(bytes));
        // Too few bytes give -1 instead of an exception, which lets a handler use ReadTag to learn
        // that its struct has ended.
        Assert.Equal(expected, reader.ReadTag());
    }

    /// <summary>
    /// The last number is the bytes used: 4 for the count, the text, then 4 for the version. A
    /// wrong text stops the read before the version, so "ABC" uses 7 and "WEXY" 8, while a wrong
    /// version has been read and gives 11.
    /// </summary>
    [Theory]
    [InlineData("WEX", 2, true, 11)]
    [InlineData("WEX", 3, false, 11)]
    [InlineData("ABC", 2, false, 7)]
    [InlineData("WEXY", 2, false, 8)]
    public void Header(string text, int version, bool expected, long consumed)
    {
        var reader = Reader(new TableBytes().Text(text).Int(version), out var stream);
        Assert.Equal(expected, reader.ReadHeader());
        Assert.Equal(consumed, stream.Position);
    }

    /// <summary>
    /// In order: no data, half a length, a length of int.MaxValue with one byte behind it, and the
    /// right text with a version cut off after one byte.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 3, 0 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F, 1 })]
    [InlineData(new byte[] { 3, 0, 0, 0, (byte)'W', (byte)'E', (byte)'X', 2 })]
    public void A_file_too_short_or_foreign_for_a_header_is_false_not_an_error(byte[] bytes) =>
        Assert.False(new DataReader(new MemoryStream(bytes)).ReadHeader());

    /// <summary>
    /// Every entry needs more than is left of seven bytes. After the first int three bytes remain,
    /// too few for a string count or a struct length. The huge float array also guards the size
    /// sum: int.MaxValue times 4 would wrap to -4 in 32 bits and seem to fit.
    /// </summary>
    public static TheoryData<string, Action<DataReader>> Truncated => new()
    {
        { "int", r => { r.ReadInt32(); r.ReadInt32(); } },
        { "long", r => r.ReadInt64() },
        { "string bytes", r => r.ReadString() },
        { "string count", r => { r.ReadInt32(); r.ReadString(); } },
        { "int array", r => r.ReadInt32Array(2) },
        { "huge float array", r => r.ReadFloatArray(int.MaxValue) },
        { "huge string array", r => r.ReadStringArray(int.MaxValue) },
        { "huge counted array", r => r.ReadInt64Array2(int.MaxValue) },
        { "struct length", r => { r.ReadInt32(); r.ReadStruct<List<int>>((_, _) => { }); } },
    };

    // Seven bytes: the 32-bit 5, then three bytes that hold no whole 32-bit value.
    [Theory]
    [MemberData(nameof(Truncated))]
    public void Reads_past_the_end_fail_with_the_bound_error_and_read_nothing(string what, Action<DataReader> read)
    {
        var stream = new MemoryStream(new TableBytes().Int(5).Byte(7).Byte(0).Byte(0).ToArray());
        var reader = new DataReader(stream);
        var error = Assert.Throws<DataReaderException>(() => read(reader));
        Assert.StartsWith("Out of struct bound pos:", error.Message);
        // At most the leading int may have been consumed; the value that failed must not move the
        // stream.
        Assert.True(stream.Position <= 4, what);
    }

    [Fact]
    public void The_bound_error_names_position_bound_and_need()
    {
        var reader = new DataReader(new MemoryStream(new byte[6]));
        reader.ReadInt32();
        var error = Assert.Throws<DataReaderException>(() => reader.ReadInt64Array(3));
        // The first int moved the position to 4 of 6 bytes, and three longs need 3 * 8 = 24.
        Assert.Equal("Out of struct bound pos:4/6 need size:24", error.Message);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Negative_counts_fail_before_anything_is_read(int count)
    {
        // The count is also the first value written, so that ReadString can meet it as a length
        // prefix, while the array reads get it as an argument.
        var stream = new TableBytes().Int(count).Int(1).ToStream();
        var reader = new DataReader(stream);
        Assert.Throws<DataReaderException>(() => reader.ReadInt32Array(count));
        Assert.Equal(0, stream.Position);
        Assert.Throws<DataReaderException>(() => reader.ReadStringArray2(count));
        Assert.Throws<DataReaderException>(reader.ReadString);
    }

    private sealed class Pair
    {
        public int A;
        public string B = "";
    }

    [Fact]
    public void A_struct_is_filled_by_its_handler_and_the_caller_goes_on_after_it()
    {
        var data = new TableBytes().Struct(s => s.Int(4).Text("four")).Int(99);
        var reader = Reader(data, out _);
        var pair = reader.ReadStruct<Pair>((p, sub) =>
        {
            p.A = sub.ReadInt32();
            p.B = sub.ReadString();
            // Four more bytes, the 99, follow in the stream, yet the sub-reader sees none: its
            // bound is the end of the struct.
            Assert.Equal(-1, sub.ReadTag());
        });
        Assert.Equal((4, "four"), (pair.A, pair.B));
        Assert.Equal(99, reader.ReadInt32());
    }

    [Fact]
    public void A_handler_that_reads_less_than_the_struct_does_not_misalign_later_fields()
    {
        // A newer exporter added a field the handler does not know.
        var data = new TableBytes().Struct(s => s.Int(4).Text("added later")).Int(99);
        var reader = Reader(data, out _);
        var pair = reader.ReadStruct<Pair>((p, sub) => p.A = sub.ReadInt32());
        Assert.Equal(4, pair.A);
        // The handler stops at byte 8, but the struct runs to byte 23: a 4-byte length, then 4 for
        // the int and 15 for the text. ReadStruct must move on to that end, or the text's count
        // would be read in place of 99.
        Assert.Equal(99, reader.ReadInt32());
    }

    [Fact]
    public void A_handler_reading_beyond_its_struct_fails_though_the_file_goes_on()
    {
        var reader = Reader(new TableBytes().Struct(s => s.Int(4)).Int(99).Int(100), out _);
        var error = Assert.Throws<DataReaderException>(() =>
            reader.ReadStruct<Pair>((p, sub) => { p.A = sub.ReadInt32(); p.A = sub.ReadInt32(); }));
        // The bound is 8, a 4-byte length plus 4 bytes of content, although the stream itself goes
        // on to 16.
        Assert.Equal("Out of struct bound pos:8/8 need size:4", error.Message);
    }

    [Fact]
    public void A_nested_struct_longer_than_its_parent_fails_before_its_handler_runs()
    {
        // The inner length claims 8 bytes, but its parent holds only 4 more.
        var data = new TableBytes().Int(8).Int(8).Int(1).Int(2).Int(3);
        var reader = Reader(data, out _);
        bool innerRan = false;
        var error = Assert.Throws<DataReaderException>(() =>
            reader.ReadStruct<Pair>((_, outer) => outer.ReadStruct<Pair>((_, _) => innerRan = true)));
        // The outer struct ends at 4 + 8 = 12. The inner content would run from 8 to 16, which the
        // 20-byte stream could supply, so only the parent's bound can refuse it.
        Assert.Equal("Out of struct bound pos:8/12 need size:8", error.Message);
        Assert.False(innerRan);
    }

    [Fact]
    public void Constructors_refuse_bounds_outside_the_stream_or_the_parent()
    {
        var stream = new MemoryStream(new byte[8]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new DataReader(stream, 9));
        var parent = new DataReader(stream, 4);
        // The stream holds 8 bytes, but a reader made from a parent is held to the parent's 4; a
        // bound equal to the parent's is accepted.
        Assert.Throws<ArgumentOutOfRangeException>(() => new DataReader(parent, 5));
        Assert.Equal(4, new DataReader(parent, 4).BoundPos);
    }
}
