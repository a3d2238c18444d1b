using Engine;

namespace Game.Tests.Touch;

// A fresh headless host with every engine system and a main camera 10 units behind the origin looking along +z, on a
// manual clock of 0.02 s frames with scripted input.
internal sealed class TouchScope : HeadlessScope
{
    public const float Dt = 0.02f;

    public TouchScope()
    {
        Input.Backend = new NullInputBackend();
        EngineSystems.InstallAll(Host);
        Camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public Camera Camera { get; }

    public void Frame(Action<InputFrameState>? raw = null) => ScriptedFrames(1, Dt, raw);

    public void Frames(int count, Action<InputFrameState>? raw = null) => ScriptedFrames(count, Dt, raw);
}
