namespace Engine.Tests.Gestures;

// A fresh host with input and the gesture fronts on the null backend, the desktop platform and the 750×1334 screen.
internal sealed class GestureScope : IDisposable
{
    private readonly TestChecks m_checks;

    public GestureScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        Input.Backend = new NullInputBackend();
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        TouchGestures.OverUiTest = null;
        InputSystem.Install(Host);
        GestureSystem.Install(Host);
    }

    public EngineHost Host { get; }

    // One frame with these fingers down (id, x, y); an empty call lifts every finger.
    public void Fingers(params (int Id, float X, float Y)[] fingers)
    {
        InputScript.Enqueue(f =>
        {
            foreach (var (id, x, y) in fingers)
                f.Touch(id, new Vector2(x, y));
        });
        Host.Step(0.1f);
    }

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        TouchGestures.OverUiTest = null;
        Host.Dispose();
        m_checks.End();
    }
}
