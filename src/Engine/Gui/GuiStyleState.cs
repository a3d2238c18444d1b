namespace Engine;

/// <summary>How a style looks in one state (normal, hovered, pressed, on): a background texture stretched over the control and a text colour.</summary>
public sealed class GuiStyleState
{
    /// <summary>A state with no background and white text.</summary>
    public GuiStyleState()
    {
    }

    /// <summary>A copy of another state.</summary>
    public GuiStyleState(GuiStyleState other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Background = other.Background;
        TextColour = other.TextColour;
    }

    /// <summary>The texture stretched over the whole control, or null for none.</summary>
    public Texture? Background { get; set; }

    /// <summary>The colour of the text.</summary>
    public Colour TextColour { get; set; } = Colour.White;
}
