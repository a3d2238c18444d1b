/*
 * Checks how GUI styles measure text and images, how skins find their styles, and what the
 * built-in skin and textures provide. The expected sizes follow from the metrics of
 * GuiTestBackend, which the scope receives when xUnit creates the class for a test. Dispose ends
 * that scope afterwards, so a test does not inherit the scope of the one before.
 */
namespace Engine.Tests.Gui;

public sealed class GuiStyleTests : IDisposable
{
    private readonly GuiScope m_scope = new(new GuiTestBackend());

    public void Dispose() => m_scope.Dispose();

    // Null metrics at 20 pixels: 10 per narrow character, 20 per CJK one, 24 per line; padding adds 5 and 9.
    [Theory]
    [InlineData("ab", FontStyle.Normal, 25f, 33f)]
    [InlineData("ab", FontStyle.Bold, 30f, 33f)]
    [InlineData("错误日志", FontStyle.Normal, 85f, 33f)]
    [InlineData("错误日志", FontStyle.Bold, 105f, 33f)]
    [InlineData("ab\n你好吗", FontStyle.Normal, 65f, 57f)]
    [InlineData("", FontStyle.Normal, 5f, 33f)]
    public void CalcSize_measures_text_through_the_backend_plus_padding(string text, FontStyle face, float width, float height)
    {
        // Bold is a quarter wider in the test backend, so "ab" gives 20 × 1.25 + 5 = 30. With a
        // line break the widest line decides the width, 3 × 20 + 5 = 65, and an empty text still
        // takes one line, 24 + 9 = 33.
        var style = new GuiStyle { FontSize = 20, FontStyle = face, Padding = new GuiEdges(2, 3, 4, 5) };

        Assert.Equal(new Vector2(width, height), style.CalcSize(new GuiContent(text)));
    }

    [Fact]
    public void Fixed_sizes_win_and_an_image_sits_beside_the_text_shrunk_to_the_fixed_height()
    {
        var icon = new Texture2D(32, 32);
        var style = new GuiStyle { FontSize = 10, FixedHeight = 20 };

        // Four narrow characters at size 10 take 20 pixels, the square icon shrinks from 32 to 20,
        // and a gap of 4 separates them. Without text the gap goes as well.
        Assert.Equal(new Vector2(20 + 4 + 20, 20), style.CalcSize(new GuiContent("abcd", icon)));
        Assert.Equal(new Vector2(20, 20), style.CalcSize(new GuiContent(icon)));
        style.FixedWidth = 64;
        Assert.Equal(new Vector2(64, 20), style.CalcSize(new GuiContent("abcd", icon)));
    }

    [Theory]
    [InlineData("aaaa bbbb cccc", 50f, 24f)]
    [InlineData("aaaa bbbb cccc", 20f, 36f)]
    [InlineData("错误日志信息", 40f, 24f)]
    [InlineData("错误日志信息", 20f, 36f)]
    [InlineData("短 text", 1000f, 12f)]
    public void CalcHeight_breaks_wrapped_text_at_spaces_and_between_CJK_characters(string text, float width, float height)
    {
        // Here a line is 12 high and a narrow character 5 wide. At width 50 "aaaa bbbb" takes 45
        // and the third word moves down, 2 × 12 = 24. At width 20 a word fills the line exactly,
        // so the space after it must not cost a line.
        var style = new GuiStyle { FontSize = 10, WordWrap = true };

        Assert.Equal(height, style.CalcHeight(new GuiContent(text), width));
        // Without word wrap the width plays no part and the text stays on one line.
        Assert.Equal(12f, new GuiStyle { FontSize = 10 }.CalcHeight(new GuiContent(text), width));
    }

    [Fact]
    public void Skins_find_built_in_and_custom_styles_by_name_and_clones_are_independent()
    {
        var skin = GuiSkin.Default.Clone("Mine");
        var row = new GuiStyle("EvenRow") { FontSize = 18 };
        skin.AddStyle(row);
        skin.Label.FontSize = 40;

        Assert.Same(skin.Label, skin.FindStyle("Label"));
        // Style names match without regard to case.
        Assert.Same(skin.VerticalScrollbar, skin.GetStyle("verticalScrollbar"));
        Assert.Same(row, skin.FindStyle("evenrow"));
        Assert.Null(skin.FindStyle("OddRow"));
        // The message names a style the skin does have, which helps to spot a misspelt name.
        Assert.Contains("EvenRow", Assert.Throws<KeyNotFoundException>(() => skin.GetStyle("OddRow")).Message);
        Assert.Throws<ArgumentException>(() => skin.AddStyle(new GuiStyle()));
        // The label size of 40 was set on the clone, so the shared default must not show it. The
        // state objects inside a style are copied too.
        Assert.Equal(GuiStyle.DefaultFontSize, GuiSkin.Default.Label.FontSize);
        Assert.NotSame(GuiSkin.Default.Button.Normal, skin.Button.Normal);
    }

    [Fact]
    public void The_log_list_skin_draws_30_pixel_rows_and_the_console_textures_resolve_by_name()
    {
        var skin = GuiBuiltIns.GetSkin("InGameLogsScrollerSkin");

        Assert.Same(skin, GuiBuiltIns.FindSkin("InGameLogsScrollerSkin"));
        Assert.Equal(30f, skin.Label.CalcSize(new GuiContent("Loading level 3 完成")).y);
        Assert.Null(GuiBuiltIns.FindSkin("Missing"));
        Assert.Throws<KeyNotFoundException>(() => GuiBuiltIns.GetSkin("Missing"));

        string[] names = ["log_icon", "warning_icon", "error_icon", "bar", "button_active", "even_log", "odd_log", "selected"];
        var textures = names.Select(GuiBuiltIns.GetTexture).ToArray();
        Assert.Equal(names, textures.Select(t => t.Name));
        Assert.Equal(names.Length, textures.Distinct().Count());
        Assert.Same(textures[0], GuiBuiltIns.FindTexture("log_icon"));
        // Texture names, unlike style names, must match in case.
        Assert.Null(GuiBuiltIns.FindTexture("Log_Icon"));
        // The three icons are visible at their centre on a dark panel; the fills are opaque enough to read as rows.
        Assert.All(textures[..3], t => Assert.True(t.GetPixel(16, 16).a > 0.9f));
        Assert.All(textures[3..], t => Assert.True(t.GetPixel(0, 0).a > 0.8f));

        // Textures are shared between callers, so after one is destroyed the next request must
        // give a living one.
        EngineObject.DestroyNow(textures[1]);
        Assert.True(GuiBuiltIns.GetTexture("warning_icon").IsAlive());
    }
}
