namespace Engine;

/// <summary>Lays its children out left to right in a row.</summary>
public sealed class UiRowLayout : UiStackLayout
{
    /// <inheritdoc/>
    protected override bool IsVertical => false;
}
