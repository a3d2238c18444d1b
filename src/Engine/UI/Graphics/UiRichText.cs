using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Rich-text markup: colour, size, bold and italic tags, parsed into runs and stripped from what is drawn.</summary>
/// <remarks>
/// Tags: <c>&lt;color=name&gt;</c> (a named colour), <c>&lt;color=#rrggbb&gt;</c> or <c>#rrggbbaa</c> (quotes allowed),
/// <c>&lt;size=n&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and their closings. A closing tag ends the innermost open tag of its kind.
/// Anything else that looks like a tag (unknown names, bad values, a closing tag with nothing open, a '&lt;' never closed)
/// is ordinary text and is drawn as written. Tags left open run to the end.
/// </remarks>
public static class UiRichText
{
    private static readonly Dictionary<string, Colour> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF),
        ["cyan"] = Hex(0x00FFFF),
        ["black"] = Hex(0x000000),
        ["blue"] = Hex(0x0000FF),
        ["brown"] = Hex(0xA52A2A),
        ["darkblue"] = Hex(0x0000A0),
        ["fuchsia"] = Hex(0xFF00FF),
        ["magenta"] = Hex(0xFF00FF),
        ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080),
        ["lightblue"] = Hex(0xADD8E6),
        ["lime"] = Hex(0x00FF00),
        ["maroon"] = Hex(0x800000),
        ["navy"] = Hex(0x000080),
        ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500),
        ["purple"] = Hex(0x800080),
        ["red"] = Hex(0xFF0000),
        ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080),
        ["white"] = Hex(0xFFFFFF),
        ["yellow"] = Hex(0xFFFF00),
    };

    /// <summary>The colour a tag name stands for ("red", "orange", ...), or false for an unknown name.</summary>
    public static bool TryGetNamedColour(string name, out Colour colour)
    {
        ArgumentNullException.ThrowIfNull(name);
        return s_named.TryGetValue(name, out colour);
    }

    /// <summary>Splits marked-up text into runs of one look, starting from a base colour, size and style.</summary>
    public static List<UiTextRun> Parse(string text, Colour baseColour, float baseSize, FontStyle baseStyle = FontStyle.Normal)
    {
        var runs = new List<UiTextRun>();
        Parse(text, baseColour, baseSize, baseStyle, runs);
        return runs;
    }

    /// <summary>Splits marked-up text into runs, appending them to a list (reuse it to avoid allocation).</summary>
    public static void Parse(string text, Colour baseColour, float baseSize, FontStyle baseStyle, List<UiTextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        var colours = new List<Colour>();
        var sizes = new List<float>();
        int bold = 0, italic = 0;
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var end, out var tag))
            {
                var before = (Colour: Top(colours, baseColour), Size: Top(sizes, baseSize), Bold: bold, Italic: italic, Tagged: colours.Count > 0);
                if (Apply(tag, colours, sizes, ref bold, ref italic))
                {
                    var changed = before.Colour != Top(colours, baseColour) || before.Size != Top(sizes, baseSize)
                        || (before.Bold > 0) != (bold > 0) || (before.Italic > 0) != (italic > 0) || before.Tagged != colours.Count > 0;
                    if (changed)
                        Flush(runs, pending, before.Colour, before.Size, Style(baseStyle, before.Bold, before.Italic), before.Tagged);
                    i = end;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(runs, pending, Top(colours, baseColour), Top(sizes, baseSize), Style(baseStyle, bold, italic), colours.Count > 0);
    }

    /// <summary>The text as drawn: recognised tags removed, everything else kept.</summary>
    public static string StripTags(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.IndexOf('<', StringComparison.Ordinal) < 0)
            return text;
        var runs = Parse(text, Colour.White, 1f);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    private static void Flush(List<UiTextRun> runs, StringBuilder pending, Colour colour, float size, FontStyle style, bool tagged)
    {
        if (pending.Length == 0)
            return;
        var piece = pending.ToString();
        pending.Clear();
        if (runs.Count > 0 && runs[^1] is var last && last.Colour == colour && last.Size == size && last.Style == style && last.Tagged == tagged)
            runs[^1] = last with { Text = last.Text + piece };
        else
            runs.Add(new UiTextRun(piece, colour, size, style, tagged));
    }

    private static bool TryReadTag(string text, int start, out int end, out string tag)
    {
        end = text.IndexOf('>', start + 1);
        tag = string.Empty;
        if (end < 0)
            return false;
        var next = text.IndexOf('<', start + 1);
        if (next >= 0 && next < end)
            return false; // "<a <b>": only the inner one can be a tag
        tag = text.Substring(start + 1, end - start - 1);
        end++;
        return tag.Length > 0;
    }

    // Applies one tag to the open-tag state; false when it is not a tag we know (it is then drawn as text).
    private static bool Apply(string tag, List<Colour> colours, List<float> sizes, ref int bold, ref int italic)
    {
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "i":
                italic++;
                return true;
            case "/b":
                return Close(ref bold);
            case "/i":
                return Close(ref italic);
            case "/color":
                return Pop(colours);
            case "/size":
                return Pop(sizes);
        }
        if (Value(tag, "color=") is { } colourText)
        {
            if (!TryParseColour(colourText, out var colour))
                return false;
            colours.Add(colour);
            return true;
        }
        if (Value(tag, "size=") is { } sizeText)
        {
            if (!float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0f) || float.IsInfinity(size))
                return false;
            sizes.Add(size);
            return true;
        }
        return false;
    }

    private static string? Value(string tag, string prefix)
    {
        if (!tag.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        var value = tag[prefix.Length..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            value = value[1..^1];
        return value;
    }

    private static bool TryParseColour(string value, out Colour colour)
    {
        if (value.StartsWith('#'))
            return (value.Length is 7 or 9) & Colour.TryFromHex(value, out colour);
        return s_named.TryGetValue(value, out colour);
    }

    private static bool Close(ref int count)
    {
        if (count == 0)
            return false;
        count--;
        return true;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
            return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    private static T Top<T>(List<T> stack, T fallback) => stack.Count > 0 ? stack[^1] : fallback;

    private static FontStyle Style(FontStyle baseStyle, int bold, int italic)
    {
        var b = bold > 0 || baseStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        var i = italic > 0 || baseStyle is FontStyle.Italic or FontStyle.BoldAndItalic;
        return b ? (i ? FontStyle.BoldAndItalic : FontStyle.Bold) : (i ? FontStyle.Italic : FontStyle.Normal);
    }

    private static Colour Hex(int rgb) => Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
