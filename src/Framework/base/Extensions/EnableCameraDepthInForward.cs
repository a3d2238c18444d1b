using Engine;

namespace Vek;

/// <summary>Asks the object's camera for a depth texture when it renders none.</summary>
public sealed class EnableCameraDepthInForward : Component
{
    public void Set()
    {
        var camera = GetComponent<Camera>();
        if (camera is not null && camera.DepthTextureMode == DepthTextureMode.None)
            camera.DepthTextureMode |= DepthTextureMode.Depth;
    }
}
