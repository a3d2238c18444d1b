using Engine;
using Vek;

namespace Framework.Tests.Singletons;

// A fresh host with every singleton static of the test managers cleared, before and after.
internal sealed class SingletonScope : IDisposable
{
    public SingletonScope()
    {
        EngineHost.Current?.Dispose();
        ResetAll();
        Host = EngineHost.Create();
    }

    public EngineHost Host { get; }

    public void Frame() => Host.Step(0.02f);

    public void Dispose()
    {
        Host.Dispose();
        ResetAll();
    }

    private static void ResetAll()
    {
        SingletonSceneObject.ResetForTests();
        SceneManager.ResetForTests();
        SceneManager.Woken = 0;
        KeptManager.ResetForTests();
        KeptManager.Inits = 0;
        HolderManager.ResetForTests();
        HolderManager.Inits = 0;
        SceneBoundAutoManager.ResetForTests();
    }
}

internal sealed class SceneManager : SingletonComponent<SceneManager>
{
    public static int Woken;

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

    protected override void Init() => Inits++;
}

internal sealed class HolderManager : SingletonComponentAutoCreateNoDestroy<HolderManager>
{
    public static int Inits;

    protected override void Init() => Inits++;
}

internal sealed class SceneBoundAutoManager : SingletonComponentAutoCreate<SceneBoundAutoManager>
{
}
