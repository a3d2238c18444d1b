namespace Engine;

/// <summary>What a GUI control shows: a text, an image drawn left of it, and a tooltip reported while the pointer is over it.</summary>
/// <remarks>Text is drawn verbatim: tags such as &lt;color&gt; are not parsed, so captured log lines show as they were written.</remarks>
public sealed class GuiContent
{
    private string m_text = "";
    private string m_tooltip = "";

    /// <summary>Empty content.</summary>
    public GuiContent()
    {
    }

    /// <summary>Text only.</summary>
    public GuiContent(string text) => Text = text;

    /// <summary>Image only.</summary>
    public GuiContent(Texture image) => Image = image;

    /// <summary>Text and tooltip.</summary>
    public GuiContent(string text, string tooltip)
    {
        Text = text;
        Tooltip = tooltip;
    }

    /// <summary>Image and tooltip.</summary>
    public GuiContent(Texture image, string tooltip)
    {
        Image = image;
        Tooltip = tooltip;
    }

    /// <summary>Text and image.</summary>
    public GuiContent(string text, Texture? image)
    {
        Text = text;
        Image = image;
    }

    /// <summary>Text, image and tooltip.</summary>
    public GuiContent(string text, Texture? image, string tooltip)
    {
        Text = text;
        Image = image;
        Tooltip = tooltip;
    }

    /// <summary>The text; null reads back as empty.</summary>
    public string Text
    {
        get => m_text;
        set => m_text = value ?? "";
    }

    /// <summary>The image drawn before the text, or null.</summary>
    public Texture? Image { get; set; }

    /// <summary>The tooltip; null reads back as empty.</summary>
    public string Tooltip
    {
        get => m_tooltip;
        set => m_tooltip = value ?? "";
    }

    /// <summary>The text.</summary>
    public override string ToString() => m_text;
}
