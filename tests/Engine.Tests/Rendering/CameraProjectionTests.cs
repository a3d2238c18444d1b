/*
 * Pins down how a camera converts between world, viewport and screen space, and how it picks its
 * pixel area, its projection and its place in the static camera lists. Most tests open a
 * RenderScope, place a camera with CameraAt and compare results with hand-worked numbers for the
 * 200 x 100 screen. Conversions are checked in both directions, so an error in one can't be hidden
 * by the same error in the other. Only the viewport test needs a RecordingBackend, because it also
 * looks at the pass that a drawn frame hands over.
 */
using Engine.Tests.Maths;

namespace Engine.Tests.Rendering;

// Worked examples on a 200 x 100 screen: a 90° vertical field of view sees ±10 up and ±20 across at depth 10;
// an orthographic size of 5 sees ±5 up and ±10 across.
public sealed class CameraProjectionTests
{
    /// <summary>
    /// Columns are orthographic, world point, expected screen point. For (10, -5, 10) in
    /// perspective, 10 of 20 across is three quarters of the width, 150, and -5 of 10 up is one
    /// quarter of the height, 25.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> WorldToScreenCases => new()
    {
        { false, new Vector3(0f, 0f, 10f), new Vector3(100f, 50f, 10f) },
        { false, new Vector3(20f, 10f, 10f), new Vector3(200f, 100f, 10f) },
        { false, new Vector3(-20f, -10f, 10f), new Vector3(0f, 0f, 10f) },
        { false, new Vector3(10f, -5f, 10f), new Vector3(150f, 25f, 10f) },
        { false, new Vector3(1f, 0.5f, 1f), new Vector3(150f, 75f, 1f) },
        { true, new Vector3(5f, 2.5f, 3f), new Vector3(150f, 75f, 3f) },
        { true, new Vector3(-10f, -5f, 7f), new Vector3(0f, 0f, 7f) },
        { true, new Vector3(0f, 0f, 40f), new Vector3(100f, 50f, 40f) },
    };

