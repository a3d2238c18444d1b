using Engine;
using Vek;

namespace Framework.Tests.InputHelpers;

public sealed class CoordinateHelperTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = Quaternion.Euler(euler);
        return camera;
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 10)]
    [InlineData(0, 5, -10, 20, 30, 0, 12)]
    [InlineData(3, 1, 2, 0, -90, 0, 4)]
    public void Pointer_at_the_centre_returns_a_follower_straight_ahead(float x, float y, float z, float pitch, float yaw, float roll, float distance)
    {
        var camera = MakeCamera(new Vector3(x, y, z), new Vector3(pitch, yaw, roll));
        var follower = new SceneObject("Follower").Transform;
        follower.Position = camera.Transform.Position + (camera.Transform.Forward * distance);

        var result = CoordinateHelper.WorldFollowMousePos(follower, camera, InputScope.ScreenCentre);

        Assert.True((result - follower.Position).Magnitude < 1e-3f, $"{result} vs {follower.Position}");
    }

    [Fact]
    public void Off_centre_the_point_stays_on_the_follower_plane_under_the_pointer()
    {
        var camera = MakeCamera(new Vector3(0, 4, -8), new Vector3(15, 10, 0));
        var follower = new SceneObject("Follower").Transform;
        follower.Position = new Vector3(1, 0, 3);
        var pointer = new Vector3(120, 900, 0);

        var result = CoordinateHelper.WorldFollowMousePos(follower, camera, pointer);

        Assert.True(MathF.Abs(Vector3.Dot(result - follower.Position, camera.Transform.Forward)) < 1e-3f);
        var back = camera.WorldToScreenPoint(result);
        Assert.True(MathF.Abs(back.x - pointer.x) < 0.05f && MathF.Abs(back.y - pointer.y) < 0.05f, back.ToString());
    }

    [Fact]
    public void Overlay_canvas_gets_the_screen_point()
    {
        var worldCam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        var target = new Vector3(1, 2, 10);

        var result = CoordinateHelper.WorldToUGUIPos(worldCam, target, canvas, null);

        var screen = worldCam.WorldToScreenPoint(target);
        Assert.Equal(new Vector2(screen.x, screen.y), result);
        Assert.NotEqual(InputScope.ScreenCentre, result);
    }

    [Fact]
    public void Camera_canvas_gets_the_point_local_to_its_rectangle()
    {
        var worldCam = MakeCamera(new Vector3(0, 0, -50), Vector3.Zero);
        var uiCam = MakeCamera(new Vector3(100, 0, 0), Vector3.Zero);
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        canvas.RenderMode = UiRenderMode.Camera;
        canvas.WorldCamera = uiCam;
        m_scope.Frame();

        var atCentre = CoordinateHelper.WorldToUGUIPos(worldCam, new Vector3(0, 0, 0), canvas, uiCam);
        var target = new Vector3(3, -2, 0);
        var local = CoordinateHelper.WorldToUGUIPos(worldCam, target, canvas, uiCam);

        var rect = canvas.Owner.GetComponent<UiRect>()!;
        var expected = UiSpace.ScreenPointToLocalPointInRectangle(rect, worldCam.WorldToScreenPoint(target), uiCam, out var direct) ? direct : default;
        Assert.True(atCentre.Magnitude < 1e-2f, atCentre.ToString());
        Assert.True((local - expected).Magnitude < 1e-3f && local.x > 0 && local.y < 0, local.ToString());
    }
}
