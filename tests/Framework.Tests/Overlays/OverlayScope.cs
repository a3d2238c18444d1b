using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Overlays;

// The page host on the overlay fixture bundle.
internal sealed class OverlayScope : BundlePageScope
{
    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-overlay-content-", folder => ContentPipeline.BuildInto([new OverlayContentSource()], folder)));

    public OverlayScope(PreferenceStore? prefs = null)
        : base(s_fixture, "vek-overlays-", prefs)
    {
    }

    /// <summary>A copy of a page template of the fixture bundle.</summary>
    public SceneObject Page(string name)
    {
        var template = AssetBundleManager.LoadResource<SceneObject>(OverlayContentSource.Bundle, name)!;
        return EngineObject.Copy((SceneObject)template.asset!);
    }

    public void LoadScene(string name) => AssetBundleManager.Instance!.LoadScene(OverlayContentSource.Bundle, name, false);
}
