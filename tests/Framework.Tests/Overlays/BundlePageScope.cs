using Engine;
using Vek;

namespace Framework.Tests.Overlays;

// A headless host with every engine system on a fixture bundle of pages: a manual clock of 0.02 s frames (one fixed
// step each, tweens on the fixed step as the boot sets them), a seeded random source, scripted input, an in-memory (or
// given) preference store, and a kept boot object with the bundle manager and a UI event hub.
internal abstract class BundlePageScope : HeadlessScope
{
    public const float Dt = 0.02f;

    protected BundlePageScope(Lazy<string> fixture, string tempPrefix, PreferenceStore? prefs = null)
        : base(beforeReset: () => _ = fixture.Value)
    {
        UseContent(fixture.Value, tempPrefix);
        Prefs.Store = prefs ?? PreferenceStore.InMemory();
        Input.Backend = new NullInputBackend();
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Rng.InitState(4321);
        PathHelper.Init(EnumI18nType.kDefault);
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        boot.AddComponent<AssetBundleManager>();
        boot.AddComponent<UiEventHub>();
        AssetBundleManager.Initialize();
    }

    /// <summary>One frame with the given raw input (nothing held when none is given).</summary>
    public void Frame(Action<InputFrameState>? raw = null) => ScriptedFrames(1, Dt, raw);

    public void Frames(int count) => ScriptedFrames(count, Dt);

    /// <summary>Frames until the clock has moved on by the given seconds.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    protected override void BeforeHostEnds()
    {
        InputScript.Clear();
        UnloadContainers();
    }
}
