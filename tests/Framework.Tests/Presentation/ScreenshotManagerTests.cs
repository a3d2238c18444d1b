/*
 * Checks how ScreenshotManager turns its zone into a pixel rectangle and hands over captures of
 * it. The constructor puts the zone directly under a page that carries a canvas, and the tests
 * that measure or capture the zone size it and run a frame first. The texture is delivered by a
 * later frame, so those tests step the scope between calling and asserting.
 */
using Engine;
using Vek;

namespace Framework.Tests.Presentation;

// A 1080 x 1920 screen; the zone sits on a page canvas of exactly 750 x 1334 design units.
public sealed class ScreenshotManagerTests : IDisposable
{
    private readonly PresentationScope m_scope = new();
    private readonly ScreenshotManager m_manager;
    private readonly UiRect m_zone;

    public ScreenshotManagerTests()
    {
        ScreenInfo.SetSize(1080, 1920);
        var root = new SceneObject("Root").AddComponent<UiCanvas>();
        var page = new SceneObject("Page");
        page.Transform.SetParent(root.Transform, false);
        page.AddComponent<UiRect>().SizeDelta = new Vector2(750f, 1334f);
        page.AddComponent<UiCanvas>();
        var zone = new SceneObject("zone");
        zone.Transform.SetParent(page.Transform, false);
        m_zone = zone.AddComponent<UiRect>();
        m_manager = new SceneObject("Shots").AddComponent<ScreenshotManager>();
        m_manager.zone = m_zone;
    }

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// One unit is 1080 / 750 = 1.44 pixels across and 1920 / 1334, about 1.4393, up, counted from
    /// the page centre. In the second row left is (375 - 100) * 1.44 = 396, bottom is (667 - 50) *
    /// 1.4393, about 888.04, and the height of 143.93 is cut to 143, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 750f, 1334f, 0f, 0f, 1080, 1920)]
    [InlineData(0f, 0f, 200f, 100f, 396f, 888.036f, 288, 143)]
    [InlineData(-100f, 200f, 300f, 300f, 180f, 1031.964f, 432, 431)]
    [InlineData(120f, -300f, 151f, 77f, 604.08f, 472.804f, 217, 110)]
    public void The_zone_maps_to_screen_pixels(float x, float y, float w, float h, float left, float bottom, int width, int height)
    {
        m_zone.AnchoredPosition = new Vector2(x, y);
        m_zone.SizeDelta = new Vector2(w, h);
        m_scope.Frame(); // layout places the zone

        var rect = m_manager.ZoneRect();

        Assert.Equal(left, rect.x, 2);
        Assert.Equal(bottom, rect.y, 2);
        Assert.Equal((width, height), ((int)rect.width, (int)rect.height));
    }

    [Fact]
    public void The_texture_arrives_after_the_frame_and_a_camera_capture_releases_its_target()
    {
        m_zone.SizeDelta = new Vector2(200f, 100f);
        m_scope.Frame();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var textures = new List<Texture2D>();

        m_manager.Capture(textures.Add);
        Assert.Empty(textures);
        m_scope.Frame();
        // No callback is passed, yet the list gains a second texture, so a null callback leaves
        // the one from the earlier call in use.
        m_manager.Capture(null, camera);
        m_scope.Frame();

        Assert.Equal([(TextureFormat.RGB24, 288, 143), (TextureFormat.ARGB32, 288, 143)], textures.Select(t => (t.Format, t.Width, t.Height)));
        Assert.Null(camera.TargetTexture);
        Assert.Equal(1, RenderTexture.FreeTemporaryCount);
    }

    [Fact]
    public void A_zone_off_a_canvas_fails_at_the_call()
    {
        // With no parent there is no canvas to measure against, and the exception must leave
        // Capture itself, not a later frame.
        m_zone.Transform.SetParent(null, false);

        var error = Assert.Throws<InvalidOperationException>(() => m_manager.Capture(_ => { }));

        Assert.Contains("directly under a canvas", error.Message, StringComparison.Ordinal);
    }
}
