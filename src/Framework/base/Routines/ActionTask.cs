namespace Vek;

/// <summary>One queued main-thread action and the callback run after it.</summary>
public sealed class ActionTask
{
    public Action? willDoAction;
    public Action? callBackAction;
}
