using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.BundlesV2;

// The bundle manager's host on a private copy of the V2 fixture folder (the packaged content, so the search paths find
// its files) and one routine runner.
internal sealed class V2Scope : ManagerScope
{
    public V2Scope(bool withConfig = true)
        : base(content: PrivateContent(withConfig)) =>
        new SceneObject("Runner").AddComponent<IEnumeratorTool>();

    public void Frames(int count = 1) => Step(count, 0.02f);

    /// <summary>A manager whose configuration is read.</summary>
    public static AssetBundleMgrV2 Started()
    {
        var manager = new AssetBundleMgrV2();
        manager.Init(null);
        return manager;
    }

    private static string PrivateContent(bool withConfig)
    {
        EngineHost.Current?.Dispose();
        var content = CopyOf(V2Fixture.Folder);
        if (!withConfig)
        {
            File.Delete(content + "/ArtConfig.Info");
            File.Delete(content + "/AssetTypeConfig.Info");
        }
        return content;
    }
}
