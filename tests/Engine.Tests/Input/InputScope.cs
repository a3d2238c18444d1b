namespace Engine.Tests.Inputs;

// A fresh host with input installed on the null backend, the desktop platform and the default screen (750×1334).
internal sealed class InputScope : IDisposable
{
    public InputScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        EngineHost.Current?.Dispose();
        Host = EngineHost.Create();
        InputScript.Clear();
        Input.Backend = new NullInputBackend();
        ScreenInfo.ResetToDefaults();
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

    public void Dispose()
    {
        InputScript.Clear();
        Platform.ResetToDefault();
        ScreenInfo.ResetToDefaults();
        Host.Dispose();
    }
}
