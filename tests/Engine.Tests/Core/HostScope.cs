using Engine;

namespace Engine.Tests.Core;

// A fresh headless host per test, with a shared event journal the probe components write to.
internal sealed class HostScope : IDisposable
{
    public HostScope()
    {
        EngineHost.Current?.Dispose();
        Host = EngineHost.Create();
        Journal.Clear();
    }

    public EngineHost Host { get; }

    public static List<string> Journal { get; } = new();

    public void Frame(float dt = 0.02f) => Host.Step(dt);

    public void Dispose() => Host.Dispose();
}
