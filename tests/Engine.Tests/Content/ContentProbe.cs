namespace Engine.Tests.Content;

// A saved component for container content: a number and two asset references.
public sealed class ContentProbe : Component
{
    public float Speed;
    public TextAsset? Notes;
    public SceneObject? Spawn;
}
