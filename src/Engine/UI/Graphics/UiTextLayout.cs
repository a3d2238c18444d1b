/*
 * Build walks the runs character by character, gathering letters in m_word, joining words and
 * spaces in m_pieceText, and turning that text into a Piece when the run or the line ends.
 * FlushWord decides on wrapping before a word is committed, so BreakLine closes a line that
 * already fits. Once all lines are closed, Arrange makes a second pass to set heights and tops,
 * which depend on the tallest piece of each line. Pieces, Lines, Width and Height hold the result
 * until the next Build overwrites them.
 */
using System.Text;

namespace Engine;

// Lays text runs out into lines: words wrap at spaces, wide (CJK) characters may break anywhere, '\n' always breaks, and a
// word longer than the line breaks between characters. Sizes come from the graphics backend's measurement, so the Null
// backend's synthetic metrics give hand-computable results. One instance per text component, reused between frames.
internal sealed class UiTextLayout
{
    internal struct Piece
    {
        public string Text;
        public float X;
        public float Width;
        public float Height;
        public float Size;
        public Colour Colour;
        public FontStyle Style;
        public bool Tagged;
        public int Line;
    }

    /// <summary>
    /// Owns the pieces from FirstPiece up to FirstPiece + PieceCount in the shared list; Top grows
    /// downwards from zero at the first line.
    /// </summary>
    internal struct Line
    {
        public float Width;
        public float Height;
        public float Top;
        public int FirstPiece;
        public int PieceCount;
    }

    private readonly StringBuilder m_word = new();
    private readonly StringBuilder m_pieceText = new();
    private float m_x;              // committed pen position on the line (spaces count once a word follows them)
    private float m_pieceStart;     // where the piece being collected starts
    private float m_pendingSpaces;  // width of trailing spaces not yet followed by a word
    private bool m_afterWrap;       // the line began by wrapping: its leading spaces are dropped
    private float m_wrapWidth;
    private bool m_wrap;
    private UiTextRun m_run;

    public List<Piece> Pieces { get; } = new();

    public List<Line> Lines { get; } = new();

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>
    /// The backend measures at whole pixel sizes, so the size is rounded, kept at 1 or more, and
    /// the result scaled back: 12.5 is measured at 13 and multiplied by 12.5 / 13. The negated test
    /// also turns NaN away.
    /// </summary>
    public static Vector2 Measure(string text, float size, FontStyle style)
    {
        if (text.Length == 0 || !(size > 0f))
            return Vector2.Zero;
        var pixels = Math.Max(1, (int)MathF.Round(size, MidpointRounding.AwayFromZero));
        return Graphics.MeasureText(text, pixels, style) * (size / pixels);
    }

    public static float LineHeight(float size, FontStyle style) => Measure("X", size, style).y;

