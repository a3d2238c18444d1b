/*
 * Covers textures from decoding to use: PNG reading and its refusals, pixel access, pooled render
 * textures, atlas packing and sprite geometry. The PNG tests build their input with TestPng, whose
 * rows run top-down, while texture pixels count from the bottom left. Two pieces of static state
 * reach beyond a single test: the decoded pixel limit, which its test restores, and the pool of
 * temporary render textures, which is used inside a RenderScope.
 */
namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    // Top row red, green; bottom row blue, half-transparent white (PNG rows run top-down).
    private static readonly byte[][] RgbaRows = [[255, 0, 0, 255, 0, 255, 0, 255], [0, 0, 255, 255, 255, 255, 255, 128]];

    /// <summary>
    /// These encodings all describe the same 2 x 2 picture, so one set of assertions serves them.
    /// Only the plain RGB case has no alpha. In chunk names a lower-case first letter, as in zzZz,
    /// marks a chunk that a decoder may skip.
    /// </summary>
    public static TheoryData<string, byte[]> Pngs => new()
    {
        { "rgba, no filter", TestPng.Encode(2, 2, 6, RgbaRows) },
        { "rgba with an unknown ancillary chunk", TestPng.Encode(2, 2, 6, RgbaRows, extra: ("zzZz", [1])) },
        { "rgba, sub and up", TestPng.Encode(2, 2, 6, RgbaRows, filters: [1, 2]) },
        { "rgba, average and paeth", TestPng.Encode(2, 2, 6, RgbaRows, filters: [3, 4]) },
        { "rgb", TestPng.Encode(2, 2, 2, [[255, 0, 0, 0, 255, 0], [0, 0, 255, 255, 255, 255]], filters: [4, 4]) },
        { "palette with alpha", TestPng.Encode(2, 2, 3, [[0, 1], [2, 3]], palette: [255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255], transparency: [255, 255, 255, 128]) },
    };

    [Theory]
    [MemberData(nameof(Pngs))]
    public void A_png_decodes_with_pixel_zero_at_the_bottom_left(string label, byte[] png)
    {
        var texture = Texture2D.FromPng(png, label);

        Assert.Equal((2, 2), (texture.Width, texture.Height));
        // The blue pixel is in the last row of the file and reads back at y = 0, so decoding flips
        // the rows.
        Assert.Equal(Colour.Blue, texture.GetPixel(0, 0));
        Assert.Equal(Colour.Red, texture.GetPixel(0, 1));
        Assert.Equal(Colour.Green, texture.GetPixel(1, 1));
        var white = texture.GetPixel(1, 0);
        Assert.Equal((255, 255, 255), (white.ToBytes().R, white.ToBytes().G, white.ToBytes().B));
        // RGB carries no alpha and must come out opaque; the others store 128 for this pixel, the
        // palette case through the fourth tRNS entry.
        Assert.Equal(label == "rgb" ? 255 : 128, white.ToBytes().A);
    }

    [Fact]
    public void A_greyscale_png_spreads_grey_over_every_channel()
    {
        var texture = Texture2D.FromPng(TestPng.Encode(1, 1, 0, [[51]]));

        Assert.Equal(Colour.FromBytes(51, 51, 51), texture.GetPixel(0, 0));
    }

    // Grey and RGB images mark one colour fully transparent; only an exact match of all 16 bits counts.
    [Theory]
    [InlineData(0, new byte[] { 51, 52 }, new byte[] { 0, 51 }, 0, 255)]
    [InlineData(0, new byte[] { 51, 52 }, new byte[] { 1, 51 }, 255, 255)]
    [InlineData(2, new byte[] { 10, 20, 30, 10, 20, 31 }, new byte[] { 0, 10, 0, 20, 0, 30 }, 0, 255)]
    [InlineData(2, new byte[] { 10, 20, 30, 10, 20, 31 }, new byte[] { 0, 10, 0, 20, 0, 29 }, 255, 255)]
    public void A_colour_key_makes_its_pixels_transparent(byte colourType, byte[] row, byte[] key, int firstAlpha, int secondAlpha)
    {
        // Key samples are big-endian 16-bit numbers even for 8-bit images: { 0, 51 } is 51 and
        // matches the first pixel, while { 1, 51 } is 307 and must not match on its low byte
        // alone.
        var texture = Texture2D.FromPng(TestPng.Encode(2, 1, colourType, [row], transparency: key));

        Assert.Equal((firstAlpha, secondAlpha), ((int)texture.GetPixel(0, 0).ToBytes().A, (int)texture.GetPixel(1, 0).ToBytes().A));
        // Only alpha changes; the keyed pixel keeps its colour.
        Assert.Equal(row[0], texture.GetPixel(0, 0).ToBytes().R);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_decoded_size_is_bounded_by_a_setting(long maxPixels, bool sevenDecode)
    {
        // The limit is on the area and is inclusive: 3 x 2 = 6 pixels pass at a limit of 6, while
        // 7 x 1 = 7 pixels need a limit of 7.
        var png = TestPng.Encode(7, 1, 0, [new byte[7]]);
        var six = TestPng.Encode(3, 2, 0, [new byte[3], new byte[3]]);
        // This setting is static, so the finally block must restore the default or later decodes
        // in the process would fail at 7 pixels.
        Texture2D.MaxDecodedPixels = maxPixels;
        try
        {
            Assert.Equal((3, 2), (Texture2D.FromPng(six).Width, Texture2D.FromPng(six).Height));
            if (!sevenDecode)
            {
                var ex = Assert.Throws<InvalidDataException>(() => Texture2D.FromPng(png, "wide.png"));
                Assert.Contains("7 x 1 pixels, more than the 6", ex.Message, StringComparison.Ordinal);
            }
            else
            {
                Assert.Equal(7, Texture2D.FromPng(png).Width);
            }
        }
        finally
        {
            Texture2D.MaxDecodedPixels = Texture2D.DefaultMaxDecodedPixels;
        }
    }

    [Theory]
    [InlineData("16-bit", "16-bit channels")]
    [InlineData("interlaced", "interlaced")]
    [InlineData("not png", "not a PNG")]
    [InlineData("damaged", "checksum")]
    [InlineData("data before header", "'IDAT' chunk before its header chunk")]
    [InlineData("unknown critical chunk", "needs the 'ZZZZ' chunk")]
    [InlineData("huge claim", "16384 x 16384 pixels, more than the 67108864")]
    [InlineData("largest claim, little data", "too few for 8192 x 8192 pixels")]
    [InlineData("grey key of one byte", "malformed transparency")]
    public void Unreadable_pngs_are_refused_with_the_reason(string kind, string expected)
    {
        // The two claims sit on either side of the limit. 16384 x 16384 is 268435456 pixels and is
        // refused by size, while 8192 x 8192 is exactly 67108864, passes that check and fails for
        // lack of data. The upper-case first letter of ZZZZ marks a chunk that a decoder must
        // understand.
        var png = kind switch
        {
            "16-bit" => TestPng.Encode(1, 1, 6, [new byte[8]], bitDepth: 16),
            "interlaced" => TestPng.Encode(1, 1, 6, [new byte[4]], interlace: 1),
            "not png" => "GIF89a"u8.ToArray(),
            "data before header" => TestPng.Encode(1, 1, 6, [new byte[4]], dataFirst: true),
            "unknown critical chunk" => TestPng.Encode(1, 1, 6, [new byte[4]], extra: ("ZZZZ", [1])),
            "huge claim" => Claiming(16384),
            "largest claim, little data" => Claiming(8192),
            "grey key of one byte" => TestPng.Encode(1, 1, 0, [new byte[1]], transparency: [0]),
            _ => TestPng.Encode(1, 1, 6, [new byte[4]]),
        };
        // Byte 20 is the first byte of the height: 8 for the signature, 8 for the length and type,
        // 4 for the width. The stored checksum no longer matches the changed header.
        if (kind == "damaged")
            png[20] ^= 0xFF;

        var ex = Assert.Throws<InvalidDataException>(() => Texture2D.FromPng(png, "icon.png"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.Contains("icon.png", ex.Message, StringComparison.Ordinal);
    }

    // A small file whose header claims a square of this side: one real row, the size patched into the header.
    private static byte[] Claiming(int side)
    {
        // Offsets count from the file start: width at 16, height at 20, checksum at 29. The
        // checksum is computed again over the 4 type bytes and 13 header bytes from offset 12;
        // without that the file would be refused for its checksum before its size mattered.
        var png = TestPng.Encode(1, 1, 0, [new byte[1]]);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), side);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), side);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc32.Compute(png.AsSpan(12, 17)));
        return png;
    }

    /// <summary>
    /// For a width of 3, Repeat maps -1 to 2 and 3 to 0, and Clamp stops at columns 0 and 2. Mirror
    /// repeats the edge column, reading 0 1 2 2 1 0, so 3 gives 2 and 4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 2)]
    [InlineData(TextureWrapMode.Repeat, 3, 0)]
    [InlineData(TextureWrapMode.Clamp, -1, 0)]
    [InlineData(TextureWrapMode.Clamp, 7, 2)]
    [InlineData(TextureWrapMode.Mirror, -1, 0)]
    [InlineData(TextureWrapMode.Mirror, 3, 2)]
    [InlineData(TextureWrapMode.Mirror, 4, 1)]
    public void Reads_outside_the_texture_follow_the_wrap_mode(TextureWrapMode mode, int x, int expectedColumn)
    {
        var texture = new Texture2D(3, 1) { WrapMode = mode };
        // Red values of 0, 100 and 200 identify the column that a read landed on.
        for (var i = 0; i < 3; i++)
            texture.SetPixel(i, 0, Colour.FromBytes((byte)(i * 100), 0, 0));

        Assert.Equal(Colour.FromBytes((byte)(expectedColumn * 100), 0, 0), texture.GetPixel(x, 0));
    }

    [Fact]
    public void Rgb24_keeps_alpha_opaque_and_unreadable_textures_refuse_scripts()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGB24, false);
        texture.SetPixel(1, 1, new Colour(1f, 0f, 0f, 0.2f));

        // The alpha of 0.2 is dropped because RGB24 has no channel for it, so the pixel reads back
        // as opaque red.
        Assert.Equal(Colour.Red, texture.GetPixel(1, 1));
        Assert.Equal(Colour.Black, texture.GetPixel(0, 0));

        // Apply has to raise the version even when it also ends script access; the pixels can no
        // longer be read after that.
        var version = texture.Version;
        texture.Apply(makeNoLongerReadable: true);

        Assert.True(texture.Version > version);
        Assert.Contains("not readable", Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0)).Message, StringComparison.Ordinal);
        Assert.Throws<NotSupportedException>(() => new Texture2D(4, 4, TextureFormat.RGBA32, mipChain: true));
    }

    [Fact]
    public void Temporary_render_textures_of_the_same_description_are_reused()
    {
        using var scope = new RenderScope();
        var first = RenderTexture.GetTemporary(64, 64, 24);
        RenderTexture.ReleaseTemporary(first);
        // A second release of the same texture is accepted without an exception, and the next
        // matching request still returns it.
        RenderTexture.ReleaseTemporary(first);

        var again = RenderTexture.GetTemporary(64, 64, 24);
        // Depth is part of the description, so a request for 16 bits cannot be met with a 24-bit
        // texture.
        var other = RenderTexture.GetTemporary(64, 64, 16);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.True(again.IsTemporary && again.IsCreated);
        Assert.Contains("GetTemporary", Assert.Throws<ArgumentException>(() => RenderTexture.ReleaseTemporary(new RenderTexture(8, 8))).Message, StringComparison.Ordinal);

        RenderTexture.ReleaseTemporary(again);
        RenderTexture.ReleaseTemporary(other);
        // Both textures are back in the pool by now. Running one frame more than the idle limit
        // makes the pool destroy them, after which a matching request must create a new one.
        scope.Frames(RenderTexture.TemporaryIdleFrames + 1);

        Assert.True(first.IsDestroyed);
        Assert.Equal(0, RenderTexture.FreeTemporaryCount);
        Assert.NotSame(first, RenderTexture.GetTemporary(64, 64, 24));
    }

    [Fact]
    public void Render_textures_take_only_the_depths_backends_have()
    {
        Assert.Equal(16, new RenderTexture(10, 10, 16).DepthBits);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(10, 10, 8));
        // The exception comes from the AntiAliasing setter, since the constructor arguments are
        // valid here.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(10, 10) { AntiAliasing = 3 });
    }

    [Fact]
    public void Packed_textures_get_separate_rectangles_and_their_pixels()
    {
        var red = Solid(32, 16, Colour.Red);
        var blue = Solid(8, 8, Colour.Blue);
        // The starting size does not matter: packing resizes the atlas, so the assertions read its
        // width and height afterwards.
        var atlas = new Texture2D(1, 1);

        var rects = atlas.PackTextures([red, blue], padding: 2, maximumAtlasSize: 64);

        Assert.False(rects[0].Overlaps(rects[1]));
        // The returned rectangles are fractions of the atlas, so they are multiplied by its size
        // to find a pixel. Sampling at the centres stays clear of edges and padding.
        Assert.Equal(32f / atlas.Width, rects[0].width, 5);
        var inBlue = rects[1].center;
        Assert.Equal(Colour.Blue, atlas.GetPixel((int)(inBlue.x * atlas.Width), (int)(inBlue.y * atlas.Height)));
        var inRed = rects[0].center;
        Assert.Equal(Colour.Red, atlas.GetPixel((int)(inRed.x * atlas.Width), (int)(inRed.y * atlas.Height)));
    }

    [Fact]
    public void Sprites_measure_bounds_from_their_pivot_in_world_units()
    {
        var texture = new Texture2D(256, 128);

        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 200f, 100f), new Vector2(0f, 0.5f), pixelsPerUnit: 100f);

        // The pivot is given as a fraction and kept in pixels: (0, 0.5) of 200 x 100 is (0, 50).
        // At 100 pixels per unit the sprite is 2 x 1 units, and a pivot at the middle of the left
        // edge puts the centre at (1, 0).
        Assert.Equal(new Vector2(0f, 50f), sprite.Pivot);
        Assert.Equal(new Vector2(200f, 100f), sprite.NativeSize);
        Assert.Equal(new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 0f)), sprite.Bounds);
        Assert.Equal(new Rect(0f, 0f, 200f / 256f, 100f / 128f), sprite.UvRect);
        // The rectangle would end at x = 100 + 200 = 300, beyond the texture width of 256.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(100f, 0f, 200f, 100f), Vector2.Zero));
    }

    private static Texture2D Solid(int w, int h, Colour c)
    {
        var t = new Texture2D(w, h);
        t.SetPixels(Enumerable.Repeat(c, w * h).ToArray());
        return t;
    }
}
