namespace Vek;

/// <summary>A piece of work a worker thread hands to the main thread through <see cref="Runloop"/>.</summary>
public class RunloopObserver
{
    /// <summary>The main-thread work.</summary>
    public virtual void Operate() { }

    /// <summary>Clears the item's state before it goes back to its pool.</summary>
    public virtual void Reset() { }
}
