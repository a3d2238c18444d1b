/*
 * Compares CrossCtxEvtManager with a direct delegate call, using the same four listeners for both.
 * Setup clears the manager, then adds each listener to it and to m_multicast. The manager's state
 * is static, so Cleanup clears it again.
 */
using BenchmarkDotNet.Attributes;
using Vek;

namespace Framework.Bench;

/// <summary>One publication to four listeners: the cross bus against a plain multicast delegate.</summary>
[MemoryDiagnoser]
public class EventBusBenchmark
{
    private const string Id = "downloadSingleProgress";

    private readonly object m_ctx = new();
    private Action<object?> m_multicast = null!;
    private int m_count;

    [GlobalSetup]
    public void Setup()
    {
        CrossCtxEvtManager.ResetForTests();
        // Starting from null keeps a repeated Setup from stacking a second set of listeners.
        m_multicast = null!;
        for (var i = 0; i < 4; i++)
        {
            Action<object?> listener = i switch
            {
                0 => On0,
                1 => On1,
                2 => On2,
                _ => On3,
            };
            CrossCtxEvtManager.AddEvtListener(Id, listener);
            m_multicast += listener;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => CrossCtxEvtManager.ResetForTests();

    [Benchmark]
    public bool PubEvt() => CrossCtxEvtManager.PubEvt(Id, m_ctx);

    [Benchmark(Baseline = true)]
    public bool Multicast()
    {
        m_multicast(m_ctx);
        return true;
    }

    /// <summary>
    /// The listeners add different amounts, so one publication that reaches all four raises m_count
    /// by 1 + 2 + 3 + 4 = 10.
    /// </summary>
    private void On0(object? ctx) => m_count++;

    private void On1(object? ctx) => m_count += 2;

    private void On2(object? ctx) => m_count += 3;

    private void On3(object? ctx) => m_count += 4;
}
