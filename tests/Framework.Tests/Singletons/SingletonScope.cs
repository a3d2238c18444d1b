/*
 * Gives the singleton tests a frame step and four small managers, each on a different component
 * singleton base. Three of them count their `Init` runs in a static, which they register to be
 * zeroed.
 */
using Engine;
using Vek;

namespace Framework.Tests.Singletons;

// A fresh host with every singleton static of the test managers cleared, before and after.
internal sealed class SingletonScope : HeadlessScope
{
    /// <summary>
    /// Lets pending destructions happen; tests call it before checking that a copy is gone.
    /// </summary>
    public void Frame() => Host.Step(0.02f);
}

internal sealed class SceneManager : SingletonComponent<SceneManager>
{
    public static int Woken;

    /// <summary>
    /// Runs before the type's first use, so the reset is registered before anything can be counted.
    /// </summary>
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
