using System.Collections;
using System.Globalization;
using Engine;
using Engine.Raylib;
using Tps;
using Vek;
using static WindowSmokeHost.CameraLayout;

namespace WindowSmokeHost;

// The camera kit in the window. An orange hero stands 2 in front of a green glass pane (0.2 thick) with the
// third-person camera 5 behind its pivot, so the hero shows through the glass; it then strafes behind a stone wall
// (0.5 thick) and the camera comes in to 0.5 in front of the wall, so the hero fills the view. Far away, a white
// pillar with a yellow marker beside it is watched by the touch-orbit camera, which a scripted drag swings round
// until the yaw rests at its 170 limit with the marker in front of the pillar. Last the third-person camera shakes, jittering its viewport's
// left and bottom edges over a dark backdrop camera, and ends on the full view.
internal static class CameraScene
{
    private const int PlayerLayer = 8;

    public static string Screenshot { get; set; } = "cameras.png";

    public static void Build(Scene scene)
    {
        var backdrop = new SceneObject("Backdrop").AddComponent<Engine.Camera>();
        backdrop.Depth = -1f;
        backdrop.BackgroundColour = Backdrop;
        backdrop.ClearFlags = CameraClearFlags.SolidColour;
        backdrop.CullingMask = 0;

        var hero = Box("Hero", new Vector3(2f, 0f, 0f), new Vector3(0.8f, 1.8f, 0.8f), Hero, PlayerLayer);
        Box("GlassPane", new Vector3(2f, 0.5f, -2.1f), new Vector3(4f, 5f, 0.2f), Glass, 0);
        Box("StoneWall", new Vector3(8f, 0.5f, -2.25f), new Vector3(4f, 5f, 0.5f), Stone, 0);

        var main = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        var camera = main.AddComponent<Engine.Camera>();
        camera.BackgroundColour = Sky;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        main.Transform.Position = hero.Transform.Position + new Vector3(0f, 1f, -5f);
        var cc = main.AddComponent<CameraController>();
        cc.collisionLayer = 1 << 0;
        cc.playerLayer = 1 << PlayerLayer;
        cc.InitFromTarget(hero.Transform);

        var pillar = Box("Pillar", new Vector3(100f, 0f, 0f), new Vector3(1.2f, 3f, 1.2f), Pillar, 0);
        Box("Marker", new Vector3(100f, 0f, 2.2f), new Vector3(1f, 1f, 1f), Marker, 0);
        var orbitObj = new SceneObject("Orbit Camera");
        var orbitCamera = orbitObj.AddComponent<Engine.Camera>();
        orbitCamera.BackgroundColour = Sky;
        orbitCamera.ClearFlags = CameraClearFlags.SolidColour;
        orbitCamera.Enabled = false;
        var yaw = Quaternion.Euler(0f, 90f, 0f);
        orbitObj.Transform.SetPositionAndRotation(pillar.Transform.Position + (yaw * new Vector3(0f, 0f, -9f)), yaw);
        var orbit = orbitObj.AddComponent<FollowTrackingCamera>();
        orbit.target = pillar.Transform;
        orbit.doRotate = true;
        orbit.minRotX = -30f;
        orbit.maxRotY = 170f;

        var driver = new SceneObject("CameraDriver").AddComponent<CameraDriver>();
        driver.hero = hero.Transform;
        driver.main = camera;
        driver.orbitCamera = orbitCamera;
        driver.orbit = orbit;
    }

    private static SceneObject Box(string name, Vector3 at, Vector3 size, Colour colour, int layer)
    {
        var box = Primitives.CreateObject(PrimitiveKind.Box);
        box.Name = name;
        box.Layer = layer;
        box.Transform.Position = at;
        box.Transform.LocalScale = size;
        // Unlit, so the shots read the table's colours.
        var material = new Material(Shader.Find(Shader.UnlitName)!) { Colour = colour, Name = name };
        if (colour.a < 1f)
            material.RenderQueue = RenderQueues.Transparent;
        box.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        box.AddComponent<BoxCollider>();
        return box;
    }

    // Steps the scene through its shots, frame by frame.
    private sealed class CameraDriver : Component, IFrameUpdate
    {
        public Transform? hero;
        public Engine.Camera? main;
        public Engine.Camera? orbitCamera;
        public FollowTrackingCamera? orbit;

        private int m_frame;

        public void OnFrame()
        {
            m_frame++;
            switch (m_frame)
            {
                case 12:
                    Save(ThinShot);
                    break;
                case >= 14 and < 24:
                    hero!.Position += new Vector3(0.6f, 0f, 0f);
                    break;
                case 36:
                    Save(ThickShot);
                    break;
                case 38:
                    main!.Enabled = false;
                    orbitCamera!.Enabled = true;
                    break;
                case 42:
                    Save(OrbitBeforeShot);
                    break;
                case 44:
                    for (var i = 0; i <= 30; i++)
                    {
                        var at = new Vector2(100f + (i * 20f), 600f);
                        InputScript.Enqueue(f => f.Touch(0, at));
                    }
                    break;
                case 84:
                    Console.WriteLine("cameras: orbit yaw " + orbit!.m_rotationYAxis.ToString("0.###", CultureInfo.InvariantCulture));
                    Save(OrbitShot);
                    break;
                case 86:
                    orbitCamera!.Enabled = false;
                    main!.Enabled = true;
                    break;
                case 88:
                    CameraShake.Instance.Shake(main, 20f, 0.5f);
                    break;
                case 92:
                    Save(ShakeShot);
                    break;
            }
        }

        private void Save(string name) => StartRoutine(SaveAtEndOfFrame(name));

        private IEnumerator SaveAtEndOfFrame(string name)
        {
            yield return WaitEndOfFrame.Instance;
            DesktopWindow.Screenshot(ShotPath(Screenshot, name));
            var rect = main!.Rect;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cameras: saved {name} distance {main.GetComponent<CameraController>()!.Distance:0.###} rect {rect.xMin:0.#####} {rect.yMin:0.#####} {rect.xMax:0.#####} {rect.yMax:0.#####}"));
        }
    }
}
