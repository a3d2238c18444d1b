namespace Engine.Tests.Rendering;

// A fresh host with rendering installed, a 200 x 100 screen and the Null backend (or a recording one).
internal sealed class RenderScope : HeadlessScope
{
    public const int ScreenWidth = 200;
    public const int ScreenHeight = 100;

    public RenderScope(IGraphicsBackend? backend = null)
    {
        Graphics.Backend = backend ?? new NullGraphicsBackend();
        global::Engine.Rendering.Install(Host);
        ScreenInfo.SetSize(ScreenWidth, ScreenHeight);
    }

    public void Frame(float dt = 0.1f) => Host.Step(dt);

    public void Frames(int count, float dt = 0.1f) => Host.RunFrames(count, dt);

    // A camera at a position looking along +z (turned by yaw degrees about y), perspective unless a size is given.
    public static Camera CameraAt(Vector3 position, float yaw = 0f, float? orthographicSize = null, string name = "Camera")
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        camera.FieldOfView = 90f;
        if (orthographicSize is { } size)
        {
            camera.Orthographic = true;
            camera.OrthographicSize = size;
        }
        return camera;
    }
}
