namespace Engine;

/// <summary>UI text with a fractional font size, for sizes that animate smoothly.</summary>
public class UiLabel : UiTextBase
{
    [Saved("fontSize")] private float m_fontSize = 28f;

    /// <summary>Font size in canvas units (one em); must be positive.</summary>
    public float FontSize
    {
        get => m_fontSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A font size must be positive and finite.");
            m_fontSize = value;
            UiChanges.Bump();
        }
    }

    /// <inheritdoc/>
    public override float FontSizeValue => m_fontSize;
}
