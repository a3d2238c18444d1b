/*
 * Pins the text and number conversions of GameUtil with literal inputs and outputs: short currency
 * forms, hex colours, split integers, wrapped angles and the object log line. The tests are
 * independent of each other, and only the last touches shared state, by hooking the console log.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Vek;

namespace Framework.Tests.Utilities;

public sealed class GameUtilFormattingTests
{
    /// <summary>
    /// Values below 1000, negatives included, stay plain. Decimals shrink as the number grows: 1230
    /// gives 1.23K, 12340 gives 12.3K, 100000 gives 100K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1.0K")]
    [InlineData(1230, "1.23K")]
    [InlineData(1500, "1.5K")]
    [InlineData(12000, "12K")]
    [InlineData(12340, "12.3K")]
    [InlineData(100000, "100K")]
    [InlineData(999999, "999K")]
    [InlineData(2500000, "2.5M")]
    [InlineData(int.MaxValue, "2.15B")]
    public void Currency_of_an_int(int value, string expected) => Assert.Equal(expected, GameUtil.FormatCurrencyNum(value));

    /// <summary>
    /// This overload differs from the int one: 999999 becomes 1000K instead of 999K. At 1000 to the
    /// sixth power the suffix is empty, which matches index 6 below.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("-25000", "-25000")]
    [InlineData("1500", "1.5K")]
    [InlineData("999999", "1000K")]
    [InlineData("123456789012345", "123T")]
    [InlineData("1000000000000", "1.0T")]
    [InlineData("2500000000000000", "2.5Qa")]
    [InlineData("1000000000000000000", "1.0")]
    public void Currency_of_a_big_integer(string value, string expected) =>
        Assert.Equal(expected, GameUtil.FormatCurrencyNum(BigInteger.Parse(value, CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData(0, "")]
    [InlineData(5, "Qa")]
    [InlineData(6, "")]
    [InlineData(-1, "")]
    public void Digits(int index, string expected) => Assert.Equal(expected, GameUtil.GetDigits(index));

    /// <summary>
    /// Channels are clamped, then scaled by 255 with alpha last: 0.5 gives 127.5 and so 80, 0.2
    /// gives 51 and so 33.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f, "FF0080FF")]
    [InlineData(0f, 0.2f, 1f, 0f, "0033FF00")]
    [InlineData(2f, -1f, 0f, 1f, "FF0000FF")]
    public void Colour_to_hex(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, GameUtil.ColorToHex(new Colour(r, g, b, a)));

    [Fact]
    public void Hex_to_colour_reads_pairs()
    {
        var rgba = GameUtil.HexRGBAToColor("FF003380");
        Assert.Equal((1f, 0f, 0.2f, 128f / 255f), (rgba.r, rgba.g, rgba.b, rgba.a));
        var rgb = GameUtil.HexRGBToColor("00ff00");
        Assert.Equal((0f, 1f, 0f, 1f), (rgb.r, rgb.g, rgb.b, rgb.a));
    }

    /// <summary>
    /// Covers six digits where eight are needed, a non-hex pair, a short string and a leading sign.
    /// </summary>
    [Theory]
    [InlineData("FF00FF", true)]
    [InlineData("FF00GG00", true)]
    [InlineData("FF0", false)]
    [InlineData("+F00FF", false)]
    public void Bad_hex_fails(string hex, bool rgba) =>
        Assert.Throws<FormatException>(() => rgba ? GameUtil.HexRGBAToColor(hex) : GameUtil.HexRGBToColor(hex));

    [Fact]
    public void Split_to_ints_keeps_empty_parts_and_fails_on_them()
    {
        Assert.Equal([1, -2, 30], GameUtil.SplitToIntArray("1|-2|30"));
        Assert.Throws<FormatException>(() => GameUtil.SplitToIntArray("1||2"));
        // An empty string splits into one empty part, so it fails instead of giving an empty
        // array.
        Assert.Throws<FormatException>(() => GameUtil.SplitToIntArray(""));
        Assert.Throws<FormatException>(() => GameUtil.SplitToIntArray("1|x"));
    }

    /// <summary>
    /// Angles above 180 wrap by 360, while 180 itself stays. Exact ties round to the even digit:
    /// 0.125 to 0.12, 0.375 to 0.38.
    /// </summary>
    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(12.3456f, 12.35f)]
    public void Standard_rotation(float value, float expected) => Assert.Equal(expected, GameUtil.StandardRot(value));

    private sealed class Sample
    {
        public int coins = 3;
    }

    [Fact]
    public void LogObject_writes_tag_arrow_and_json()
    {
        var lines = new List<string>();
        void Capture(string text, string stack, LogKind kind) => lines.Add(text);
        ConsoleLog.AddHandler(Capture);
        try
        {
            GameUtil.LogObject(new Sample(), "bag");
            GameUtil.LogObject(null);
        }
        finally
        {
            // The handler is registered globally, so it must come off even when the calls throw.
            ConsoleLog.RemoveHandler(Capture);
        }
        Assert.Equal(["bag->{\"coins\":3}", "->null"], lines);
    }
}
