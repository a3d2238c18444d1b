namespace Engine.Tests.Inputs;

// A fresh host with input installed on the null backend, the desktop platform and the default screen (750×1334).
internal sealed class InputScope : HeadlessScope
{
    public InputScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        Input.Backend = new NullInputBackend();
        Platform.Current = platform;
        InputSystem.Install(Host);
    }

    // Runs one frame whose raw input is the given script frame.
    public void Frame(Action<InputFrameState> raw, float dt = 0.1f)
    {
        InputScript.Enqueue(raw);
        Host.Step(dt);
    }

    public void Frame(float dt = 0.1f) => Host.Step(dt);
}
