using Engine;

namespace Game.Tests.Touch;

// A fresh headless host with every engine system and a main camera 10 units behind the origin looking along +z, on a
// manual clock of 0.02 s frames with scripted input.
internal sealed class TouchScope : IDisposable
{
    public const float Dt = 0.02f;
    private readonly TestChecks m_checks;

    public TouchScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        Input.Backend = new NullInputBackend();
        EngineSystems.InstallAll(Host);
        Camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public EngineHost Host { get; }

    public Camera Camera { get; }

    public void Frame(Action<InputFrameState>? raw = null)
    {
        InputScript.Enqueue(raw ?? (_ => { }));
        Host.Step(Dt);
    }

    public void Frames(int count, Action<InputFrameState>? raw = null)
    {
        for (var i = 0; i < count; i++)
            Frame(raw);
    }

    public void Dispose()
    {
        Host.Dispose();
        m_checks.End();
    }
}
