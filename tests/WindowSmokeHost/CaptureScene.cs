using Engine;
using Vek;

namespace WindowSmokeHost;

// For the capture test: the camera clears to one known colour and an overlay canvas (the 750 x 1334 design) shows
// a square of another known colour off the centre; the screenshot manager's zone is that square. A screen capture
// sees the square, a camera capture sees only what the camera draws: its clear colour.
internal static class CaptureScene
{
    public static readonly Colour Square = Colour.FromBytes(220, 60, 170);
    public static readonly Colour CameraClear = Colour.FromBytes(30, 170, 150);
    public static readonly Vector2 ZonePosition = new(120f, 250f);
    public static readonly Vector2 ZoneSize = new(160f, 160f);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.BackgroundColour = CameraClear;
        camera.ClearFlags = CameraClearFlags.SolidColour;

        var canvas = new SceneObject("CaptureCanvas").AddComponent<UiCanvas>();
        canvas.Owner.AddComponent<UiScaler>().MatchWidthOrHeight = 0.5f;

        var zone = new SceneObject("zone");
        var rect = zone.AddComponent<UiRect>();
        zone.Transform.SetParent(canvas.Transform, false);
        rect.SizeDelta = ZoneSize;
        rect.AnchoredPosition = ZonePosition;
        zone.AddComponent<UiImage>().Colour = Square;

        var manager = new SceneObject("Screenshots").AddComponent<ScreenshotManager>();
        manager.zone = rect;
        new SceneObject("Probe").AddComponent<CaptureProbe>().Set(manager, camera);
    }
}
