namespace Engine;

/// <summary>How a GUI control looks and measures: per-state background and text colour, font, alignment, wrapping, padding and margin.</summary>
/// <remarks>
/// Sizes are GUI pixels. <see cref="CalcSize"/> and <see cref="CalcHeight"/> measure through the graphics backend
/// (<see cref="Graphics.MeasureText"/>), so headless runs get the Null backend's synthetic metrics.
/// </remarks>
public sealed class GuiStyle
{
    /// <summary>The default font size in pixels.</summary>
    public const int DefaultFontSize = 14;

    private string m_name = "";
    private GuiStyleState m_normal = new();
    private GuiStyleState m_hover = new();
    private GuiStyleState m_active = new();
    private GuiStyleState m_onNormal = new();
    private GuiStyleState m_onActive = new();
    private int m_fontSize = DefaultFontSize;
    private float m_fixedWidth;
    private float m_fixedHeight;

    /// <summary>A plain style: no backgrounds, white 14-pixel text at the upper left, no padding or margin.</summary>
    public GuiStyle()
    {
    }

    /// <summary>A plain style with a name, for <see cref="GuiSkin.AddStyle"/>.</summary>
    public GuiStyle(string name) => Name = name;

    /// <summary>A copy of another style; its states are copied too, so changing one style leaves the other alone.</summary>
    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        m_name = other.m_name;
        m_normal = new GuiStyleState(other.m_normal);
        m_hover = new GuiStyleState(other.m_hover);
        m_active = new GuiStyleState(other.m_active);
        m_onNormal = new GuiStyleState(other.m_onNormal);
        m_onActive = new GuiStyleState(other.m_onActive);
        m_fontSize = other.m_fontSize;
        FontStyle = other.FontStyle;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        ClipText = other.ClipText;
        Padding = other.Padding;
        Margin = other.Margin;
        m_fixedWidth = other.m_fixedWidth;
        m_fixedHeight = other.m_fixedHeight;
        StretchWidth = other.StretchWidth;
        StretchHeight = other.StretchHeight;
    }

    /// <summary>The name a skin finds the style by; null reads back as empty.</summary>
    public string Name
    {
        get => m_name;
        set => m_name = value ?? "";
    }

    /// <summary>Look when idle.</summary>
    public GuiStyleState Normal
    {
        get => m_normal;
        set => m_normal = value ?? throw StateNull(nameof(Normal));
    }

    /// <summary>Look while the pointer is over an enabled control.</summary>
    public GuiStyleState Hover
    {
        get => m_hover;
        set => m_hover = value ?? throw StateNull(nameof(Hover));
    }

    /// <summary>Look while the control is pressed and the pointer is over it.</summary>
    public GuiStyleState Active
    {
        get => m_active;
        set => m_active = value ?? throw StateNull(nameof(Active));
    }

    /// <summary>Look of a toggle that is on.</summary>
    public GuiStyleState OnNormal
    {
        get => m_onNormal;
        set => m_onNormal = value ?? throw StateNull(nameof(OnNormal));
    }

    /// <summary>Look of a toggle that is on while it is pressed.</summary>
    public GuiStyleState OnActive
    {
        get => m_onActive;
        set => m_onActive = value ?? throw StateNull(nameof(OnActive));
    }

    /// <summary>Font size in pixels (one em).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The size is below 1.</exception>
    public int FontSize
    {
        get => m_fontSize;
        set => m_fontSize = value >= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is at least 1 pixel.");
    }

    /// <summary>Regular or bold (or slanted) text.</summary>
    public FontStyle FontStyle { get; set; }

    /// <summary>Where the content sits inside the padding.</summary>
    public UiAnchor Alignment { get; set; }

    /// <summary>Breaks text into lines that fit the control's width (at spaces, and between wide CJK characters).</summary>
    public bool WordWrap { get; set; }

    /// <summary>Cuts text off at the control's padding instead of letting it run over.</summary>
    public bool ClipText { get; set; }

    /// <summary>Space between the control's edge and its content.</summary>
    public GuiEdges Padding { get; set; }

    /// <summary>Space automatic layout keeps around the control; neighbours share the larger of their facing margins.</summary>
    public GuiEdges Margin { get; set; }

    /// <summary>Width the control always has, or 0 for its measured width.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float FixedWidth
    {
        get => m_fixedWidth;
        set => m_fixedWidth = CheckSize(value);
    }

    /// <summary>Height the control always has, or 0 for its measured height.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float FixedHeight
    {
        get => m_fixedHeight;
        set => m_fixedHeight = CheckSize(value);
    }

    /// <summary>Whether automatic layout widens the control to the room it has (unless it has a fixed width).</summary>
    public bool StretchWidth { get; set; } = true;

    /// <summary>Whether automatic layout heightens the control to the room it has (unless it has a fixed height).</summary>
    public bool StretchHeight { get; set; }

    /// <summary>Height of one line of text in this style.</summary>
    public float LineHeight => Graphics.MeasureText(" ", m_fontSize, FontStyle).y;

    /// <summary>The size the content needs, padding included, on one line per '\n' (a fixed width or height wins); an image comes first, 4 pixels before the text.</summary>
    public Vector2 CalcSize(GuiContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var size = ContentSize(content.Text, content.Image, wrapWidth: null) + new Vector2(Padding.Horizontal, Padding.Vertical);
        if (m_fixedWidth > 0f)
            size.x = m_fixedWidth;
        if (m_fixedHeight > 0f)
            size.y = m_fixedHeight;
        return size;
    }

    /// <summary>The height the content needs at a width, padding included; with <see cref="WordWrap"/> the text is broken to fit.</summary>
    public float CalcHeight(GuiContent content, float width)
    {
        ArgumentNullException.ThrowIfNull(content);
        return HeightAt(content.Text, content.Image, width);
    }

    internal float HeightAt(string text, Texture? image, float width)
    {
        if (m_fixedHeight > 0f)
            return m_fixedHeight;
        return ContentSize(text, image, WordWrap ? width - Padding.Horizontal : null).y + Padding.Vertical;
    }

    // Image then text, side by side; the image shrinks (keeping its aspect) to fit a fixed height.
    internal Vector2 ContentSize(string text, Texture? image, float? wrapWidth)
    {
        var imageSize = ImageSize(image, m_fixedHeight > 0f ? m_fixedHeight - Padding.Vertical : float.PositiveInfinity);
        Vector2 textSize;
        if (text.Length == 0)
            textSize = image is null ? new Vector2(0f, LineHeight) : Vector2.Zero;
        else if (wrapWidth is { } w)
            textSize = Graphics.MeasureText(GuiText.Wrap(text, w - imageSize.x - Gap(imageSize, text), m_fontSize, FontStyle), m_fontSize, FontStyle);
        else
            textSize = Graphics.MeasureText(text, m_fontSize, FontStyle);
        return new Vector2(imageSize.x + Gap(imageSize, text) + textSize.x, MathF.Max(imageSize.y, textSize.y));
    }

    // Pixels between an image and the text after it.
    internal static float Gap(Vector2 imageSize, string text) => imageSize.x > 0f && text.Length > 0 ? ImageGap : 0f;

    internal const float ImageGap = 4f;

    internal static Vector2 ImageSize(Texture? image, float maxHeight)
    {
        if (image is null || !image.IsAlive())
            return Vector2.Zero;
        var size = new Vector2(image.Width, image.Height);
        if (size.y > maxHeight && maxHeight > 0f)
            size *= maxHeight / size.y;
        return size;
    }

    internal GuiStyleState StateFor(bool on, bool hover, bool active)
    {
        if (on)
            return active ? m_onActive : m_onNormal;
        if (active)
            return m_active;
        return hover ? m_hover : m_normal;
    }

    /// <summary>The name, or "(unnamed style)".</summary>
    public override string ToString() => m_name.Length == 0 ? "(unnamed style)" : m_name;

    private static float CheckSize(float value) => float.IsFinite(value) && value >= 0f
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "Use a size of 0 or more pixels (0 means measured).");

    private static ArgumentNullException StateNull(string name) =>
        new(name, $"Give the {name} state a GuiStyleState; leave its Background null to draw nothing.");
}
