using Engine;

namespace TestContent;

/// <summary>A test component that refers to a template, the way game components hold the templates they copy.</summary>
public sealed class SampleSpawner : Component
{
    /// <summary>The template to copy.</summary>
    public SceneObject? template;

    /// <summary>How many copies.</summary>
    public int count = 1;
}
