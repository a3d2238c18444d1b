/*
 * Checks which atlas a sprite load opens, what comes back when the sprite is unknown, and who ends
 * up holding the references on the atlas record. The tests work through AssetBundleManager inside
 * a ManagerScope and call Initialize before loading. Results are then read from the shared
 * Assets.assets list, the texture table and the scope's logged lines. The frames after a release
 * are stepped by hand, because a record's count drops before the record leaves the list.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleManager;

public sealed class SpriteTests
{
    private static Asset? AtlasRecord(string path) => Assets.assets.FirstOrDefault(a => a.assetPath == path);

    private const string CommonAtlas = "Assets/Res/UI/Common/common.atlas";

    [Fact]
    public void LoadSprite_loads_the_atlas_once_and_ties_one_reference_per_call_to_the_binding_object()
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();
        var holder = new SceneObject("Icon");
        var binding = holder.AddComponent<UiImage>();

        var first = AssetBundleManager.LoadSprite(binding, "Common", "alpha");
        var second = AssetBundleManager.LoadSprite(binding, "Common", "alpha");

        Assert.NotNull(first);
        Assert.Equal("alpha", first!.Name);
        Assert.Same(first, second);
        var record = AtlasRecord(CommonAtlas)!;
        Assert.Equal(2, record.references);
        Assert.Single(Assets.assets, a => a.assetPath == CommonAtlas);

        // The test never calls Release: destroying the holder is what gives both references back.
        // The count falls from 2 to 0 within two steps, and the record and its texture table are
        // gone after one more.
        EngineObject.DestroyNow(holder);
        scope.Step(2);
        Assert.Equal(0, record.references);
        scope.Step();
        Assert.Null(AtlasRecord(CommonAtlas));
        Assert.False(BaseAsssetBundleManager.HasTextureTable("Common"));
    }

    [Theory]
    [InlineData("Common", "no_such_sprite")]
    [InlineData("Nowhere", "alpha")]
    public void An_unknown_sprite_falls_back_to_the_common_button(string bundle, string sprite)
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();
        var binding = new SceneObject("Icon").AddComponent<UiImage>();

        var result = AssetBundleManager.LoadSprite(binding, bundle, sprite);

        Assert.NotNull(result);
        Assert.Equal("btn_com_1009", result!.Name);
    }

    [Fact]
    public void Without_a_binding_object_nothing_is_loaded_and_the_call_is_logged()
    {
        using var scope = new ManagerScope();
        scope.Expect("GetSpriteObj needs a live binding object for Common/alpha; pass the");
        scope.Expect("GetSpriteObj needs a live binding object for");
        AssetBundleManager.Initialize();
        // The variable stays non-null after its owner is destroyed, so the second call covers a
        // dead binding and the first a null one.
        var gone = new SceneObject("Gone").AddComponent<UiImage>();
        EngineObject.DestroyNow(gone.Owner);

        Assert.Null(AssetBundleManager.LoadSprite(null, "Common", "alpha"));
        Assert.Null(AssetBundleManager.LoadSprite(gone, "Common", "alpha"));

        Assert.Empty(Assets.assets);
        // The two calls leave four matching lines between them.
        Assert.Equal(4, scope.Count("GetSpriteObj needs a live binding object"));
    }

    [Fact]
    public void Whole_bundle_load_without_binding_leaves_the_reference_with_the_caller()
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();

        var objects = AssetBundleManager.LoadAllResource<EngineObject>("Common", "Common", null);

        Assert.NotNull(objects);
        Assert.Contains(objects!, o => o.Name == "alpha");
        Assert.Equal(1, AtlasRecord(CommonAtlas)!.references);
        // A load without a binding hands the sprites to the caller but does not enter them in the
        // texture table, so this lookup finds nothing although "alpha" was just returned.
        Assert.Null(BaseAsssetBundleManager.GetTexture<Sprite>("Common", "alpha"));
        Assert.Null(AssetBundleManager.LoadAllResource<EngineObject>("Common", "absent", null));
        Assert.Equal(1, scope.Count("could not load res absent from Common"));
    }
}
