namespace Engine;

/// <summary>Text drawn in a UI rectangle: alignment, wrapping, line spacing, optional rich-text tags and best fit.</summary>
/// <remarks>
/// Sizes are measured through the graphics backend, so what layout reads as the preferred size is what draws. The same
/// component works on overlay, camera and world canvases; the font size is in canvas units.
/// </remarks>
public abstract class UiTextBase : UiGraphic, IUiLayoutSource
{
    [Saved("text")] private string m_text = string.Empty;
    [Saved("alignment")] private UiAnchor m_alignment = UiAnchor.UpperLeft;
    [Saved("richText")] private bool m_richText = true;
    [Saved("fontStyle")] private FontStyle m_fontStyle;
    [Saved("horizontalOverflow")] private UiHorizontalOverflow m_horizontalOverflow;
    [Saved("verticalOverflow")] private UiVerticalOverflow m_verticalOverflow = UiVerticalOverflow.Overflow;
    [Saved("lineSpacing")] private float m_lineSpacing = 1f;
    [Saved("bestFit")] private bool m_bestFit;
    [Saved("bestFitMinSize")] private int m_bestFitMinSize = 10;
    [Saved("bestFitMaxSize")] private int m_bestFitMaxSize = 40;

    private readonly List<UiTextRun> m_runs = new();
    private readonly UiTextLayout m_paintLayout = new();
    private readonly UiTextLayout m_measureLayout = new();
    private LayoutKey m_paintKey;
    private LayoutKey m_measureKey;
    private RunsKey m_runsKey;

