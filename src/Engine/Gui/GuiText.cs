using System.Text;

namespace Engine;

// Line breaking for word-wrapped styles: breaks at spaces and around wide (CJK) characters, which stand alone.
// Widths come from the backend token by token, so a word longer than the line stays whole and runs over.
internal static class GuiText
{
    public static string Wrap(string text, float maxWidth, int fontSize, FontStyle style)
    {
        if (text.Length == 0 || !(maxWidth > 0f) || Graphics.MeasureText(text, fontSize, style).x <= maxWidth)
            return text;
        var sb = new StringBuilder(text.Length + 8);
        var paragraphs = text.Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0)
                sb.Append('\n');
            var lineWidth = 0f;
            var lineEmpty = true;
            foreach (var token in Tokens(paragraphs[p]))
            {
                var trimmed = token.TrimEnd(' ');
                var fit = Graphics.MeasureText(trimmed, fontSize, style).x;
                if (!lineEmpty && lineWidth + fit > maxWidth)
                {
                    TrimTrailingSpaces(sb);
                    sb.Append('\n');
                    lineWidth = 0f;
                }
                sb.Append(token);
                lineWidth += Graphics.MeasureText(token, fontSize, style).x;
                lineEmpty = false;
            }
        }
        return sb.ToString();
    }

    // The widest piece that cannot be broken: the narrowest a wrapped text can get.
    public static float LongestToken(string text, int fontSize, FontStyle style)
    {
        var widest = 0f;
        foreach (var paragraph in text.Split('\n'))
        {
            foreach (var token in Tokens(paragraph))
                widest = MathF.Max(widest, Graphics.MeasureText(token.TrimEnd(' '), fontSize, style).x);
        }
        return widest;
    }

    // A token is a run of narrow non-space characters, or one wide character, with the spaces after it.
    private static IEnumerable<string> Tokens(string line)
    {
        var i = 0;
        while (i < line.Length)
        {
            var start = i;
            if (IsWideAt(line, i, out var length))
            {
                i += length;
            }
            else
            {
                while (i < line.Length && line[i] != ' ' && !IsWideAt(line, i, out _))
                    i++;
            }
            while (i < line.Length && line[i] == ' ')
                i++;
            if (i == start)
                i++;
            yield return line[start..i];
        }
    }

    private static bool IsWideAt(string s, int i, out int length)
    {
        int codePoint = s[i];
        length = 1;
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            codePoint = char.ConvertToUtf32(s[i], s[i + 1]);
            length = 2;
        }
        return SyntheticTextMetrics.IsWide(codePoint);
    }

    private static void TrimTrailingSpaces(StringBuilder sb)
    {
        while (sb.Length > 0 && sb[^1] == ' ')
            sb.Length--;
    }
}
