namespace Engine;

/// <summary>The thread pool as the game uses it: a cap on its threads, and work entries that can never take the process down.</summary>
public static class WorkerThreads
{
    /// <summary>Caps the pool's worker and completion threads; false, with the pool left as it was, when the runtime refuses (below the processor count or the minimum).</summary>
    /// <remarks>Logs nothing: the caller decides what a refusal means.</remarks>
    public static bool TryCap(int workerThreads, int completionThreads)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(workerThreads);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(completionThreads);
        if (workerThreads < Environment.ProcessorCount)
            return false;
        return ThreadPool.SetMaxThreads(workerThreads, completionThreads);
    }

    /// <summary>Runs the work on the pool; whatever it throws is handed to <paramref name="onFailure"/> on the pool thread.</summary>
    /// <remarks>An exception escaping a pool thread ends the process, so nothing may escape: a failing report is logged.</remarks>
    public static void Queue(Action work, Action<Exception> onFailure)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onFailure);
        ThreadPool.QueueUserWorkItem(static state =>
        {
            try
            {
                state.work();
            }
#pragma warning disable CA1031 // The pool entry is the last place a failure can be caught.
            catch (Exception ex)
#pragma warning restore CA1031
            {
                Report(state.onFailure, ex);
            }
        }, (work, onFailure), preferLocal: false);
    }

    /// <summary>Runs asynchronous work from the pool; whatever it throws, at any await, is handed to <paramref name="onFailure"/>.</summary>
    public static void Start(Func<Task> work, Action<Exception> onFailure)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onFailure);
        _ = Task.Run(async () =>
        {
            try
            {
                await work().ConfigureAwait(false);
            }
#pragma warning disable CA1031 // The pool entry is the last place a failure can be caught.
            catch (Exception ex)
#pragma warning restore CA1031
            {
                Report(onFailure, ex);
            }
        });
    }

    private static void Report(Action<Exception> onFailure, Exception failure)
    {
        try
        {
            onFailure(failure);
        }
#pragma warning disable CA1031 // A failing report must not escape either.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(failure);
            ConsoleLog.Exception(ex);
        }
    }
}
