/*
 * Gives the run loop tests a one-frame step and two observer types, where Recording writes to a
 * static Log that outlives a test, so tests reading it clear it first.
 */
using Engine;

namespace Framework.Tests.Runloop;

// A fresh host and a cleared run loop, before and after.
internal sealed class RunloopScope : HeadlessScope
{
    public void Frame() => Host.Step(0.02f);
}

internal sealed class Recording : Vek.RunloopObserver
{
    public static readonly List<string> Log = new();

    public string Label = string.Empty;
    public Action? Extra;
    /// <summary>
    /// Tells a pooled item (1) from one turned away (0).
    /// </summary>
    public int Resets;

    public override void Operate()
    {
        Log.Add(Label);
        Extra?.Invoke();
    }

    public override void Reset()
    {
        Resets++;
        Label = string.Empty;
        Extra = null;
    }
}

internal sealed class Other : Vek.RunloopObserver
{
}
