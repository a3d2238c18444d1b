namespace Vek;

/// <summary>Raised when a worker thread reaches the run loop before the main thread created it.</summary>
public sealed class RunloopNotCreatedException : InvalidOperationException
{
    public RunloopNotCreatedException()
        : base("Runloop.Instance was asked for on a worker thread before any run loop existed: create it on the main thread (Runloop.Instance at boot) before starting worker jobs.") { }

    public RunloopNotCreatedException(string message) : base(message) { }

    public RunloopNotCreatedException(string message, Exception inner) : base(message, inner) { }
}
