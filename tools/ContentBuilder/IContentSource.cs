namespace ContentBuilder;

/// <summary>One piece of a content set: adds its assets, scenes and files to the build.</summary>
public interface IContentSource
{
    /// <summary>Adds this source's content; runs inside the builder's headless engine, so real component types can be used.</summary>
    void Contribute(ContentBuild build);
}
