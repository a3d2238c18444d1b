/*
 * Checks Colour, which holds four float channels and converts to and from bytes and hex text. The
 * conversions are tested with values that need rounding or clamping, the parser with text that is
 * almost right, and the arithmetic with named colours whose results are easy to work out.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class ColourTests
{
    [Theory]
    [InlineData("#FF8800", 255, 136, 0, 255)]
    [InlineData("ff880080", 255, 136, 0, 128)]
    [InlineData("#000000", 0, 0, 0, 255)]
    [InlineData("#12abEF", 0x12, 0xAB, 0xEF, 255)]
    public void FromHex_reads_rgb_and_optional_alpha(string hex, int r, int g, int b, int a)
    {
        Colour colour = Colour.FromHex(hex);

        // Six digits give full alpha, and eight take it from the last pair: 80 is 128. The hash
        // and the letter case make no difference.
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), colour.ToBytes());
    }

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00001")]
    [InlineData("#FF 000")]
    [InlineData("##FF0000")]
    [InlineData("#+F0000")]
    public void FromHex_rejects_malformed_text_and_says_what_it_wants(string hex)
    {
        // "#FF 000" and "#+F0000" have the right length, so a length check alone, or a number
        // parser that allows blanks and signs, would let them through.
        FormatException error = Assert.Throws<FormatException>(() => Colour.FromHex(hex));

        Assert.Contains("#RRGGBB", error.Message, StringComparison.Ordinal);
        Assert.False(Colour.TryFromHex(hex, out _));
    }

    [Fact]
    public void FromHex_rejects_null()
    {
        // Null is a caller's mistake and not bad text, so it gets a different exception type.
        Assert.Throws<ArgumentNullException>(() => Colour.FromHex(null!));
    }

    [Fact]
    public void ToHex_is_upper_case_without_hash_and_round_trips()
    {
        var colour = new Colour(1f, 0.5f, 0f, 0.25f);

        // Channels are rounded, not cut: 0.5 * 255 = 127.5 becomes 128, or 80, and 0.25 * 255 =
        // 63.75 becomes 64, or 40.
        Assert.Equal("FF8000", colour.ToHexDigits());
        Assert.Equal("FF800040", colour.ToHexDigitsWithAlpha());
        // The text is compared, not the colour, because 80 reads back as 128 / 255, slightly more
        // than 0.5.
        Assert.Equal("FF800040", Colour.FromHex(colour.ToHexDigitsWithAlpha()).ToHexDigitsWithAlpha());
    }

    [Fact]
    public void ToBytes_clamps_out_of_range_channels()
    {
        Assert.Equal(((byte)255, (byte)0, (byte)128, (byte)255), new Colour(2f, -1f, 0.5f).ToBytes());
        Assert.Equal(new Colour(0f, 1f, 51f / 255f, 1f), Colour.FromBytes(0, 255, 51));
    }

    [Fact]
    public void Lerp_clamps_and_arithmetic_is_per_channel()
    {
        Assert.True(Colour.Lerp(Colour.Black, Colour.White, 3f) == Colour.White);
        Assert.True(Colour.Lerp(Colour.Black, Colour.White, 0.5f) == Colour.Grey);
        // Scaling by a number covers alpha as well, so it drops to 0.5 too.
        Assert.True(Colour.Red * 0.5f == new Colour(0.5f, 0f, 0f, 0.5f));
        // Green is the channel yellow and cyan share, so it alone survives the product.
        Assert.True(Colour.Yellow * Colour.Cyan == Colour.Green);
    }

    [Fact]
    public void Grayscale_weights_green_most()
    {
        // White giving 1 means the three channel weights add up to 1.
        MathAssert.Near(1f, Colour.White.Grayscale);
        Assert.True(Colour.Green.Grayscale > Colour.Red.Grayscale && Colour.Red.Grayscale > Colour.Blue.Grayscale);
    }

    [Fact]
    public void Converts_to_Vector4_channel_for_channel()
    {
        // The assignment relies on an implicit conversion; alpha lands in the fourth component.
        Vector4 v = new Colour(0.1f, 0.2f, 0.3f, 0.4f);

        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), v);
    }
}
