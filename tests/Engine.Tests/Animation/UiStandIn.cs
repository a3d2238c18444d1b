namespace Engine.Tests.Animation;

// Members named and typed like the UI's placement, graphic and fade-group components, to drive bindings with.
internal sealed class UiStandIn : Component
{
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public float Alpha { get; set; } = 1f;

    public int Count { get; set; }

    public Quaternion Turn { get; set; } = Quaternion.Identity;

    public float ReadOnly => 0f;
}
