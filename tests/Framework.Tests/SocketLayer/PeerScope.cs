using Engine;
using Vek;

namespace Framework.Tests.SocketLayer;

// A fresh host with a peer manager in its scene, a wall clock the test moves, and the console lines of the test.
internal sealed class PeerScope : IDisposable
{
    private readonly List<(string Id, Action<object?> Listener)> m_listeners = [];

    public PeerScope()
    {
        EngineHost.Current?.Dispose();
        StaticResets.ResetAll();
        // After the reset, which may rebuild the facade (and say so): the capture sees only the test's own lines.
        Log = new LogCapture();
        Host = EngineHost.Create();
        Clock.WallClock = WallClock;
        Manager = new SceneObject("Peers").AddComponent<PeerMgr>();
    }

    public EngineHost Host { get; }

    public PeerMgr Manager { get; }

    public LogCapture Log { get; }

    public ManualClock WallClock { get; } = new();

    // What each id's one-argument listener heard, in order: the body bytes, or null for no argument.
    public Dictionary<string, List<byte[]?>> Heard { get; } = [];

    public void Listen(params string[] ids)
    {
        foreach (var id in ids)
        {
            var heard = Heard[id] = [];
            Action<object?> listener = arg => heard.Add(arg is MemoryStream stream ? stream.ToArray() : null);
            CrossCtxEvtManager.AddEvtListener(id, listener);
            m_listeners.Add((id, listener));
        }
    }

    public void FixedStep() => Host.Step(0.02f);

    // Fixed steps until the condition holds, waiting a little for the channel's threads between them; bounded.
    public void StepUntil(Func<bool> done, string what)
    {
        for (var i = 0; i < 1000 && !done(); i++)
        {
            Thread.Sleep(2);
            FixedStep();
        }
        Assert.True(done(), $"Waited in vain for {what}.");
    }

    public void Dispose()
    {
        foreach (var (id, listener) in m_listeners)
            CrossCtxEvtManager.RemoveEvtListener(id, listener);
        Host.Dispose();
        Clock.WallClock = TimeProvider.System;
        Log.Dispose();
    }
}

internal sealed class ManualClock : TimeProvider
{
    private DateTimeOffset m_now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => m_now;

    public void Advance(double milliseconds) => m_now = m_now.AddTicks((long)Math.Round(milliseconds * TimeSpan.TicksPerMillisecond));
}
