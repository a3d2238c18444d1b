using Engine;

namespace TestSupport;

/// <summary>
/// A fresh headless engine host for one test: the one running before is disposed, all process-wide state is reset and
/// the log checked (see <see cref="CheckedScope"/>); the host goes before the check at the end.
/// </summary>
public abstract class HeadlessScope : CheckedScope
{
    /// <summary>Disposes the running host, runs <paramref name="beforeReset"/>, resets all state, starts the check and creates the host.</summary>
    protected HeadlessScope(bool warnings = false, Action? beforeReset = null)
        : base(warnings, () =>
        {
            EngineHost.Current?.Dispose();
            beforeReset?.Invoke();
        })
    {
        Host = EngineHost.Create();
    }

    /// <summary>The scope's host.</summary>
    public EngineHost Host { get; }

    /// <summary>Frames of <paramref name="delta"/> seconds, each with the raw input given (nothing held when none is).</summary>
    protected void ScriptedFrames(int count, float delta, Action<InputFrameState>? raw = null)
    {
        for (var i = 0; i < count; i++)
        {
            InputScript.Enqueue(raw ?? (_ => { }));
            Host.Step(delta);
        }
    }

    /// <summary>Unloads every open container, with its assets, while the host still runs.</summary>
    protected static void UnloadContainers()
    {
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
    }

    /// <summary>The scope's own tidying, then the host goes.</summary>
    protected sealed override void BeforeEnd()
    {
        try
        {
            BeforeHostEnds();
        }
        finally
        {
            Host.Dispose();
        }
    }

    /// <summary>The scope's own tidying while the host still runs.</summary>
    protected virtual void BeforeHostEnds()
    {
    }
}
