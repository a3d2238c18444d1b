namespace Engine;

/// <summary>Lays its children out top to bottom in a column.</summary>
public sealed class UiColumnLayout : UiStackLayout
{
    /// <inheritdoc/>
    protected override bool IsVertical => true;
}
