using Engine;

namespace Vek;

/// <summary>One asset reference tied to the lifetime of a scene object.</summary>
public sealed class AssetData
{
    public SceneObject? go { get; set; }

    public Asset? asset { get; set; }

    /// <summary>Seconds accumulated since the object was first seen destroyed.</summary>
    public float delayTime { get; set; }
}
