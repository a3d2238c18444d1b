namespace Engine;

/// <summary>UI text with a whole-number font size.</summary>
public class UiText : UiTextBase
{
    [Saved("fontSize")] private int m_fontSize = 28;

    /// <summary>Font size in canvas units (one em); at least 1.</summary>
    public int FontSize
    {
        get => m_fontSize;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A font size must be at least 1.");
            m_fontSize = value;
            UiChanges.Bump();
        }
    }

    /// <inheritdoc/>
    public override float FontSizeValue => m_fontSize;
}
