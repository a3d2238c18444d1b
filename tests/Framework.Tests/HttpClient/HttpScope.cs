using Engine;
using Vek;

namespace Framework.Tests.HttpClient;

// A fresh host and run loop, the client's test settings cleared, and the warnings written meanwhile.
internal sealed class HttpScope : HeadlessScope
{
    public List<string> Warnings => Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Text).ToList();

    // Frames run until the condition holds; the bound only stops a broken test from hanging.
    public void PumpUntil(Func<bool> done)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, 25);
            Host.Step(0.02f);
        }
        Assert.True(done(), "The HTTP answer never reached the main thread.");
    }
}
