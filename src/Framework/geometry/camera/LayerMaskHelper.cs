using Engine;

namespace Tps;

/// <summary>Layer-mask membership for the camera kit.</summary>
public static class LayerMaskHelper
{
    /// <summary>Whether the object's layer is in the mask.</summary>
    public static bool IsInLayerMask(LayerMask mask, SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return IsInLayerMask(mask, obj.Layer);
    }

    /// <summary>Whether the layer (taken mod 32) is in the mask.</summary>
    public static bool IsInLayerMask(LayerMask mask, int layer) => mask.Contains(layer & 31);
}
