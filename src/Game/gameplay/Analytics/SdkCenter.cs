using Engine;
using Vek;

/// <summary>The scene-surviving hub of the analytics manager and the ad manager; a second copy destroys itself.</summary>
public class SdkCenter : SingletonComponentNoDestroy<SdkCenter>
{
    public AnalysisManager? analysisMgr;

    public AdManager? adMgr;

    /// <summary>True while a hub exists.</summary>
    public static bool Alive() => Instance is not null;

    /// <summary>True when the ad manager holds an ad provider.</summary>
    public bool HaveAdStatus() => adMgr is { IsDestroyed: false } && adMgr.adSdk is { IsDestroyed: false };

    protected override void Init()
    {
        if (analysisMgr is { IsDestroyed: false })
            analysisMgr.Init();
        if (adMgr is { IsDestroyed: false })
            adMgr.Init();
    }
}