    /// <summary>The text, with tags when <see cref="RichText"/> is on; null reads back as empty.</summary>
    public string Text
    {
        get => m_text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(m_text, value, StringComparison.Ordinal))
                return;
            m_text = value;
            UiChanges.Bump();
        }
    }

    /// <summary>Where lines sit in the rectangle (nine anchors).</summary>
    public UiAnchor Alignment
    {
        get => m_alignment;
        set => m_alignment = value;
    }

    /// <summary>Whether colour, size, bold and italic tags are parsed (on) or drawn as written (off).</summary>
    public bool RichText
    {
        get => m_richText;
        set
        {
            m_richText = value;
            UiChanges.Bump();
        }
    }

    /// <summary>The face of the whole text; bold and italic tags add to it.</summary>
    public FontStyle FontStyle
    {
        get => m_fontStyle;
        set
        {
            m_fontStyle = value;
            UiChanges.Bump();
        }
    }

    /// <summary>Wrap at the right edge (the default) or run on.</summary>
    public UiHorizontalOverflow HorizontalOverflow
    {
        get => m_horizontalOverflow;
        set
        {
            m_horizontalOverflow = value;
            UiChanges.Bump();
        }
    }

    /// <summary>Drop lines past the bottom, or let them run on (the default).</summary>
    public UiVerticalOverflow VerticalOverflow
    {
        get => m_verticalOverflow;
        set => m_verticalOverflow = value;
    }

    /// <summary>Line advance as a multiple of the line height; must be positive.</summary>
    public float LineSpacing
    {
        get => m_lineSpacing;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Line spacing must be a positive multiple of the line height, such as 1 or 1.2.");
            m_lineSpacing = value;
            UiChanges.Bump();
        }
    }

    /// <summary>When on, the font size is the largest whole size between the best-fit bounds at which the text fits its rectangle.</summary>
    public bool BestFit
    {
        get => m_bestFit;
        set
        {
            m_bestFit = value;
            UiChanges.Bump();
        }
    }

    /// <summary>Smallest size best fit may choose.</summary>
    public int BestFitMinSize
    {
        get => m_bestFitMinSize;
        set
        {
            m_bestFitMinSize = Math.Max(1, value);
            UiChanges.Bump();
        }
    }

    /// <summary>Largest size best fit may choose.</summary>
    public int BestFitMaxSize
    {
        get => m_bestFitMaxSize;
        set
        {
            m_bestFitMaxSize = Math.Max(1, value);
            UiChanges.Bump();
        }
    }

    /// <summary>The font size in canvas units, as set.</summary>
    public abstract float FontSizeValue { get; }

    /// <summary>The text as drawn: tags removed when rich text is on.</summary>
    public string DisplayedText => m_richText ? UiRichText.StripTags(m_text) : m_text;

    /// <summary>The width the text takes on one line per explicit line break (no wrapping).</summary>
    public float PreferredWidth => MeasureAt(0f, wrap: false, FontSizeValue).Width;

    /// <summary>The height the text takes wrapped at the rectangle's current width (unwrapped when overflowing).</summary>
    public float PreferredHeight => MeasureAt(UiRect.Rect.width, m_horizontalOverflow == UiHorizontalOverflow.Wrap, FontSizeValue).Height;

    /// <summary>The font size drawn: the set size, or the best-fit size for the current rectangle.</summary>
    public float DrawnFontSize => m_bestFit ? BestFitSize(UiRect.Rect) : FontSizeValue;

    /// <summary>Number of lines drawn at the current rectangle's width.</summary>
    public int LineCount
    {
        get
        {
            var rect = UiRect.Rect;
            return PaintLayout(rect, DrawnFontSize).Lines.Count;
        }
    }

    int IUiLayoutSource.LayoutPriority => 0;

    float IUiLayoutSource.MinSize(int axis) => 0f;

    float IUiLayoutSource.PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    float IUiLayoutSource.FlexibleSize(int axis) => -1f;

    /// <inheritdoc/>
    protected internal override void Paint(UiPainter painter)
    {
        if (m_text.Length == 0)
            return;
        var rect = UiRect.Rect;
        var layout = PaintLayout(rect, DrawnFontSize);
        var lines = layout.Lines;
        var visible = lines.Count;
        var blockHeight = layout.Height;
        if (m_verticalOverflow == UiVerticalOverflow.Truncate)
        {
            visible = 0;
            while (visible < lines.Count && lines[visible].Top + lines[visible].Height <= rect.height + 0.01f)
                visible++;
            blockHeight = visible == 0 ? 0f : lines[visible - 1].Top + lines[visible - 1].Height;
        }
        var across = UiAnchors.Horizontal(m_alignment);
        var down = UiAnchors.FromTop(m_alignment);
        var top = rect.yMax - ((rect.height - blockHeight) * down);
        var colour = Colour;
        for (var l = 0; l < visible; l++)
        {
            var line = lines[l];
            var x = rect.xMin + ((rect.width - line.Width) * across);
            var lineTop = top - line.Top;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = layout.Pieces[p];
                var pieceTop = lineTop - (line.Height - piece.Height);
                var c = piece.Tagged ? new Colour(piece.Colour.r, piece.Colour.g, piece.Colour.b, piece.Colour.a * colour.a) : colour;
                painter.AddText(piece.Text, new Rect(x + piece.X, pieceTop - piece.Height, piece.Width, piece.Height), piece.Size, piece.Style, c);
            }
        }
    }

    internal UiTextLayout PaintLayout(Rect rect, float size)
    {
        var key = new LayoutKey(m_text, m_richText, size, m_fontStyle, rect.width, m_horizontalOverflow == UiHorizontalOverflow.Wrap, m_lineSpacing, Graphics.Backend);
        if (key != m_paintKey)
        {
            m_paintLayout.Build(Runs(size), rect.width, key.Wrap, m_lineSpacing, size, m_fontStyle);
            m_paintKey = key;
        }
        return m_paintLayout;
    }

    private UiTextLayout MeasureAt(float width, bool wrap, float size)
    {
        var key = new LayoutKey(m_text, m_richText, size, m_fontStyle, width, wrap, m_lineSpacing, Graphics.Backend);
        if (key == m_paintKey)
            return m_paintLayout;
        if (key != m_measureKey)
        {
            m_measureLayout.Build(Runs(size), width, wrap, m_lineSpacing, size, m_fontStyle);
            m_measureKey = key;
        }
        return m_measureLayout;
    }

    private float BestFitSize(Rect rect)
    {
        int lo = Math.Min(m_bestFitMinSize, m_bestFitMaxSize), hi = Math.Max(m_bestFitMinSize, m_bestFitMaxSize);
        var wrap = m_horizontalOverflow == UiHorizontalOverflow.Wrap;
        // The largest size that fits: text fits at every size below one that fits, so a binary search finds it.
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var layout = MeasureAt(rect.width, wrap, mid);
            if (layout.Height <= rect.height + 0.01f && layout.Width <= rect.width + 0.01f)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private List<UiTextRun> Runs(float size)
    {
        var key = new RunsKey(m_text, m_richText, size, m_fontStyle);
        if (key == m_runsKey && m_runs.Count > 0)
            return m_runs;
        m_runs.Clear();
        if (m_richText)
            UiRichText.Parse(m_text, Colour.White, size, m_fontStyle, m_runs);
        else if (m_text.Length > 0)
            m_runs.Add(new UiTextRun(m_text, Colour.White, size, m_fontStyle));
        m_runsKey = key;
        return m_runs;
    }

    private readonly record struct LayoutKey(string? Text, bool Rich, float Size, FontStyle Style, float Width, bool Wrap, float Spacing, IGraphicsBackend? Backend);

    private readonly record struct RunsKey(string? Text, bool Rich, float Size, FontStyle Style);
}
