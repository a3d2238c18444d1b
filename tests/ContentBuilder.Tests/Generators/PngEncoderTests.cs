using ContentBuilder.Art;
using Engine;

namespace ContentBuilder.Tests.Generators;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 33)]
    public void Pixels_survive_the_engine_decoder(int width, int height)
    {
        // Every row varies so each filter type is exercised; alpha covers 0, partial and full.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)((i * 37) ^ (i >> 3) * 11);

        var texture = Texture2D.FromPng(PngEncoder.Encode(width, height, pixels), "round trip");

        Assert.Equal((width, height), (texture.Width, texture.Height));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The encoder takes the top row first; the engine counts rows from the bottom.
                var expected = pixels.AsSpan(((y * width) + x) * 4, 4).ToArray();
                var got = texture.GetPixel(x, height - 1 - y);
                Assert.Equal(expected, new[] { got.r, got.g, got.b, got.a }.Select(ArtColour.ToByte).ToArray());
            }
        }
    }

    [Fact]
    public void A_pixel_count_that_does_not_match_the_size_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => PngEncoder.Encode(4, 4, new byte[4 * 4 * 3]));
        Assert.Contains("4 bytes per pixel", error.Message, StringComparison.Ordinal);
    }
}
