/*
 * Tests GameUtil.ShowInUIRoot on a hand-built UI root with one child object per UILayer value. One
 * test checks the parent, position and scale of the shown copy; both read the template asset's
 * reference count to see whether a load was kept.
 */
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.Utilities;

public sealed class ShowInUIRootTests : IDisposable
{
    private readonly ManagerScope m_scope = new();
    private readonly UIRoot2d m_root;

    public ShowInUIRootTests()
    {
        AssetBundleManager.Initialize();
        var root = new SceneObject("UIRoot");
        // The layer children carry the enum names and must exist before InitUIRoot runs.
        foreach (var layer in Enum.GetValues<UILayer>())
            new SceneObject(layer.ToString()).Transform.SetParent(root.Transform, false);
        m_root = root.AddComponent<UIRoot2d>();
        m_root.InitUIRoot();
    }

    public void Dispose()
    {
        m_scope.Dispose();
    }

    /// <summary>
    /// First throws if the template is not listed at all, so a result of 0 still means a known
    /// asset.
    /// </summary>
    private static int References() => Assets.assets.First(a => a.assetPath == ManagerContentSource.Template).references;

    [Fact]
    public void The_bundle_goes_first_and_the_copy_lands_on_the_layer_at_the_origin()
    {
        var shown = GameUtil.ShowInUIRoot("soundEffect", "Audio", (int)UILayer.MidLayer);

        Assert.NotNull(shown);
        Assert.Same(m_root.GetLayerByIndex(UILayer.MidLayer), shown!.Transform.Parent);
        Assert.Equal(Vector3.Zero, shown.Transform.LocalPosition);
        Assert.Equal(Vector3.One, shown.Transform.LocalScale);
        Assert.Equal(1, References());
    }

    [Fact]
    public void Nothing_loaded_or_no_layer_gives_none_and_keeps_no_reference()
    {
        m_scope.Expect("Error layer index 9");
        m_scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        // The names are swapped here, so nothing loads; the next call loads by valid names but
        // asks for layer 9.
        Assert.Null(GameUtil.ShowInUIRoot("Audio", "soundEffect", (int)UILayer.LowLayer));
        Assert.Null(GameUtil.ShowInUIRoot("soundEffect", "Audio", 9));
        Assert.Equal(0, References());
    }
}
