using Engine;
using Tps;

namespace Framework.Tests.CameraKit;

// A fresh headless host with every engine system at 30 frames a second on a manual clock, the Linux platform, a
// seeded random source and a cleared input script. Fixtures: a target on the player layer and
// walls on the default layer, built in code.
internal sealed class CameraScope : HeadlessScope
{
    public const float Dt = 1f / 30f;
    public const int PlayerLayer = 8;
    public const int WallLayer = 0;

    public CameraScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        Input.Backend = new NullInputBackend();
        Platform.Current = platform;
        EngineSystems.InstallAll(Host);
        Rng.InitState(4321);
    }

    public IReadOnlyList<LoggedLine> Logged => Lines;

    public int Warnings(string text) => Logged.Count(l => l.Kind == LogKind.Warning && l.Text == text);

    public void Frame(Action<InputFrameState>? raw = null) => ScriptedFrames(1, Dt, raw);

    public void Frames(int count, Action<InputFrameState>? raw = null) => ScriptedFrames(count, Dt, raw);

    /// <summary>A target standing at the position, facing +z, with a box collider on the player layer.</summary>
    public static Transform Target(Vector3 at, string name = "Hero")
    {
        var hero = new SceneObject(name) { Layer = PlayerLayer };
        hero.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
        hero.Transform.Position = at;
        return hero.Transform;
    }

    /// <summary>A wall across x, its face toward +z at <paramref name="nearZ"/> and <paramref name="thickness"/> deep toward -z.</summary>
    public static SceneObject Wall(string name, float nearZ, float thickness, float x0 = -3f, float x1 = 3f)
    {
        var wall = new SceneObject(name) { Layer = WallLayer };
        wall.AddComponent<BoxCollider>().Size = new Vector3(x1 - x0, 6f, thickness);
        wall.Transform.Position = new Vector3((x0 + x1) / 2f, 0f, nearZ - (thickness / 2f));
        return wall;
    }

    /// <summary>A camera looking along +z with a controller following <paramref name="target"/>.</summary>
    public static CameraController Controller(Transform target, Action<CameraController>? configure = null)
    {
        var obj = new SceneObject("Camera");
        obj.AddComponent<Engine.Camera>();
        var cc = obj.AddComponent<CameraController>();
        cc.collisionLayer = 1 << WallLayer;
        cc.playerLayer = 1 << PlayerLayer;
        configure?.Invoke(cc);
        obj.Transform.Position = target.Position + new Vector3(0f, 1f, -cc.desiredDistance);
        cc.InitFromTarget(target);
        return cc;
    }
}
