using Engine;

namespace Vek;

/// <summary>Widens its camera once, on a screen taller than the design resolution, so the designed width stays in view.</summary>
public sealed class CamAdjust : Component
{
    protected override void OnStart() => UpdateCameraVision();

    /// <summary>Scales the camera's orthographic size or field of view by the screen's extra height; each call scales again.</summary>
    public void UpdateCameraVision()
    {
        if (GameApp.Instance is not { } app || GetComponent<Camera>() is not { } camera)
            return;
        float h = ScreenInfo.Height;
        float w = ScreenInfo.Width;
        var dw = app.SCREEN_WIDTH;
        var dh = app.SCREEN_HEIGHT;
        var height = h / w > dh / dw ? MathF.Round(dw / w * h, MidpointRounding.ToEven) : dh;
        var f = height / dh;
        if (camera.Orthographic)
            camera.OrthographicSize *= f;
        else
            camera.FieldOfView *= f;
    }
}
