/*
 * Checks how text is measured, wrapped, aligned and shrunk to fit. Measurements are read straight
 * from the component, while placement and the drawn size are read from the items captured after a
 * frame. Expected numbers can be worked out by hand from the fixed metrics described below.
 */
namespace Engine.Tests.UI.Graphics;

// Sizes follow the Null backend's metrics: half an em per narrow character, a whole em per wide one, lines 1.2 em high.
public sealed class UiTextTests
{
    /// <summary>
    /// Preferred width ignores wrapping: 14 characters at size 20 want 140 even in a box of 100.
    /// Preferred height does follow the wrapped lines. A word too long for the box is broken
    /// inside, and the tallest run sets the line height, so size 40 gives 48.
    /// </summary>
    [Theory]
    [InlineData("Hello", 20, 300f, true, 50f, 24f, 1)]
    [InlineData("aaaa bbbb cccc", 20, 100f, true, 140f, 48f, 2)]
    [InlineData("aaaa bbbb cccc", 20, 100f, false, 140f, 24f, 1)]
    [InlineData("你赢了(＾－＾)V", 20, 100f, true, 150f, 48f, 2)]
    [InlineData("line1\nline2", 20, 300f, true, 50f, 48f, 2)]
    [InlineData("abcdefghijklmnop", 10, 40f, true, 80f, 24f, 2)]
    [InlineData("<size=40>big</size> small", 20, 300f, true, 120f, 48f, 1)]
    public void Preferred_size_and_lines_follow_the_metrics(string text, int size, float width, bool wrap,
        float preferredWidth, float preferredHeight, int lines)
    {
        using var scope = new Core.UiScope();
        var label = Core.UiScope.Child<UiText>(Core.UiScope.Canvas(), "label", new Vector2(width, 200f));
        label.FontSize = size;
        label.HorizontalOverflow = wrap ? UiHorizontalOverflow.Wrap : UiHorizontalOverflow.Overflow;
        label.Text = text;

        Assert.Equal(preferredWidth, label.PreferredWidth, 3);
        Assert.Equal(preferredHeight, label.PreferredHeight, 3);
        Assert.Equal(lines, label.LineCount);
    }

    /// <summary>
    /// The box spans x 325..425 and y 642..692 on screen, and "Hi" measures 20 x 24. A rectangle's
    /// y is its lower edge, so upper alignment gives 692 - 24 = 668.
    /// </summary>
    [Theory]
    [InlineData(UiAnchor.UpperLeft, 325f, 667f + 25f - 24f)]
    [InlineData(UiAnchor.MiddleCenter, 365f, 655f)]
    [InlineData(UiAnchor.LowerRight, 405f, 667f - 25f)]
    public void Alignment_places_the_line_in_the_box(UiAnchor alignment, float x, float y)
    {
        var backend = new Core.CapturingBackend();
        using var scope = new Core.UiScope(backend: backend);
        var label = Core.UiScope.Child<UiText>(Core.UiScope.Canvas(), "label", new Vector2(100f, 50f));
        label.FontSize = 20;
        label.Alignment = alignment;
        label.Text = "Hi";
        scope.Frame();

        var item = Assert.Single(backend.AllItems);
        Assert.Equal(new Rect(x, y, 20f, 24f), item.Rect);
        Assert.Equal(20, item.FontSize);
    }

    [Fact]
    public void Best_fit_truncation_and_float_sizes()
    {
        var backend = new Core.CapturingBackend();
        using var scope = new Core.UiScope(backend: backend);
        var canvas = Core.UiScope.Canvas();
        var fit = Core.UiScope.Child<UiText>(canvas, "fit", new Vector2(100f, 30f));
        fit.Text = "aaaa bbbb cccc";
        fit.BestFit = true;
        // Size 14 fits on one line: 14 x 7 = 98 wide. Size 15 needs 105, wraps to two lines and is
        // then 36 high in a box of 30.
        Assert.Equal(14f, fit.DrawnFontSize);

        var cut = Core.UiScope.Child<UiText>(canvas, "cut", new Vector2(100f, 30f));
        cut.FontSize = 20;
        // Two lines need 48 but the box has 30, so only the first line is drawn.
        cut.VerticalOverflow = UiVerticalOverflow.Truncate;
        cut.Text = "aaaa bbbb cccc";
        var label = Core.UiScope.Child<UiLabel>(canvas, "label", new Vector2(300f, 40f));
        label.FontSize = 12.5f;
        label.Text = "ab";
        scope.Frame();

        var texts = backend.AllItems.Select(i => (i.Text, i.FontSize)).ToArray();
        // The size 12.5 is drawn as 13, while the preferred width below still uses the exact
        // value.
        Assert.Equal([("aaaa bbbb cccc", 14), ("aaaa bbbb", 20), ("ab", 13)], texts);
        Assert.Equal(12.5f, label.PreferredWidth, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => label.FontSize = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => fit.FontSize = 0);
    }
}
