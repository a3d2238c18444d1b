namespace Engine;

/// <summary>A delayed call; cancel it, or let its owner's destruction cancel it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Component? owner, Action action, double dueTime)
    {
        Owner = owner;
        Action = action;
        DueTime = dueTime;
    }

    /// <summary>The component that scheduled it, or null.</summary>
    public Component? Owner { get; }

    internal Action Action { get; }

    /// <summary>The scaled time at which it runs.</summary>
    public double DueTime { get; }

    /// <summary>True until it has run or been cancelled.</summary>
    public bool IsPending { get; private set; } = true;

    /// <summary>Cancels the call; it will not run.</summary>
    public void Cancel() => IsPending = false;

    internal void MarkRun() => IsPending = false;
}
