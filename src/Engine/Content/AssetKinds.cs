namespace Engine;

/// <summary>The asset kinds the engine decodes itself; other kinds need a decoder in <see cref="AssetDecoders"/>.</summary>
public static class AssetKinds
{
    /// <summary>An object template (scene data with one root); the asset is the template root.</summary>
    public const string Template = "template";

    /// <summary>A scene (scene data); offered to <see cref="Scenes"/> while its container is open, never loaded as an object.</summary>
    public const string Scene = "scene";

    /// <summary>Text or raw bytes; the asset is a <see cref="TextAsset"/>.</summary>
    public const string Text = "text";

    /// <summary>A saved data object; the asset is a <see cref="DataAsset"/>.</summary>
    public const string Data = "data";

    /// <summary>The container manifest; the asset is a <see cref="ContainerManifest"/>.</summary>
    public const string Manifest = "manifest";

    internal static bool IsBuiltIn(string kind) =>
        kind is Template or Scene or Text or Data or Manifest;
}
