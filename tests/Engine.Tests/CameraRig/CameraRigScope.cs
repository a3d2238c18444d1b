namespace Engine.Tests.CameraRig;

// A fresh host with the camera rig installed and a main camera carrying a brain.
internal sealed class CameraRigScope : HeadlessScope
{
    public CameraRigScope()
    {
        CameraRigSystem.Install(Host);
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Brain = obj.AddComponent<CameraBrain>();
        Camera = obj.GetComponent<Camera>()!;
    }

    public CameraBrain Brain { get; }

    public Camera Camera { get; }

    public static VirtualCamera Virtual(string name, int priority = VirtualCamera.DefaultPriority, float x = 0f, float fov = 60f)
    {
        var camera = new SceneObject(name).AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Transform.Position = new Vector3(x, 0, 0);
        camera.Lens = CameraLens.Default with { FieldOfView = fov };
        return camera;
    }

    public void Step(float dt = 0.25f) => Host.Step(dt);

    public void RunSteps(int count, float dt = 0.25f) => Host.RunFrames(count, dt);
}
