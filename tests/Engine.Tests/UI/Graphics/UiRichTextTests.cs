/*
 * Checks rich text from markup to drawing. Parse splits the source into runs that carry text,
 * colour, size and style, StripTags returns just the visible characters, and UiText draws one item
 * per run. The parser tests need no UI, and only the last test builds a canvas and captures a
 * frame. Markup that is not understood stays in the text as typed.
 */
namespace Engine.Tests.UI.Graphics;

public sealed class UiRichTextTests
{
    // Each run is written "text|colour|size|style", colour as RRGGBBAA hex or "base" for the text's own colour.
    [Theory]
    [InlineData("plain text", "plain text|base|20|N")]
    [InlineData("<color=red><size=30>你赢了(＾－＾)V</size></color>", "你赢了(＾－＾)V|FF0000FF|30|N")]
    [InlineData("a<color=#00ff00>b</color>c", "a|base|20|N", "b|00FF00FF|20|N", "c|base|20|N")]
    [InlineData("<color=#11223380>x</color>", "x|11223380|20|N")]
    [InlineData("<color=\"orange\">o</color><color=yellow>y</color>", "o|FFA500FF|20|N", "y|FFFF00FF|20|N")]
    [InlineData("<b>bold <i>both</i></b> <i>it</i>", "bold |base|20|B", "both|base|20|BI", " |base|20|N", "it|base|20|I")]
    [InlineData("<size=12.5>small</size>", "small|base|12.5|N")]
    [InlineData("<color=red>open to the end", "open to the end|FF0000FF|20|N")]
    [InlineData("<colour=red>x</colour>", "<colour=red>x</colour>|base|20|N")]
    [InlineData("<color=notacolour>x</color>", "<color=notacolour>x</color>|base|20|N")]
    [InlineData("<color=#12345>x", "<color=#12345>x|base|20|N")]
    [InlineData("<size=-3>x</size> <size=big>", "<size=-3>x</size> <size=big>|base|20|N")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2|base|20|N")]
    [InlineData("</b>x<", "</b>x<|base|20|N")]
    [InlineData("a <<b>c</b>", "a <|base|20|N", "c|base|20|B")]
    public void Tags_are_parsed_into_runs_and_anything_else_is_text(string source, params string[] expected)
    {
        var baseColour = new Colour(0.2f, 0.4f, 0.6f, 1f);
        var runs = UiRichText.Parse(source, baseColour, 20f);

        // Tagged is true only where a tag set the colour, so a run that is merely bold or resized
        // is written as "base". The invariant culture keeps 12.5 from becoming 12,5 on some
        // machines.
        var written = runs.Select(r => string.Join("|", r.Text,
            r.Tagged ? r.Colour.ToHexDigitsWithAlpha() : "base",
            r.Size.ToString(System.Globalization.CultureInfo.InvariantCulture),
            r.Style switch { FontStyle.Bold => "B", FontStyle.Italic => "I", FontStyle.BoldAndItalic => "BI", _ => "N" }));
        Assert.Equal(expected, written);
        Assert.All(runs.Where(r => !r.Tagged), r => Assert.Equal(baseColour, r.Colour));
    }

    /// <summary>
    /// A valid opening tag is removed even when nothing follows it, while an unknown tag stays
    /// because it would be drawn.
    /// </summary>
    [Theory]
    [InlineData("<color=red><size=30>你赢了(＾－＾)V</size></color>", "你赢了(＾－＾)V")]
    [InlineData("<color=#00e4ff>12</color><color=#ffffff>gold</color>", "12gold")]
    [InlineData("<b>x</b><i>", "x")]
    [InlineData("<unknown>", "<unknown>")]
    public void Stripping_leaves_what_is_drawn(string source, string shown) => Assert.Equal(shown, UiRichText.StripTags(source));

    [Fact]
    public void Text_draws_each_run_with_its_own_size_and_colour()
    {
        var backend = new Core.CapturingBackend();
        using var scope = new Core.UiScope(backend: backend);
        var text = Core.UiScope.Child<UiText>(Core.UiScope.Canvas(), "content", new Vector2(600f, 200f));
        text.FontSize = 20;
        text.Colour = new Colour(1f, 1f, 1f, 0.5f);
        text.Text = "Win: <color=red><size=30>你赢了</size></color>!";
        scope.Frame();

        // The box is wide enough for all three runs to share one line, so each should start where
        // the previous one ends.
        var items = backend.AllItems.ToArray();
        Assert.Equal(["Win: ", "你赢了", "!"], items.Select(i => i.Text));
        Assert.Equal([20, 30, 20], items.Select(i => i.FontSize));
        Assert.Equal(new Colour(1f, 0f, 0f, 0.5f), items[1].Colour); // the tag picks the hue, the text's alpha still fades it
        Assert.Equal(items[0].Rect.xMax, items[1].Rect.xMin, 3);
        Assert.Equal(items[0].Rect.yMin, items[1].Rect.yMin, 3);  // runs of one line share the bottom

        // With markup off, the same string is drawn as a single item, tags included.
        text.RichText = false;
        scope.Frame();
        Assert.Equal(["Win: <color=red><size=30>你赢了</size></color>!"], backend.AllItems.Select(i => i.Text));
    }
}
