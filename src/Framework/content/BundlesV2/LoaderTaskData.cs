namespace Vek;

/// <summary>One bundle read of a load group.</summary>
public sealed class LoaderTaskData
{
    public string AssetPath { get; set; } = "";

    public Type LoadType { get; set; } = typeof(Engine.EngineObject);

    public bool IsMainAsset { get; set; }
}
