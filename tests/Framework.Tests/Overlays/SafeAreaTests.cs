/*
 * Checks how screen insets become camera viewports and panel anchors, with screen size and safe
 * rectangle written to the static ScreenInfo before the code under test reads them. Some tests
 * build a manager through Manager and call it directly, while others load a fixture scene and run
 * a frame so that its components start. Viewports are fractions of the screen, with y measured
 * from the bottom edge.
 */
using Engine;
using Vek;

namespace Framework.Tests.Overlays;

public sealed class SafeAreaTests : IDisposable
{
    private readonly OverlayScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Puts the manager on a fresh object and sets the offsets through their properties, so values
    /// pass the same clamping that Offsets_clamp_to_half_the_screen checks.
    /// </summary>
    private static SafeAreaMgr Manager(bool top, bool bottom, float topOffset = 0f, float bottomOffset = 0f)
    {
        var manager = new SceneObject("SafeArea").AddComponent<SafeAreaMgr>();
        manager.isTopEnable = top;
        manager.isBottomEnable = bottom;
        manager.TopOffset = topOffset;
        manager.BottomOffset = bottomOffset;
        return manager;
    }

    // A 1000-pixel-high screen with a 100-pixel notch at the top and a 20-pixel bar at the bottom, unless none.
    [Theory]
    [InlineData(false, true, true, 0f, 0f, 0f, 1f)]
    [InlineData(true, false, false, 0f, 0f, 0f, 1f)]
    [InlineData(true, true, false, 0f, 0f, 0.02f, 1f)]
    [InlineData(true, false, true, 0f, 0f, 0f, 0.9f)]
    [InlineData(true, true, true, 0f, 0f, 0.02f, 0.88f)]
    [InlineData(true, true, true, 0.1f, 0.05f, 0.07f, 0.73f)]
    [InlineData(true, true, true, 0.5f, 0.5f, 0.52f, 0f)]
    [InlineData(true, true, true, 0.3f, 0.5f, 0.52f, 0.08f)]
    public void The_viewport_keeps_out_of_the_enabled_insets(bool insets, bool bottom, bool top, float topOffset, float bottomOffset,
        float y, float height)
    {
        ScreenInfo.SetSize(500, 1000);
        // The rectangle starts 20 pixels up and ends at 900, which leaves 100 of the 1000 pixels
        // above it.
        ScreenInfo.SafeArea = insets ? new Rect(0f, 20f, 500f, 880f) : new Rect(0f, 0f, 500f, 1000f);

        // With offsets 0.1 and 0.05, y is 0.02 + 0.05 = 0.07 and height is 1 - 0.07 - (0.1 + 0.1)
        // = 0.73. With 0.5 and 0.5 the insets add up to 1.12, so height stops at 0 instead of
        // going negative.
        var rect = Manager(top, bottom, topOffset, bottomOffset).GetAdjustRect();

        Assert.Equal(0f, rect.x);
        Assert.Equal(1f, rect.width);
        Assert.Equal(y, rect.y, 4);
        Assert.Equal(height, rect.height, 4);
    }

