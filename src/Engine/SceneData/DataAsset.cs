namespace Engine;

/// <summary>Base of saved data objects (settings, tables, records) stored one per data asset file.</summary>
/// <remarks>Saved fields follow the scene data rules: public instance fields plus non-public ones marked [Saved].</remarks>
public abstract class DataAsset : EngineObject
{
    internal override void DestroyNowCore() => IsDestroyed = true;
}
