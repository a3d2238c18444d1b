namespace Engine;

/// <summary>Captures part of the screen or of a camera's view into a texture; call after the frame is drawn (wait for end of frame).</summary>
public static class Screenshots
{
    /// <summary>
    /// The screen rectangle in pixels under a UI zone: zone position (x, y) and size (w, h) in canvas units of a W x H canvas,
    /// the zone centred when at (0, 0). left = (x + (W - w) / 2) Sw / W, bottom = (y + (H - h) / 2) Sh / H; width and height are truncated to whole pixels.
    /// </summary>
    public static Rect ZoneToScreenRect(Vector2 zonePosition, Vector2 zoneSize, Vector2 canvasSize, int screenWidth, int screenHeight)
    {
        if (!(canvasSize.x > 0f) || !(canvasSize.y > 0f))
            throw new ArgumentOutOfRangeException(nameof(canvasSize), canvasSize, "The canvas needs a positive size.");
        float sx = screenWidth / canvasSize.x, sy = screenHeight / canvasSize.y;
        var left = (zonePosition.x + ((canvasSize.x - zoneSize.x) * 0.5f)) * sx;
        var bottom = (zonePosition.y + ((canvasSize.y - zoneSize.y) * 0.5f)) * sy;
        return new Rect(left, bottom, MathF.Truncate(zoneSize.x * sx), MathF.Truncate(zoneSize.y * sy));
    }

    /// <summary>Reads a rectangle of the screen into a new RGB24 texture (blank with the Null backend).</summary>
    public static Texture2D CaptureScreen(Rect rect)
    {
        var texture = NewTexture(rect, TextureFormat.RGB24, "Screenshot");
        var previous = RenderTexture.Active;
        RenderTexture.Active = null;
        try
        {
            texture.ReadPixels(rect, 0, 0);
        }
        finally
        {
            RenderTexture.Active = previous;
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Renders a camera once into a temporary screen-sized target and reads a rectangle of it into a new ARGB32 texture; the camera's target is cleared after.</summary>
    public static Texture2D CaptureCamera(Camera camera, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var texture = NewTexture(rect, TextureFormat.ARGB32, "Camera Screenshot");
        var target = RenderTexture.GetTemporary(ScreenInfo.Width, ScreenInfo.Height, 24);
        var previous = RenderTexture.Active;
        try
        {
            camera.TargetTexture = target;
            camera.Render();
            RenderTexture.Active = target;
            texture.ReadPixels(rect, 0, 0);
        }
        finally
        {
            RenderTexture.Active = previous;
            camera.TargetTexture = null;
            RenderTexture.ReleaseTemporary(target);
        }
        texture.Apply();
        return texture;
    }

    private static Texture2D NewTexture(Rect rect, TextureFormat format, string name)
    {
        int width = (int)rect.width, height = (int)rect.height;
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, "A capture needs a rectangle at least one pixel wide and high.");
        return new Texture2D(width, height, format, false) { Name = name };
    }
}
