namespace Engine;

/// <summary>A stretch of text with one look, as rich-text parsing yields it; <see cref="Tagged"/> is true when a colour tag chose the colour.</summary>
public readonly record struct UiTextRun(string Text, Colour Colour, float Size, FontStyle Style, bool Tagged = false);
