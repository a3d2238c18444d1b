/*
 * Keeps a fixed set of background threads parked on a semaphore between rounds of work. Start
 * publishes the work and releases one permit per thread; each permit leads to one run and one
 * signal, and Finished turns true after the last signal. Start a new round only when the previous
 * one has finished.
 */
namespace Framework.Bench;

// Four long-lived producer threads, so a benchmark pays for posting, not for starting threads.
internal sealed class WorkerCrew : IDisposable
{
    private readonly Thread[] m_threads;
    private readonly SemaphoreSlim m_go = new(0);
    private readonly CountdownEvent m_done;
    private volatile Action<int>? m_work;
    private volatile bool m_stop;

    public WorkerCrew(int count)
    {
        m_done = new CountdownEvent(count);
        m_threads = new Thread[count];
        for (var i = 0; i < count; i++)
        {
            // The lambda needs its own copy, since all the closures would otherwise share the loop
            // variable i.
            var index = i;
            m_threads[i] = new Thread(() => Loop(index)) { IsBackground = true };
            m_threads[i].Start();
        }
    }

    public int Count => m_threads.Length;

    public bool Finished => m_done.IsSet;

    public void Start(Action<int> work)
    {
        // The work and the count must be set before the release, because a thread may run at once.
        m_work = work;
        m_done.Reset();
        m_go.Release(m_threads.Length);
    }

    public void Wait() => m_done.Wait();

    private void Loop(int index)
    {
        while (true)
        {
            m_go.Wait();
            if (m_stop)
                return;
            m_work!(index);
            m_done.Signal();
        }
    }

    public void Dispose()
    {
        // The flag is set before the threads wake so that they exit, and they are joined before
        // the semaphore and countdown they use are disposed.
        m_stop = true;
        m_go.Release(m_threads.Length);
        foreach (var t in m_threads)
            t.Join();
        m_go.Dispose();
        m_done.Dispose();
    }
}
