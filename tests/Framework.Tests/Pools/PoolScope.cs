using Engine;
using Vek;

namespace Framework.Tests.Pools;

// A fresh headless host with the pool manager, singleton holder and timer statics cleared; keeps every console line.
internal sealed class PoolScope : HeadlessScope
{
    public new List<(LogKind Kind, string Text)> Lines => base.Lines.Select(l => (l.Kind, l.Text)).ToList();

    public void Frames(int count, float dt = 0.5f) => Host.RunFrames(count, dt);
}

// Records the pool messages it receives, in order, into a shared journal.
internal sealed class SpawnRecorder : Component
{
    public static readonly List<string> Journal = new();

    private void OnSpawned() => Journal.Add("OnSpawned");

    private void OnDespawned() => Journal.Add("OnDespawned");
}
