using Engine;

namespace Framework.Tests.Placement;

// A fresh headless host on 0.02 s frames with a main camera 10 above the origin looking straight down, so screen
// points map onto the ground plane; input comes from the script, one queued entry per frame.
internal sealed class PlacementScope : HeadlessScope
{
    public const float Dt = 0.02f;

    public PlacementScope()
    {
        Input.Backend = new NullInputBackend();
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        EngineSystems.InstallAll(Host);
        Camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 10f, 0f);
        Camera.Transform.Rotation = Quaternion.Euler(90f, 0f, 0f);
    }

    public Camera Camera { get; }

    /// <summary>The pixel where a world point appears.</summary>
    public Vector2 Screen(Vector3 world) => Camera.WorldToScreenPoint(world);

    public void Frame(Action<InputFrameState>? raw = null) => ScriptedFrames(1, Dt, raw);

    public void Frames(int count) => ScriptedFrames(count, Dt);

    public void Press(Vector3 world) => Frame(s => s.MouseDown(0, Screen(world)));

    public void Hold(Vector3 world) => Frame(s => s.MouseDown(0, Screen(world)));

    public void Release(Vector3 world) => Frame(s => s.MouseAt(Screen(world)));

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion rotation, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
