using Engine;
using Vek;

namespace Framework.Tests.Singletons;

// A fresh host with every singleton static of the test managers cleared, before and after.
internal sealed class SingletonScope : IDisposable
{
    private readonly TestChecks m_checks;

    public SingletonScope()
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

internal sealed class SceneManager : SingletonComponent<SceneManager>
{
    public static int Woken;

    static SceneManager() => StaticResets.Register(static () => Woken = 0);

    public int InitCount;

    protected override void Init()
    {
        Woken++;
        InitCount++;
    }
}

internal sealed class KeptManager : SingletonComponentNoDestroy<KeptManager>
{
    public static int Inits;

    static KeptManager() => StaticResets.Register(static () => Inits = 0);

    protected override void Init() => Inits++;
}

internal sealed class HolderManager : SingletonComponentAutoCreateNoDestroy<HolderManager>
{
    public static int Inits;

    static HolderManager() => StaticResets.Register(static () => Inits = 0);

    protected override void Init() => Inits++;
}

internal sealed class SceneBoundAutoManager : SingletonComponentAutoCreate<SceneBoundAutoManager>
{
}
