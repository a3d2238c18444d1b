/*
 * Checks font reading and text measuring against fonts from TestFont, whose widths are known
 * exactly. The first tests parse bytes straight through TrueTypeFile and look at glyph presence,
 * metrics and refusals. The last one writes two faces into a temporary folder and measures through
 * TextRenderer, which has to choose a face for each code point.
 */
namespace Engine.Raylib.Tests;

public sealed class TextMetricsTests
{
    private const int Bridge = 0x6865; // 桥
    private const int FullWidthBang = 0xFF01; // ！
    /// <summary>
    /// Lies above 0xFFFF, so only the format 12 map can hold it.
    /// </summary>
    private const int Emoji = 0x1F600;

    /// <summary>
    /// Runs once with each map format; both must give the same answers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_character_map_tells_present_from_missing_code_points(bool fullUnicode)
    {
        var font = TrueTypeFile.FromBytes("test", TestFont.Build([('A', 600), (Bridge, 1000), (FullWidthBang, 1000)], fullUnicode));
        Assert.True(font.HasGlyph('A'));
        Assert.True(font.HasGlyph(Bridge));
        Assert.True(font.HasGlyph(FullWidthBang));
        Assert.False(font.HasGlyph('B'));
        Assert.False(font.HasGlyph(0x4E00));
        Assert.Equal(0.6f, font.Advance('A'), 4);
        // 'B' is not in the font, so it gets the missing glyph's 500 of 1000 units.
        Assert.Equal(0.5f, font.Advance('B'), 4);
        // The line height is ascent minus descent plus gap: 0.8 + 0.2 + 0.1 = 1.1 em.
        Assert.Equal((0.8f, -0.2f, 1.1f), (font.Ascent, font.Descent, font.LineHeight));
    }

    [Fact]
    public void Only_full_unicode_maps_reach_beyond_the_basic_plane()
    {
        var font = TrueTypeFile.FromBytes("test", TestFont.Build([('A', 600), (Emoji, 1200)], fullUnicode: true));
        Assert.True(font.HasGlyph(Emoji));
        Assert.Equal(1.2f, font.Advance(Emoji), 4);
    }

    /// <summary>
    /// The inputs are three stray bytes, a header tagged as a font collection, and a valid version
    /// number with zero tables. Each message must give its own reason and also name the setting to
    /// change.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "too short")]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 1 }, "collections")]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, "no 'head' table")]
    public void Files_that_are_not_single_fonts_are_refused_with_the_fix(byte[] bytes, string why)
    {
        var ex = Assert.Throws<InvalidDataException>(() => TrueTypeFile.FromBytes("broken.ttf", bytes));
        Assert.Contains(why, ex.Message);
        Assert.Contains("BRIDGE_RACE_FONT", ex.Message);
    }

    [Fact]
    public void Text_measures_each_code_point_with_the_first_face_that_has_it()
    {
        using var tree = new TempFolder();
        // The space is 250 units here and 300 in the other face, so the measured width shows which
        // face supplied it. Ascent, descent and gap add up to exactly 1 em.
        TestFont.Write(tree.Path("fonts"), "DroidSansFallbackFull.ttf", TestFont.Build([(Bridge, 1000), (' ', 250)], ascent: 880, descent: -120, lineGap: 0));
        TestFont.Write(tree.Path("fonts"), "DejaVuSans.ttf", TestFont.Build([('A', 600), (' ', 300)]));
        // Declared after the folder, so it is disposed before the folder is deleted.
        using var text = TextRenderer.Create(null, [tree.Path("fonts")]);
        // 'A' only in the Latin face, 桥 and the space in the CJK one; lines are the first face's 1 em apart.
        Assert.Equal(new Vector2(20f * (0.6f + 0.25f + 1f), 20f), text.Measure("A \u6865", 20));
        // Two lines, the wider one counts; a tab is four spaces and the zero-width space takes no room.
        Assert.Equal(new Vector2(20f * (0.6f + (4 * 0.25f)), 40f), text.Measure("A\u200B\nA\t", 20));
        // A code point no face has takes the first face's missing-glyph width.
        Assert.Equal(new Vector2(20f * 0.5f, 20f), text.Measure("\u4E00", 20));
        // Empty text has no height either, not the height of one line.
        Assert.Equal(Vector2.Zero, text.Measure("", 20));
    }
}
