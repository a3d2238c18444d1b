using Engine;

namespace Framework.Tests.Runloop;

// A fresh host and a cleared run loop, before and after.
internal sealed class RunloopScope : IDisposable
{
    private readonly TestChecks m_checks;

    public RunloopScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
    }

    public EngineHost Host { get; }

    public void Frame() => Host.Step(0.02f);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        Host.Dispose();
        m_checks.End();
    }
}

internal sealed class Recording : Vek.RunloopObserver
{
    public static readonly List<string> Log = new();

    public string Label = string.Empty;
    public Action? Extra;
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
