using Engine;

namespace Engine.Tests.Core;

// A fresh headless host per test, with a shared event journal the probe components write to.
internal sealed class HostScope : HeadlessScope
{
    static HostScope() => StaticResets.Register(static () => Journal.Clear());

    public static List<string> Journal { get; } = new();

    public void Frame(float dt = 0.02f) => Host.Step(dt);
}