    public void Build(List<UiTextRun> runs, float wrapWidth, bool wrap, float lineSpacing, float baseSize, FontStyle baseStyle)
    {
        Pieces.Clear();
        Lines.Clear();
        // A width of zero or less turns wrapping off; otherwise every character would land on its
        // own line.
        m_wrap = wrap && wrapWidth > 0f;
        m_wrapWidth = wrapWidth;
        m_pieceText.Clear();
        m_word.Clear();
        m_afterWrap = false;
        StartLine();
        foreach (var run in runs)
        {
            // Must come before m_run changes, because the waiting text is measured and coloured
            // with the run it came from.
            FlushPiece();
            m_run = run;
            var text = run.Text;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                // Skipped so that "\r\n" gives one break.
                if (c == '\r')
                    continue;
                if (c == '\n')
                {
                    FlushWord();
                    BreakLine(wrapped: false);
                    continue;
                }
                if (c == ' ' || c == '\t')
                {
                    FlushWord();
                    AddSpace(c);
                    continue;
                }
                var isSurrogatePair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
                var codePoint = isSurrogatePair ? char.ConvertToUtf32(c, text[i + 1]) : c;
                var wide = SyntheticTextMetrics.IsWide(codePoint);
                // Flushing before and after a wide character makes it a word of its own, which
                // allows a break on either side.
                if (wide)
                    FlushWord();
                m_word.Append(c);
                if (isSurrogatePair)
                    m_word.Append(text[++i]);
                if (wide)
                    FlushWord();
            }
            // A word never spans two runs, since it is measured in one look; a line may therefore
            // break where the look changes, even inside a word.
            FlushWord();
        }
        FlushPiece();
        EndLine();
        Arrange(lineSpacing, baseSize, baseStyle);
    }

    private void StartLine()
    {
        // Build relies on this to keep at least one line in the list, so Lines[^1] is valid
        // throughout.
        Lines.Add(new Line { FirstPiece = Pieces.Count });
        m_x = 0f;
        m_pieceStart = 0f;
        m_pendingSpaces = 0f;
    }

    private void EndLine()
    {
        var line = Lines[^1];
        line.PieceCount = Pieces.Count - line.FirstPiece;
        // Spaces still pending are not in m_x, so trailing spaces do not shift centred or
        // right-aligned lines.
        line.Width = m_x;
        Lines[^1] = line;
    }

    private void BreakLine(bool wrapped)
    {
        // The piece goes first: it records the current line's index, and EndLine counts it.
        FlushPiece();
        EndLine();
        StartLine();
        m_afterWrap = wrapped;
    }

    private void AddSpace(char c)
    {
        if (m_afterWrap)
            return;
        m_pieceText.Append(c);
        m_pendingSpaces += Measure(c.ToString(), m_run.Size, m_run.Style).x;
    }

    /// <summary>
    /// Stops a word that is too wide from leaving an empty line above itself.
    /// </summary>
    private bool LineHasContent => m_x > 0f || m_pendingSpaces > 0f || m_pieceText.Length > 0 || Pieces.Count > Lines[^1].FirstPiece;

    private void FlushWord()
    {
        if (m_word.Length == 0)
            return;
        var word = m_word.ToString();
        m_word.Clear();
        var w = Measure(word, m_run.Size, m_run.Style).x;
        // With a wrap width of 50, a pen at 30, 5 of spaces and a word of 20, 55 is too wide: the
        // line closes at width 30 and the word opens the next.
        if (m_wrap && m_x + m_pendingSpaces + w > m_wrapWidth + 0.001f && LineHasContent)
        {
            // Trailing spaces stay behind on the line they ended and take no width.
            TrimPendingSpaces();
            BreakLine(wrapped: true);
        }
        // The line is empty here, as the test above has already broken any line with content.
        if (m_wrap && w > m_wrapWidth + 0.001f)
        {
            BreakLongWord(word);
            return;
        }
        AppendWord(word, w);
    }

    private void BreakLongWord(string word)
    {
        var start = 0;
        var width = 0f;
        for (var i = 0; i < word.Length; i++)
        {
            var len = char.IsHighSurrogate(word[i]) && i + 1 < word.Length ? 2 : 1;
            var cw = Measure(word.Substring(i, len), m_run.Size, m_run.Style).x;
            // Requiring i > start puts at least one character on each line, however narrow. At
            // width 25 with characters of 10, "abcdef" becomes "ab", "cd" and "ef"; the last part
            // stays on the open line, so later words can follow it.
            if (width + cw > m_wrapWidth + 0.001f && i > start)
            {
                AppendWord(word[start..i], width);
                BreakLine(wrapped: true);
                start = i;
                width = 0f;
            }
            width += cw;
            i += len - 1;
        }
        AppendWord(word[start..], width);
    }

    private void AppendWord(string text, float width)
    {
        m_x += m_pendingSpaces + width;
        m_pendingSpaces = 0f;
        m_pieceText.Append(text);
        m_afterWrap = false;
    }

    private void TrimPendingSpaces()
    {
        var trim = 0;
        // Reaches only text not yet made into a piece; spaces at the end of an earlier run stay in
        // that run's piece.
        while (trim < m_pieceText.Length && m_pieceText[m_pieceText.Length - 1 - trim] is ' ' or '\t')
            trim++;
        m_pieceText.Length -= trim;
        m_pendingSpaces = 0f;
    }

    private void FlushPiece()
    {
        if (m_pieceText.Length == 0)
            return;
        var text = m_pieceText.ToString();
        m_pieceText.Clear();
        var width = Measure(text, m_run.Size, m_run.Style).x;
        Pieces.Add(new Piece
        {
            Text = text,
            X = m_pieceStart,
            Width = width,
            Height = LineHeight(m_run.Size, m_run.Style),
            Size = m_run.Size,
            Colour = m_run.Colour,
            Style = m_run.Style,
            Tagged = m_run.Tagged,
            Line = Lines.Count - 1,
        });
        m_pieceStart += width;
    }

    private void Arrange(float lineSpacing, float baseSize, FontStyle baseStyle)
    {
        var top = 0f;
        var widest = 0f;
        var baseHeight = LineHeight(baseSize, baseStyle);
        for (var l = 0; l < Lines.Count; l++)
        {
            var line = Lines[l];
            var height = 0f;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
                height = MathF.Max(height, Pieces[p].Height);
            // A blank line has no piece to take a height from, so it uses the base font's.
            if (line.PieceCount == 0)
                height = baseHeight;
            line.Height = height;
            var width = line.Width;
            line.Top = top;
            Lines[l] = line;
            widest = MathF.Max(widest, width);
            // Spacing stretches the advance between lines but not the last line: two lines of 20
            // at spacing 1.5 have tops 0 and 30 and a total height of 50.
            top += height * (l == Lines.Count - 1 ? 1f : lineSpacing);
        }
        Width = widest;
        Height = Pieces.Count == 0 ? 0f : top;
    }
}