    [Theory]
    [InlineData(0.7f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void Offsets_clamp_to_half_the_screen(float set, float stored)
    {
        var manager = Manager(true, true, set, set);

        Assert.Equal(stored, manager.TopOffset);
        Assert.Equal(stored, manager.BottomOffset);
    }

    [Fact]
    public void The_scene_adjusts_its_cameras_at_start_over_a_background_camera_that_draws_first()
    {
        // Size and safe area must be in place before the scene loads, because its manager reads
        // them when the frame starts it.
        ScreenInfo.SetSize(1000, 2000);
        ScreenInfo.SafeArea = new Rect(0f, 60f, 1000f, 1800f);

        m_scope.LoadScene(OverlayContentSource.SafeScene);
        m_scope.Frame();

        var manager = SafeAreaMgr.Instance!;
        var background = manager.Transform.Find(SafeAreaMgr.BackgroundCameraName)!.Owner.GetComponent<Camera>()!;
        // A culling mask of 0 draws no objects, so this camera only clears, and depth -1000 puts
        // that clear ahead of the other cameras.
        Assert.Equal((CameraClearFlags.SolidColour, new Colour(0f, 0f, 0f, 0f), 0, -1000f),
            (background.ClearFlags, background.BackgroundColour, background.CullingMask.Value, background.Depth));
        // The background keeps the full screen, which clears the strips that the reduced viewports
        // leave uncovered.
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), background.Rect);
        // 60 / 2000 gives 0.03 and 1800 / 2000 gives 0.9.
        var expected = new Rect(0f, 0.03f, 1f, 0.9f);
        foreach (var name in new[] { "Main Camera", "Overlay Camera" })
        {
            var rect = SceneObject.Find(name)!.GetComponent<Camera>()!.Rect;
            Assert.Equal(expected.y, rect.y, 4);
            Assert.Equal(expected.height, rect.height, 4);
        }
        // The background camera is not in the adjusted list, or it would be shrunk as well.
        Assert.Equal(2, manager.m_cameras.Count);
        Assert.Equal(1, m_scope.Count("Screen Size: 1000, 2000   Safe Rect: (x:0.00, y:60.00, width:1000.00, height:1800.00)   Adjust Rect: (x:0.00, y:0.03, width:1.00, height:0.90)"));
    }

    [Fact]
    public void A_destroyed_camera_is_dropped_and_a_destroyed_registration_leaves()
    {
        m_scope.LoadScene(OverlayContentSource.SafeScene);
        m_scope.Frame();
        var manager = SafeAreaMgr.Instance!;
        var main = SceneObject.Find("Main Camera")!;
        var overlay = SceneObject.Find("Overlay Camera")!.GetComponent<Camera>()!;

        // The registration goes with its object; a camera destroyed on its own stays listed until the next adjust.
        EngineObject.DestroyNow(main);
        // Only the camera component is destroyed here, whereas the line before destroys the whole
        // object along with its registration.
        EngineObject.DestroyNow(overlay);
        Assert.Single(manager.m_cameras);
        ScreenInfo.SafeArea = new Rect(0f, 100f, ScreenInfo.Width, ScreenInfo.Height - 100f);
        manager.AdjustViewports();

        Assert.Empty(manager.m_cameras);
    }

    [Fact]
    public void Registration_sets_the_viewport_once_and_a_camera_without_a_manager_keeps_its_own()
    {
        ScreenInfo.SetSize(500, 1000);
        ScreenInfo.SafeArea = new Rect(0f, 100f, 500f, 900f);
        m_scope.LoadScene(OverlayContentSource.LoneCameraScene);
        m_scope.Frame();
        var lone = SceneObject.Find("Main Camera")!.GetComponent<Camera>()!;
        Assert.Null(SafeAreaMgr.Instance);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), lone.Rect);

        // The manager is created after the scene's camera has started, so the camera can enter the
        // list only through Register.
        var manager = Manager(top: false, bottom: true);
        m_scope.Frame();
        manager.Register(lone);
        manager.Register(lone);
        // A repeated camera adds no second entry and null is ignored, so one entry remains.
        manager.Register(null);

        Assert.Same(lone, Assert.Single(manager.m_cameras));
        Assert.Equal(0.1f, lone.Rect.y, 4);
        manager.Unregister(lone);
        Assert.Empty(manager.m_cameras);
    }

    [Fact]
    public void A_safe_area_panel_anchors_to_the_safe_rectangle()
    {
        ScreenInfo.SetSize(1000, 2000);
        ScreenInfo.SafeArea = new Rect(50f, 100f, 900f, 1700f);
        var panel = new SceneObject("Panel");
        panel.AddComponent<UiRect>();

        // The anchors are checked without running a frame, so they must be set while the component
        // is added, and the UiRect has to exist by then.
        panel.AddComponent<SafeArea>();

        var rect = UiRect.Of(panel)!;
        Assert.Equal(new Vector2(0.05f, 0.05f), rect.AnchorMin);
        // The upper corner is the origin plus the size: (50 + 900) / 1000 = 0.95 and (100 + 1700)
        // / 2000 = 0.9.
        Assert.Equal(new Vector2(0.95f, 0.9f), rect.AnchorMax);
    }
}
