namespace Engine.Tests.Rendering;

// Records the visibility callbacks its object's renderer sends.
internal sealed class VisibilityProbe : Component, IVisibilityListener
{
    public List<string> Events { get; } = new();

    public void OnBecameVisible() => Events.Add("visible");

    public void OnBecameInvisible() => Events.Add("invisible");
}
