namespace Engine;

/// <summary>Turns an asset key written in scene data into a loaded asset (a template, sprite, clip, data asset ...).</summary>
public interface IAssetResolver
{
    /// <summary>The asset for the key, of the expected type, or null when it cannot be found.</summary>
    EngineObject? Resolve(string key, Type expectedType);
}
