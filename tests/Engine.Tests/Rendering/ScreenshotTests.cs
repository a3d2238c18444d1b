/*
 * Checks how a canvas zone becomes a pixel rectangle, and that screen and camera captures return
 * textures of the rectangle's whole-pixel size without leaving render state behind.
 */
namespace Engine.Tests.Rendering;

public sealed class ScreenshotTests
{
    [Theory]
    // A centred zone half the canvas in each direction, on a screen twice the canvas size.
    [InlineData(0f, 0f, 375f, 667f, 375f, 667f, 750f, 1334f)]
    // Moved right and up by 10 canvas units; the size truncates to whole pixels.
    [InlineData(10f, 10f, 100.7f, 50.3f, 669.3f, 1303.7f, 201f, 100f)]
    public void The_zone_rectangle_scales_from_canvas_units_to_screen_pixels(float x, float y, float w, float h, float left, float bottom, float width, float height)
    {
        // The scale is 1500 / 750 = 2. In the second case the centre lands at 750 + 20 = 770 and
        // the left edge at 770 - 201.4 / 2 = 669.3, so the edges come from the size before it is
        // cut to 201.
        var rect = Screenshots.ZoneToScreenRect(new Vector2(x, y), new Vector2(w, h), new Vector2(750f, 1334f), 1500, 2668);

        Assert.Equal(left, rect.x, 2);
        Assert.Equal(bottom, rect.y, 2);
        Assert.Equal(width, rect.width);
        Assert.Equal(height, rect.height);
    }

    [Fact]
    public void A_screen_capture_is_a_blank_rgb_texture_of_the_rectangle_size()
    {
        using var scope = new RenderScope();

        var shot = Screenshots.CaptureScreen(new Rect(10f, 20f, 30.9f, 40f));

        Assert.Equal((30, 40, TextureFormat.RGB24), (shot.Width, shot.Height, shot.Format));
        Assert.Equal(Colour.Black, shot.GetPixel(5, 5));
    }

    [Fact]
    public void A_camera_capture_renders_into_a_temporary_target_and_gives_it_back()
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero);

        var shot = Screenshots.CaptureCamera(camera, new Rect(0f, 0f, 64f, 32f));

        Assert.Equal((64, 32, TextureFormat.ARGB32), (shot.Width, shot.Height, shot.Format));
        // The camera had no target before the call, so null means its state was put back. A free
        // count of 1 shows the temporary went back to the pool.
        Assert.Null(camera.TargetTexture);
        Assert.Null(RenderTexture.Active);
        Assert.Equal(1, RenderTexture.FreeTemporaryCount);
        Assert.Equal(1, ((NullGraphicsBackend)Graphics.Backend).OnDemandRenders);
    }
}
