namespace Engine;

/// <summary>A named set of GUI styles: one per built-in control plus custom styles found by name (case-insensitive).</summary>
/// <remarks>
/// The built-in styles answer to "label", "button", "toggle", "box", "scrollview", "verticalscrollbar",
/// "verticalscrollbarthumb", "horizontalscrollbar" and "horizontalscrollbarthumb" as well.
/// </remarks>
public sealed class GuiSkin
{
    private static GuiSkin? s_default;
    private readonly Dictionary<string, GuiStyle> m_custom = new(StringComparer.OrdinalIgnoreCase);
    private GuiStyle m_label = new("label");
    private GuiStyle m_button = new("button");
    private GuiStyle m_toggle = new("toggle");
    private GuiStyle m_box = new("box");
    private GuiStyle m_scrollView = new("scrollview");
    private GuiStyle m_verticalScrollbar = new("verticalscrollbar");
    private GuiStyle m_verticalScrollbarThumb = new("verticalscrollbarthumb");
    private GuiStyle m_horizontalScrollbar = new("horizontalscrollbar");
    private GuiStyle m_horizontalScrollbarThumb = new("horizontalscrollbarthumb");

    /// <summary>A skin whose styles are all plain (see <see cref="GuiStyle()"/>).</summary>
    public GuiSkin(string name) => Name = name ?? "";

    /// <summary>The built-in look: light text on dark translucent boxes, 14-pixel text. Shared: copy it with <see cref="Clone"/> before changing it.</summary>
    public static GuiSkin Default => s_default ??= GuiSkins.CreateDefault();

    /// <summary>The skin's name.</summary>
    public string Name { get; set; }

    /// <summary>Plain text.</summary>
    public GuiStyle Label { get => m_label; set => m_label = Check(value); }

    /// <summary>Push buttons.</summary>
    public GuiStyle Button { get => m_button; set => m_button = Check(value); }

    /// <summary>Toggles (drawn like buttons that stay lit while on).</summary>
    public GuiStyle Toggle { get => m_toggle; set => m_toggle = Check(value); }

    /// <summary>Boxes and group backgrounds.</summary>
    public GuiStyle Box { get => m_box; set => m_box = Check(value); }

    /// <summary>The background of scroll views.</summary>
    public GuiStyle ScrollView { get => m_scrollView; set => m_scrollView = Check(value); }

    /// <summary>The vertical scroll bar's track; its fixed width is the bar's width.</summary>
    public GuiStyle VerticalScrollbar { get => m_verticalScrollbar; set => m_verticalScrollbar = Check(value); }

    /// <summary>The vertical scroll bar's thumb.</summary>
    public GuiStyle VerticalScrollbarThumb { get => m_verticalScrollbarThumb; set => m_verticalScrollbarThumb = Check(value); }

    /// <summary>The horizontal scroll bar's track; its fixed height is the bar's height.</summary>
    public GuiStyle HorizontalScrollbar { get => m_horizontalScrollbar; set => m_horizontalScrollbar = Check(value); }

    /// <summary>The horizontal scroll bar's thumb.</summary>
    public GuiStyle HorizontalScrollbarThumb { get => m_horizontalScrollbarThumb; set => m_horizontalScrollbarThumb = Check(value); }

    /// <summary>The custom styles, in no particular order.</summary>
    public IReadOnlyCollection<GuiStyle> CustomStyles => m_custom.Values;

    /// <summary>Adds a custom style under its name, replacing one of the same name.</summary>
    /// <exception cref="ArgumentException">The style has no name.</exception>
    public void AddStyle(GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (string.IsNullOrWhiteSpace(style.Name))
            throw new ArgumentException("Name the style (GuiStyle.Name) before adding it to a skin: skins find custom styles by name.", nameof(style));
        m_custom[style.Name] = style;
    }

    /// <summary>The style of that name (built-in or custom, case-insensitive), or null.</summary>
    public GuiStyle? FindStyle(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return BuiltIn(name) ?? (m_custom.TryGetValue(name, out var style) ? style : null);
    }

    /// <summary>The style of that name (built-in or custom, case-insensitive).</summary>
    /// <exception cref="KeyNotFoundException">The skin has no such style.</exception>
    public GuiStyle GetStyle(string name) => FindStyle(name) ?? throw new KeyNotFoundException(
        $"Skin '{Name}' has no style '{name}': add it with AddStyle, or use one of label, button, toggle, box, scrollview"
        + (m_custom.Count == 0 ? "." : ", " + string.Join(", ", m_custom.Keys.Order(StringComparer.OrdinalIgnoreCase)) + "."));

    /// <summary>A deep copy under another name: every style, custom ones included, is copied.</summary>
    public GuiSkin Clone(string name)
    {
        var copy = new GuiSkin(name)
        {
            m_label = new GuiStyle(m_label),
            m_button = new GuiStyle(m_button),
            m_toggle = new GuiStyle(m_toggle),
            m_box = new GuiStyle(m_box),
            m_scrollView = new GuiStyle(m_scrollView),
            m_verticalScrollbar = new GuiStyle(m_verticalScrollbar),
            m_verticalScrollbarThumb = new GuiStyle(m_verticalScrollbarThumb),
            m_horizontalScrollbar = new GuiStyle(m_horizontalScrollbar),
            m_horizontalScrollbarThumb = new GuiStyle(m_horizontalScrollbarThumb),
        };
        foreach (var (key, style) in m_custom)
            copy.m_custom[key] = new GuiStyle(style);
        return copy;
    }

    /// <summary>The name.</summary>
    public override string ToString() => Name;

    private GuiStyle? BuiltIn(string name) => name.ToUpperInvariant() switch
    {
        "LABEL" => m_label,
        "BUTTON" => m_button,
        "TOGGLE" => m_toggle,
        "BOX" => m_box,
        "SCROLLVIEW" => m_scrollView,
        "VERTICALSCROLLBAR" => m_verticalScrollbar,
        "VERTICALSCROLLBARTHUMB" => m_verticalScrollbarThumb,
        "HORIZONTALSCROLLBAR" => m_horizontalScrollbar,
        "HORIZONTALSCROLLBARTHUMB" => m_horizontalScrollbarThumb,
        _ => null,
    };

    private static GuiStyle Check(GuiStyle value) =>
        value ?? throw new ArgumentNullException(nameof(value), "Give the skin a style; use new GuiStyle() for one that draws no background.");
}
