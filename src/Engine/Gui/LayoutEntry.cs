/*
 * Solves layout one axis at a time: Measure settles the minimum, preferred size and expansion for
 * an axis, then Place stores the position and size the parent group chose. Width has to be
 * measured and placed before height is measured, because wrapped text reads the solved Rect.width.
 * Caller options are only stored by SetOptions and take effect when Measure ends in ApplyOptions.
 * LayoutGroup overrides both passes to recurse into its children and reuses the base steps for its
 * own size.
 */
namespace Engine;

// One control or spacer of automatic layout: its minimum and preferred size per axis, whether it takes extra
// room, its margin, and (once solved) its rect relative to the enclosing area or scroll content.
internal class LayoutEntry
{
    /// <summary>
    /// Null means the caller gave no such option, so the measured or preset value stands; an
    /// explicit 0 still overrides it.
    /// </summary>
    private float? m_optWidth;
    private float? m_optMinWidth;
    private float? m_optHeight;
    private float? m_optMinHeight;
    private bool? m_optExpandWidth;
    private bool? m_optExpandHeight;

    public LayoutEntry(LayoutKind kind) => Kind = kind;

    public LayoutKind Kind { get; }

    public GuiStyle? Style { get; set; }

    public string Text { get; set; } = "";

    public Texture? Image { get; set; }

    public float MinWidth { get; set; }

    public float PrefWidth { get; set; }

    public float MinHeight { get; set; }

    public float PrefHeight { get; set; }

    public bool ExpandWidth { get; set; }

    public bool ExpandHeight { get; set; }

    public GuiEdges Margin { get; set; }

    public Rect Rect;

    /// <summary>
    /// When a kind occurs twice the last one wins, and options left out keep what an earlier call
    /// stored.
    /// </summary>
    public void SetOptions(ReadOnlySpan<GuiOption> options)
    {
        foreach (var option in options)
        {
            switch (option.Kind)
            {
                case GuiOptionKind.Width: m_optWidth = option.Value; break;
                case GuiOptionKind.MinWidth: m_optMinWidth = option.Value; break;
                case GuiOptionKind.Height: m_optHeight = option.Value; break;
                case GuiOptionKind.MinHeight: m_optMinHeight = option.Value; break;
                case GuiOptionKind.ExpandWidth: m_optExpandWidth = option.Value != 0f; break;
                case GuiOptionKind.ExpandHeight: m_optExpandHeight = option.Value != 0f; break;
            }
        }
    }

    public bool HasFixedWidth => m_optWidth.HasValue;

    public bool HasFixedHeight => m_optHeight.HasValue;

    public virtual void Measure(bool horizontal)
    {
        // Wrapped text is as tall as its lines at the width it was given.
        if (!horizontal && Kind == LayoutKind.Leaf && Style is { WordWrap: true } style)
            MinHeight = PrefHeight = style.HeightAt(Text, Image, Rect.width);
        ApplyOptions(horizontal);
    }

    public virtual void Place(bool horizontal, float position, float size)
    {
        if (horizontal)
        {
            Rect.x = position;
            Rect.width = size;
        }
        else
        {
            Rect.y = position;
            Rect.height = size;
        }
    }

    public float Min(bool horizontal) => horizontal ? MinWidth : MinHeight;

    public float Pref(bool horizontal) => horizontal ? PrefWidth : PrefHeight;

    public bool Expands(bool horizontal) => horizontal ? ExpandWidth : ExpandHeight;

    public float MarginStart(bool horizontal) => horizontal ? Margin.Left : Margin.Top;

    public float MarginEnd(bool horizontal) => horizontal ? Margin.Right : Margin.Bottom;

    /// <summary>
    /// Overrides run in a fixed order: size, then minimum, then expansion. A width of 100 with a
    /// minimum of 40 gives minimum 40 and preferred 100, so the entry may shrink to 40 when room is
    /// short.
    /// </summary>
    protected void ApplyOptions(bool horizontal)
    {
        var (size, min, expand) = horizontal ? (m_optWidth, m_optMinWidth, m_optExpandWidth) : (m_optHeight, m_optMinHeight, m_optExpandHeight);
        var minValue = Min(horizontal);
        var prefValue = Pref(horizontal);
        var expands = Expands(horizontal);
        if (size is { } fixedSize)
        {
            minValue = prefValue = fixedSize;
            expands = false;
        }
        if (min is { } atLeast)
        {
            // Replaces the measured minimum even when that was larger, while the preferred size is
            // only ever raised: preferred 30 with a minimum of 50 becomes 50.
            minValue = atLeast;
            prefValue = MathF.Max(prefValue, atLeast);
        }
        // Comes last so that an explicit expand option beats the false set by a fixed size.
        if (expand is { } e)
            expands = e;
        if (horizontal)
        {
            MinWidth = minValue;
            PrefWidth = prefValue;
            ExpandWidth = expands;
        }
        else
        {
            MinHeight = minValue;
            PrefHeight = prefValue;
            ExpandHeight = expands;
        }
    }
}
