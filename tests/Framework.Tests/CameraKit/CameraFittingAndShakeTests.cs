/*
 * Checks CamAdjust, which widens a camera's view on tall screens, CameraShake, which moves the
 * edges of a camera's Rect for a short time, and the instance kept by CameraGroup. The screen size
 * and the application component must be in place before the first frame, as CamAdjust scales once
 * by itself. The shake tests count frames on the 30 fps clock, where 0.2 seconds make 6.
 */
using Engine;
using Vek;

namespace Framework.Tests.CameraKit;

public sealed class CameraFittingAndShakeTests
{
    private static readonly Rect Full = new(0f, 0f, 1f, 1f);

    // The application component wakes (so it is the instance) but stays disabled, so it does not start the boot.
    private static GameApp QuietApp()
    {
        var obj = new SceneObject("GameApp");
        var app = obj.AddComponent<GameApp>();
        app.Enabled = false;
        return app;
    }

    /// <summary>
    /// The design is 750 by 1334. A 1080 by 2340 screen brought to width 750 is 2340 * 750 / 1080 =
    /// 1625 high, so the factor is 1625 / 1334, about 1.218. 1080 by 1920 gives 1333.3, just short
    /// of the design, and keeps factor 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true, 1625f / 1334f)]
    [InlineData(1080, 2340, false, 1625f / 1334f)]
    [InlineData(1080, 1920, true, 1f)]
    [InlineData(1080, 1920, false, 1f)]
    [InlineData(750, 1334, false, 1f)]
    [InlineData(750, 1335, false, 1335f / 1334f)]
    public void A_screen_taller_than_the_design_widens_the_camera_once(int width, int height, bool orthographic, float factor)
    {
        using var scope = new CameraScope();
        ScreenInfo.SetSize(width, height);
        QuietApp();
        var camera = new SceneObject("Cam").AddComponent<Engine.Camera>();
        camera.Orthographic = orthographic;
        var (size, fov) = (camera.OrthographicSize, camera.FieldOfView);
        var adjust = camera.Owner.AddComponent<CamAdjust>();

        scope.Frames(3);

        Assert.Equal(orthographic ? size * factor : size, camera.OrthographicSize, 4);
        Assert.Equal(orthographic ? fov : fov * factor, camera.FieldOfView, 3);

        // Each call scales again.
        adjust.UpdateCameraVision();
        Assert.Equal(orthographic ? size * factor * factor : size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void Without_the_application_component_nothing_changes()
    {
        using var scope = new CameraScope();
        ScreenInfo.SetSize(1080, 2340);
        var camera = new SceneObject("Cam").AddComponent<Engine.Camera>();
        var fov = camera.FieldOfView;
        camera.Owner.AddComponent<CamAdjust>();

        scope.Frames(2);

        Assert.Equal(fov, camera.FieldOfView);
    }

    /// <summary>
    /// The action runs before frame i and rects[i] is the view after it, so the index of an action
    /// and of its first possible effect are the same.
    /// </summary>
    private static List<Rect> Run(CameraScope scope, Engine.Camera camera, int frames, Action<int>? each = null)
    {
        var rects = new List<Rect>();
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            scope.Frame();
            rects.Add(camera.Rect);
        }
        return rects;
    }

    /// <summary>
    /// Equal rectangles count once, so a repeated offset would lower the result.
    /// </summary>
    private static int Jitters(List<Rect> rects) => rects.Where(r => r != Full).Distinct().Count();

    [Fact]
    public void A_shake_jitters_the_left_and_bottom_edges_five_or_six_times_at_30_fps_then_gives_the_full_view_back()
    {
        using var scope = new CameraScope();
        var camera = new SceneObject("Cam").AddComponent<Engine.Camera>();
        CameraShake.Instance.Shake(camera, 3f, 0.2f);

        var rects = Run(scope, camera, 10);

        Assert.InRange(Jitters(rects), 5, 6);
        foreach (var r in rects.Where(r => r != Full))
        {
            Assert.Equal(r.xMin, r.yMin);
            Assert.InRange(r.xMin, -0.005f, 0.01f);
            Assert.Equal((1f, 1f), (r.xMax, r.yMax));
        }
        Assert.Equal(Full, rects[^1]);
        // Six frames fill indexes 0 to 5, so the full view must be back by index 7.
        Assert.Equal(Full, rects[7]);
        Assert.False(CameraShake.Instance.isShake);
    }

    [Fact]
    public void A_shake_started_again_midway_runs_its_full_time_from_the_restart()
    {
        using var scope = new CameraScope();
        var camera = new SceneObject("Cam").AddComponent<Engine.Camera>();
        var shake = CameraShake.Instance;
        shake.Shake(camera, 3f, 0.2f);

        // The restart comes before frame 3, so six more frames reach index 8 at most. The first
        // shake alone would have ended by index 5.
        var rects = Run(scope, camera, 14, i =>
        {
            if (i == 3)
                shake.Shake(camera, 3f, 0.2f);
        });

        var lastJitter = rects.FindLastIndex(r => r != Full);
        Assert.InRange(lastJitter, 7, 8);
        Assert.Equal(Full, rects[^1]);
    }

    [Fact]
    public void A_shake_without_a_camera_only_counts_down()
    {
        using var scope = new CameraScope();
        var shake = CameraShake.Instance;
        shake.Shake(null, 3f, 0.2f);

        scope.Frames(8);

        // Eight frames outlast the six of the shake, and m_shakeTime then reads 0.2, not a
        // remainder of the countdown.
        Assert.False(shake.isShake);
        Assert.Equal(0.2f, shake.m_shakeTime);
    }

    [Fact]
    public void The_camera_group_names_the_game_camera_and_lets_go_of_its_instance_when_destroyed()
    {
        using var scope = new CameraScope();
        var group = new SceneObject("CameraRig").AddComponent<CameraGroup>();
        group.gameCamera = group.Owner.AddComponent<Engine.Camera>();
        Assert.Same(group, CameraGroup.Instance);

        EngineObject.Destroy(group.Owner);
        // Gives the destruction a frame to take effect before the instance is read.
        scope.Frame();

        Assert.Null(CameraGroup.Instance);
    }
}
