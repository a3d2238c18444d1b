using Engine;
using Vek;

namespace Framework.Tests.SocketLayer;

// A fresh host with a peer manager in its scene and a wall clock the test moves. Warnings fail it too unless the test
// takes them: every line of the peers but plain messages is a fault here.
internal sealed class PeerScope : HeadlessScope
{
    private readonly List<(string Id, Action<object?> Listener)> m_listeners = [];

    public PeerScope()
        : base(warnings: true)
    {
        Clock.WallClock = WallClock;
        Manager = new SceneObject("Peers").AddComponent<PeerMgr>();
    }

    public PeerMgr Manager { get; }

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

    protected override void BeforeHostEnds()
    {
        foreach (var (id, listener) in m_listeners)
            CrossCtxEvtManager.RemoveEvtListener(id, listener);
    }
}