    [Theory]
    [MemberData(nameof(WorldToScreenCases))]
    public void World_points_map_to_pixels_from_the_bottom_left_with_depth_in_z(bool orthographic, Vector3 world, Vector3 screen)
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero, orthographicSize: orthographic ? 5f : null);

        MathAssert.Near(screen, camera.WorldToScreenPoint(world), 1e-3f);
        MathAssert.Near(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        // Viewport space is the pixel position divided by the screen size, with z left as the
        // depth in world units.
        MathAssert.Near(new Vector3(screen.x / 200f, screen.y / 100f, screen.z), camera.WorldToViewportPoint(world), 1e-5f);
    }

    [Fact]
    public void A_turned_camera_maps_its_own_axes_and_rays_start_on_the_near_plane()
    {
        using var scope = new RenderScope();
        // Yaw 90°: forward is +x, right is -z.
        var camera = RenderScope.CameraAt(new Vector3(1f, 2f, 3f), yaw: 90f);

        // The offset from the camera is (10, 5, -10): depth 10 along +x, 10 to the right along -z
        // and 5 up, which gives 150 and 75.
        MathAssert.Near(new Vector3(150f, 75f, 10f), camera.WorldToScreenPoint(new Vector3(11f, 7f, -7f)), 1e-3f);

        var centre = camera.ScreenPointToRay(new Vector3(100f, 50f, 0f));
        MathAssert.Near(new Vector3(1.3f, 2f, 3f), centre.Origin);
        MathAssert.Near(Vector3.Right, centre.Direction);

        // The top right pixel lies 2 right and 1 up per unit of depth, so the direction is (1, 1,
        // -2) before normalising. At the near distance of 0.3 that moves the origin by (0.3, 0.3,
        // -0.6).
        var corner = camera.ScreenPointToRay(new Vector3(200f, 100f, 0f));
        MathAssert.Near(new Vector3(1f, 1f, -2f).Normalized, corner.Direction);
        MathAssert.Near(new Vector3(1.3f, 2.3f, 2.4f), corner.Origin);

        // The z passed in is measured from the camera position, not from the near plane where rays
        // start.
        MathAssert.Near(new Vector3(1f, 2f, 3f) + (Vector3.Right * 5f), camera.ScreenToWorldPoint(new Vector3(100f, 50f, 5f)));
    }

    [Fact]
    public void An_orthographic_ray_runs_along_forward_from_the_pixel_on_the_near_plane()
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero, orthographicSize: 5f);

        var ray = camera.ScreenPointToRay(new Vector3(150f, 25f, 0f));

        // Orthographic rays differ in origin, not direction: pixel (150, 25) is 5 right and 2.5
        // down, moved forward by the near distance of 0.3.
        MathAssert.Near(new Vector3(5f, -2.5f, 0.3f), ray.Origin);
        MathAssert.Near(Vector3.Forward, ray.Direction);
    }

    public static TheoryData<bool, float, float, float> PoseCases => new()
    {
        { false, 20f, 35f, 10f },
        { false, -60f, 200f, 0f },
        { true, 20f, 35f, 10f },
        { true, 89f, 0f, 45f },
    };

    /// <summary>
    /// Combines a moved and rotated camera with a viewport that is inset on all sides, so a
    /// conversion that ignores the pose or the rectangle's offset fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(PoseCases))]
    public void World_to_screen_to_world_returns_the_point(bool orthographic, float pitch, float yaw, float roll)
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(new Vector3(3f, -2f, 5f), orthographicSize: orthographic ? 4f : null);
        camera.Transform.Rotation = Quaternion.Euler(pitch, yaw, roll);
        camera.Rect = new Rect(0.25f, 0.1f, 0.5f, 0.8f);
        // Offsets are in the camera's local space with positive z, which keeps the points in front
        // of the camera whatever the pose.
        foreach (var offset in new[] { new Vector3(0f, 0f, 7f), new Vector3(1.5f, -2f, 12f), new Vector3(-3f, 1f, 4f) })
        {
            var world = camera.Transform.TransformPoint(offset);

            var screen = camera.WorldToScreenPoint(world);

            MathAssert.Near(offset.z, screen.z, 1e-3f);
            MathAssert.Near(world, camera.ScreenToWorldPoint(screen), 2e-3f);
            var ray = camera.ScreenPointToRay(screen);
            // The cross product of two unit vectors has the sine of their angle as its length, so
            // zero means the ray's line runs through the world point.
            MathAssert.Near(0f, Vector3.Cross(ray.Direction, (world - ray.Origin).Normalized).Magnitude, 1e-3f);
        }
    }

    [Fact]
    public void The_viewport_rectangle_is_cut_to_the_target_and_sets_the_aspect()
    {
        var backend = new RecordingBackend();
        using var scope = new RenderScope(backend);
        var camera = RenderScope.CameraAt(Vector3.Zero);

        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // The right half of the screen is 100 x 100 pixels, so the aspect drops from 2 to 1 and
        // the view at depth 10 becomes ±10 both ways. Screen points still count from the whole
        // screen's corner, which puts the centre at x = 150.
        Assert.Equal(new Rect(100f, 0f, 100f, 100f), camera.PixelRect);
        Assert.Equal(1f, camera.Aspect);
        MathAssert.Near(new Vector3(150f, 50f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)), 1e-3f);
        MathAssert.Near(new Vector3(200f, 100f, 10f), camera.WorldToScreenPoint(new Vector3(10f, 10f, 10f)), 1e-3f);

        // Spans x from -0.5 to 0.5 and y from -0.01 to 1; cutting off the negative parts leaves
        // the left half, 100 x 100 pixels.
        camera.Rect = new Rect(-0.5f, -0.01f, 1f, 1.01f);
        scope.Frame();

        Assert.Equal(new Rect(0f, 0f, 100f, 100f), camera.PixelRect);
        Assert.Equal(new RectInt(0, 0, 100, 100), backend.Passes.Single().Viewport);
    }

    [Fact]
    public void A_target_texture_is_the_pixel_space_of_its_camera()
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero);
        camera.TargetTexture = new RenderTexture(64, 32, 16);

        Assert.Equal((64, 32), camera.TargetSize);
        Assert.Equal(new Rect(0f, 0f, 64f, 32f), camera.PixelRect);
        MathAssert.Near(new Vector3(32f, 16f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)), 1e-3f);
    }

    [Fact]
    public void An_explicit_projection_is_held_until_reset()
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero);
        var perspective = camera.ProjectionMatrix;
        var ortho = Matrix4x4.Ortho(-10f, 10f, -5f, 5f, 0.3f, 100f);

        camera.ProjectionMatrix = ortho;
        camera.FieldOfView = 30f;

        Assert.True(camera.HasExplicitProjection);
        Assert.Equal(ortho, camera.ProjectionMatrix);
        // The matrix spans ±10 by ±5, so this point lands at 150, 75. A 90° perspective would put
        // x near 183 at depth 3, so the result shows that the explicit matrix is used.
        MathAssert.Near(new Vector3(150f, 75f, 3f), camera.WorldToScreenPoint(new Vector3(5f, 2.5f, 3f)), 1e-3f);

        camera.ResetProjectionMatrix();
        // The saved matrix was made at 90°, so the 30 set above has to be undone before the two
        // can be equal.
        camera.FieldOfView = 90f;

        Assert.False(camera.HasExplicitProjection);
        Assert.Equal(perspective, camera.ProjectionMatrix);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_and_all_lists_enabled_cameras()
    {
        using var scope = new RenderScope();
        var plain = RenderScope.CameraAt(Vector3.Zero, name: "plain");
        var first = RenderScope.CameraAt(Vector3.Zero, name: "first");
        first.Owner.Tag = Camera.MainCameraTag;
        var second = RenderScope.CameraAt(Vector3.Zero, name: "second");
        second.Owner.Tag = Camera.MainCameraTag;

        Assert.Same(first, Camera.Main);
        Assert.Equal(new[] { plain, first, second }, Camera.All);

        // Disabling the component and, further down, deactivating its owner both take a camera out
        // of Main and All.
        first.Enabled = false;

        Assert.Same(second, Camera.Main);
        Assert.Equal(2, Camera.AllCount);

        second.Owner.SetActive(false);

        Assert.Null(Camera.Main);
        Assert.Equal(new[] { plain }, Camera.All);
    }

    [Fact]
    public void Invalid_lens_settings_are_refused_with_the_allowed_range()
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero);

        // 180 itself is refused, so the upper limit is exclusive, as zero is for the orthographic
        // size.
        Assert.Contains("between 0 and 180", Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = 180f).Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.NearClip = -1f);
    }
}
