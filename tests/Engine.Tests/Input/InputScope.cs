namespace Engine.Tests.Inputs;

// A fresh host with input installed on the null backend, the desktop platform and the default screen (750×1334).
internal sealed class InputScope : IDisposable
{
    private readonly TestChecks m_checks;

    public InputScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        Input.Backend = new NullInputBackend();
        Platform.Current = platform;
        InputSystem.Install(Host);
    }

    public EngineHost Host { get; }

    // Runs one frame whose raw input is the given script frame.
    public void Frame(Action<InputFrameState> raw, float dt = 0.1f)
    {
        InputScript.Enqueue(raw);
        Host.Step(dt);
    }

    public void Frame(float dt = 0.1f) => Host.Step(dt);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        Host.Dispose();
        m_checks.End();
    }
}
