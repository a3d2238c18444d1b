/*
 * Checks that UI positions survive the trip from canvas units to world space to screen pixels and
 * back, for camera, world and overlay canvases. Each test opens a UiScope first, builds its
 * objects in that host, then steps one frame so layout has placed the rectangles before a position
 * is read. Expected values are worked out from screen size, scale and field of view. The two tests
 * with a camera also compare them with what a CapturingBackend was asked to draw.
 */
namespace Engine.Tests.UI.Core;

public sealed class UiSpaceTests
{
    private static Camera UiCamera(Vector3 position, float yaw = 0f)
    {
        var camera = new SceneObject("UiCamera").AddComponent<Camera>();
        // The tag is how a canvas with no WorldCamera finds this camera: the world space test sets
        // none and still expects it as EventCamera.
        camera.Owner.Tag = Camera.MainCameraTag;
        camera.FieldOfView = 60f;
        camera.Transform.Position = position;
        camera.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        return camera;
    }

    [Fact]
    public void Camera_space_canvas_fills_the_view_in_world_units_and_converts_both_ways()
    {
        var backend = new CapturingBackend();
        using var scope = new UiScope(backend: backend);
        var camera = UiCamera(new Vector3(1f, 2f, -5f));
        var canvas = UiScope.Canvas();
        canvas.RenderMode = UiRenderMode.Camera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        var icon = UiScope.Child<UiImage>(canvas, "icon", new Vector2(50f, 50f), new Vector2(100f, 200f));
        var label = UiScope.Child<UiText>(canvas, "label", new Vector2(200f, 40f), new Vector2(0f, -300f));
        label.FontSize = 28;
        label.Text = "Ready";
        scope.Frame();

        // World units per design unit: the view at distance 10 is 2 * 10 * tan(30°) = 11.547 high,
        // spread over 1334 units, so about 0.00866. The canvas centre sits 10 in front of the
        // camera, at z = -5 + 10 = 5.
        var unit = 2f * 10f * MathF.Tan(30f * FloatMath.Deg2Rad) / 1334f;
        Assert.Equal(new Vector3(1f, 2f, 5f), canvas.Transform.Position);
        Assert.Equal(unit, canvas.Transform.LossyScale.y, 6);
        var world = icon.Transform.Position;
        Assert.Equal(1f + (100f * unit), world.x, 4);
        Assert.Equal(2f + (200f * unit), world.y, 4);
        Assert.Equal(5f, world.z, 4);

        // The screen has the design size, so one unit is one pixel and offsets simply add to the
        // centre (375, 667), giving (475, 867).
        var screen = UiSpace.WorldToScreenPoint(camera, world);
        Assert.Equal(375f + 100f, screen.x, 2);
        Assert.Equal(667f + 200f, screen.y, 2);
        var root = canvas.GetComponent<UiRect>()!;
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(root, screen, camera, out var local));
        Assert.Equal(100f, local.x, 2);
        Assert.Equal(200f, local.y, 2);
        Assert.True(UiSpace.ScreenPointToWorldPointInRectangle(icon.UiRect, screen, camera, out var back));
        Assert.Equal(0f, Vector3.Distance(world, back), 3);
        // The icon is 50 wide, so its edge lies 25 pixels from its centre: 24 is inside and 26 is
        // outside.
        Assert.True(UiSpace.RectangleContainsScreenPoint(icon.UiRect, screen + new Vector2(24f, -24f), camera));
        Assert.False(UiSpace.RectangleContainsScreenPoint(icon.UiRect, screen + new Vector2(26f, 0f), camera));

        // Drawn through the camera: the quad lands where the conversions say.
        var (_, items, vertices) = Assert.Single(backend.Batches);
        Assert.Equal(2, items.Length);
        var quad = items[0];
        Assert.Equal(Draw2DKind.Triangles, quad.Kind);
        // The canvas faces its camera, so text stays screen-aligned at one pixel per design unit on a design-sized screen.
        var text = items[1];
        Assert.Equal(("Ready", 28, true), (text.Text, text.FontSize, text.Transform.IsIdentity));
        Assert.Equal(375f - 100f, text.Rect.xMin, 1);
        Assert.Equal(667f - 300f + 20f, text.Rect.yMax, 1);
        // The icon's centre (475, 867) minus half its size gives the corner (450, 842); its six
        // vertices are two triangles.
        Assert.Equal(450f, quad.Rect.xMin, 1);
        Assert.Equal(842f, quad.Rect.yMin, 1);
        Assert.Equal(50f, quad.Rect.width, 1);
        Assert.Equal(6, vertices.Length);
    }

    [Fact]
    public void World_space_canvas_round_trips_through_the_main_camera()
    {
        var backend = new CapturingBackend();
        using var scope = new UiScope(backend: backend);
        var camera = UiCamera(Vector3.Zero);
        var bubble = new SceneObject("Canvas").AddComponent<UiCanvas>();
        bubble.RenderMode = UiRenderMode.World;
        bubble.Transform.Position = new Vector3(2f, 1f, 20f);
        bubble.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        bubble.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        // At scale 0.01 the 400 x 200 canvas is 4 x 2 world units.
        bubble.GetComponent<UiRect>()!.SizeDelta = new Vector2(400f, 200f);
        var text = UiScope.Child<UiText>(bubble, "Text", new Vector2(300f, 80f), new Vector2(50f, 0f));
        text.Text = "+100";
        text.Alignment = UiAnchor.MiddleCenter;
        scope.Frame();

        Assert.Same(camera, bubble.EventCamera);
        var world = text.Transform.Position;
        // The text sits 50 units, or 0.5 world units, along the canvas's own x axis. The 30° yaw
        // shortens that to 0.433 in world x, so x is about 2.433.
        Assert.Equal(2f + (0.5f * MathF.Cos(30f * FloatMath.Deg2Rad)), world.x, 4);
        var screen = UiSpace.WorldToScreenPoint(bubble.EventCamera, world);
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(text.UiRect, screen, bubble.EventCamera, out var local));
        Assert.Equal(0f, local.x, 2);
        Assert.Equal(0f, local.y, 2);

        var drawn = Assert.Single(backend.AllItems);
        Assert.Equal(Draw2DKind.Text, drawn.Kind);
        Assert.Equal("+100", drawn.Text);
        Assert.False(drawn.Transform.IsIdentity); // turned away from the camera, so drawn through a matrix
    }

    [Fact]
    public void Overlay_points_are_screen_pixels()
    {
        using var scope = new UiScope(1080, 1920);
        var canvas = UiScope.Canvas();
        var rect = UiScope.Child(canvas, "button", new Vector2(200f, 100f), new Vector2(-100f, 50f));
        scope.Frame();

        // Matching width scales by 1080 / 750 = 1.44, so the offset (-100, 50) becomes (-144, 72)
        // pixels from the centre (540, 960).
        Assert.Equal(new Vector2(540f - 144f, 960f + 72f), UiSpace.WorldToScreenPoint(null, rect.Transform.Position));
        // Going back divides by the same scale: 72 pixels right of the button's centre is 50 local
        // units. An overlay canvas takes a null camera.
        Assert.True(UiSpace.ScreenPointToLocalPointInRectangle(rect, new Vector2(540f - 144f + 72f, 960f + 72f), null, out var local));
        Assert.Equal(50f, local.x, 3);
        Assert.Equal(0f, local.y, 3);
    }
}
