using Engine;

namespace Vek;

/// <summary>Asks the camera on its object for a depth texture, or stops asking, when enabled.</summary>
public sealed class CamDepth : Component
{
    public bool RenderDepth = true;

    protected override void OnEnabled() => Apply();

    /// <summary>Sets or clears the camera's depth flag from <see cref="RenderDepth"/>, keeping its other flags.</summary>
    public void Apply()
    {
        if (GetComponent<Camera>() is not { } camera)
            return;
        camera.DepthTextureMode = RenderDepth
            ? camera.DepthTextureMode | DepthTextureMode.Depth
            : camera.DepthTextureMode & ~DepthTextureMode.Depth;
    }
}
