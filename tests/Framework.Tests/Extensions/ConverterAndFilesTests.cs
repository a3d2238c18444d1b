/*
 * Checks four groups of small helpers: byte order and float reads, directory creation, Unix time,
 * and drawing into a texture. The tests share no state, and the directory test works in a folder
 * of its own that it deletes at the end.
 */
using Engine;
using Vek;

namespace Framework.Tests.Extensions;

public sealed class ConverterAndFilesTests
{
    [Fact]
    public void Byte_order_swaps_and_float_reads()
    {
        Assert.Equal(0x3412, Converter.swapByteOrder((short)0x1234));
        Assert.Equal(0x78563412, Converter.swapByteOrder(0x12345678));
        Assert.Equal(1.5, Converter.swapByteOrder(Converter.swapByteOrder(1.5)));
        // The expected value depends on the machine: a little-endian one must swap the bytes, a
        // big-endian one must leave them.
        Assert.Equal(BitConverter.IsLittleEndian ? 0x04030201 : 0x01020304, Converter.GetBigEndian(0x01020304));

        // The leading 0xFF must be skipped by offset 1; the bytes 3F C0 00 00 are 1.5 in
        // big-endian order.
        byte[] data = { 0xFF, 0x3F, 0xC0, 0x00, 0x00 };
        Assert.Equal(1.5f, Converter.ReadSingleBigEndian(data, 1));
        Assert.Equal(1.5f, Converter.ReadSingleLittleEndian(new byte[] { 0x00, 0x00, 0xC0, 0x3F }, 0));
        // Only three bytes remain from offset 2, and a float needs four.
        Assert.Throws<ArgumentOutOfRangeException>(() => Converter.ReadSingle(data, 2, true));
    }

    [Fact]
    public void CreatePath_makes_each_missing_level()
    {
        var root = Path.Combine(Path.GetTempPath(), "vek-path-" + Guid.NewGuid().ToString("N"));
        try
        {
            var deep = root.Replace('\\', '/') + "/a/b/c";
            IOUtils.CreatePath(deep);
            Assert.True(Directory.Exists(deep));
            IOUtils.CreatePath(deep); // existing: nothing to do
            // All separators are rewritten to the one passed in. The root exists by now, so only x
            // is new.
            IOUtils.CreatePath(root.Replace('\\', '|').Replace('/', '|') + "|x", '|');
            Assert.True(Directory.Exists(Path.Combine(root, "x")));
            Assert.Throws<ArgumentException>(() => IOUtils.CreatePath(" "));
        }
        finally
        {
            // If creation failed early there is no root, and deleting it would throw and hide the
            // real failure.
            if (Directory.Exists(root))
                Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Unix_times_round_trip_from_the_epoch()
    {
        var day = new DateTime(2024, 3, 1, 12, 30, 15);
        var seconds = TimeUtils.GetUnixTimestampFromDateTime(day);
        // Midnight is 1709251200 and 12:30:15 adds 45015, so no time-zone shift is applied.
        Assert.Equal(1709296215L, seconds);
        Assert.Equal(day, TimeUtils.GetDateTimeFromUnixTime(seconds));
        var now = TimeUtils.GetCurrentUnixTimestamp();
        // The upper bound allows one more second because the clock may tick between the two calls.
        Assert.InRange(TimeUtils.GetCurrentUnixTimestampWithExtraTime(weeks: 1, seconds: 5) - now, (7 * 86400) + 5, (7 * 86400) + 6);
        Assert.Equal(0, TimeUtils.GetCurrentDayUnixTimestamp() % 86400);
    }

    [Fact]
    public void Texture_drawing_sets_the_line_and_clipped_dot_pixels()
    {
        var texture = new Texture2D(8, 8);
        texture.SetPixels(Enumerable.Repeat(Colour.Black, 64).ToArray());
        texture.DrawLine(new Vector2(0f, 0f), new Vector2(5f, 5f), Colour.Red);
        // Both ends belong to the line, so it covers six pixels.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(Colour.Red, texture.GetPixel(i, i)));
        Assert.Equal(Colour.Black, texture.GetPixel(6, 6));

        texture.DrawBigDot(7, 0, 1, Colour.Green); // half of it lies outside
        // This corner is filled, so the dot is a square around its centre; its parts at x = 8 and
        // y = -1 must be dropped without an error.
        Assert.Equal(Colour.Green, texture.GetPixel(6, 1));
        Assert.Equal(Colour.Green, texture.GetPixel(7, 0));
        Assert.Equal(Colour.Black, texture.GetPixel(5, 0));
    }
}
