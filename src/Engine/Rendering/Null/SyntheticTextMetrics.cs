namespace Engine;

// Deterministic text sizes without a font: half an em per narrow character, a whole em per wide one
// (CJK, Hangul, full-width forms), lines 1.2 em apart. Layout tests can compute them by hand.
internal static class SyntheticTextMetrics
{
    public const float NarrowEm = 0.5f;
    public const float WideEm = 1f;
    public const float LineHeightEm = 1.2f;

    public static Vector2 Measure(string text, int fontSize)
    {
        if (text.Length == 0 || fontSize <= 0)
            return Vector2.Zero;
        float widest = 0f, line = 0f;
        var lines = 1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            int codePoint = c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codePoint = char.ConvertToUtf32(c, text[++i]);
            line += Width(codePoint);
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest * fontSize, lines * LineHeightEm * fontSize);
    }

    public static float Width(int codePoint)
    {
        if (codePoint == '\t')
            return 4 * NarrowEm;
        if (codePoint < 0x20 || codePoint is 0x200B or 0xFEFF || (codePoint >= 0x7F && codePoint < 0xA0))
            return 0f;
        return IsWide(codePoint) ? WideEm : NarrowEm;
    }

    public static bool IsWide(int cp) =>
        cp is (>= 0x1100 and <= 0x115F)      // Hangul initial consonants
            or (>= 0x2E80 and <= 0x303E)     // CJK radicals, symbols and punctuation (【】 and the ideographic space)
            or (>= 0x3041 and <= 0x33FF)     // kana, bopomofo, CJK compatibility
            or (>= 0x3400 and <= 0x4DBF)     // CJK extension A
            or (>= 0x4E00 and <= 0x9FFF)     // CJK unified ideographs
            or (>= 0xA000 and <= 0xA4CF)     // Yi
            or (>= 0xAC00 and <= 0xD7A3)     // Hangul syllables
            or (>= 0xF900 and <= 0xFAFF)     // CJK compatibility ideographs
            or (>= 0xFE30 and <= 0xFE4F)     // CJK compatibility forms
            or (>= 0xFF00 and <= 0xFF60)     // full-width forms (！，＾－)
            or (>= 0xFFE0 and <= 0xFFE6)     // full-width signs
            or >= 0x1F000;                   // emoji and the supplementary ideographic planes
}
