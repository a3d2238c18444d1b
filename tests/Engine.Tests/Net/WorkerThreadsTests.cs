/*
 * Checks the limits that can be put on the thread pool, and that exceptions from queued or started
 * worker code reach the callback passed along with it.
 */
namespace Engine.Tests.Net;

public sealed class WorkerThreadsTests
{
    [Fact]
    public void A_cap_below_the_processor_count_is_refused_and_leaves_the_pool_alone()
    {
        ThreadPool.GetMaxThreads(out var workers, out var completions);

        // With one processor the cap would be 0, which throws instead of returning false, as the
        // last assertion shows.
        if (Environment.ProcessorCount > 1)
            Assert.False(WorkerThreads.TryCap(Environment.ProcessorCount - 1, completions));
        // Asking for the current limits succeeds and leaves the process-wide pool unchanged for
        // other tests.
        Assert.True(WorkerThreads.TryCap(workers, completions));

        ThreadPool.GetMaxThreads(out var workersAfter, out var completionsAfter);
        Assert.Equal((workers, completions), (workersAfter, completionsAfter));
        Assert.Throws<ArgumentOutOfRangeException>(() => WorkerThreads.TryCap(0, 4));
    }

    [Fact]
    public async Task Whatever_worker_code_throws_is_reported_instead_of_escaping()
    {
        // Asynchronous continuations keep the rest of the test off the worker thread that calls
        // SetResult.
        var queued = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);

        WorkerThreads.Queue(() => throw new InvalidOperationException("sync"), queued.SetResult);
        WorkerThreads.Start(async () =>
        {
            // Moves the throw into a continuation, past the delegate's synchronous part.
            await Task.Yield();
            throw new IOException("after an await");
        }, started.SetResult);

        Assert.Equal("sync", (await queued.Task.WaitAsync(TimeSpan.FromSeconds(30))).Message);
        Assert.IsType<IOException>(await started.Task.WaitAsync(TimeSpan.FromSeconds(30)));
    }
}
