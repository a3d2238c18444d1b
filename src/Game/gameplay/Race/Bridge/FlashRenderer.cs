using Engine;

/// <summary>One tinted renderer of a <see cref="FlashColor"/>: which colour property it sets and the colour it returns to.</summary>
[Serializable]
public class FlashRenderer
{
    public Renderer? renderer;

    public string field = "_Color";

    public Colour source = Colour.White;

    private Material? Target => renderer.IsAlive() && renderer!.SharedMaterial is not null && !string.IsNullOrEmpty(this.field) ? renderer.Material : null;

    /// <summary>Takes the material's present colour as the one to return to.</summary>
    public void Apply()
    {
        if (Target is { } material)
            source = material.GetColour(field);
    }

    public void SetColor(Colour color, bool isOverSource)
    {
        if (Target is not { } material)
            return;
        if (isOverSource)
            source = color;
        material.SetColour(field, color);
    }

    public void Revert() => Target?.SetColour(field, source);
}
