using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Overlays;

// A headless host with every engine system on the overlay fixture bundle: a manual clock of 0.02 s frames (one fixed
// step each, tweens on the fixed step as the boot sets them), a seeded random source, scripted input, a UI event
// hub and an in-memory (or given) preference store.
internal sealed class OverlayScope : HeadlessScope
{
    public const float Dt = 0.02f;
    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-overlay-content-", folder => ContentPipeline.BuildInto([new OverlayContentSource()], folder)));

    public OverlayScope(PreferenceStore? prefs = null)
        : base(beforeReset: static () => _ = s_fixture.Value)
    {
        UseContent(s_fixture.Value, "vek-overlays-");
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

    /// <summary>A copy of a page template of the fixture bundle.</summary>
    public SceneObject Page(string name)
    {
        var template = AssetBundleManager.LoadResource<SceneObject>(OverlayContentSource.Bundle, name)!;
        return EngineObject.Copy((SceneObject)template.asset!);
    }

    public void LoadScene(string name) => AssetBundleManager.Instance!.LoadScene(OverlayContentSource.Bundle, name, false);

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
