/*
 * Checks the helper that binds asset references to scene objects and gives them back once the
 * object is destroyed. Register adds an entry to relationList; as frames pass, the helper finds
 * entries whose object is gone, waits by a delay rule based on frame times, releases the asset and
 * drops the entry. ReleaseAssetsByRefGO and a scene unload release without that wait. The tests
 * run inside a ManagerScope, whose Step advances frames, with a chosen delta where timing matters.
 */
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.BundleRelease;

public sealed class ReleaseAssetOnDestroyTests
{
    /// <summary>
    /// Makes a record directly, without a load, and raises its count by hand, so the numbers in the
    /// tests depend on no bundle.
    /// </summary>
    private static Asset Held(string path, int references)
    {
        var asset = new Asset(path, null);
        for (int i = 0; i < references; i++)
            asset.Retain();
        return asset;
    }

    // The reference goes back in the first frame whose delta does not exceed the time gathered since the object was seen gone.
    [Theory]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f }, 2)]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f }, 3)]
    [InlineData(new[] { 0f, 0.1f }, 1)]
    [InlineData(new[] { 0.5f, 0.1f }, 2)]
    [InlineData(new[] { 0.1f, 0.3f, 0.5f, 0.2f }, 4)]
    public void A_destroyed_object_gives_its_reference_back_in_the_frame_the_delay_rule_picks(float[] deltas, int releasingFrame)
    {
        // With deltas 0.1, 0.3, 0.5, 0.2 the gathered time before each frame is 0, 0.1, 0.4 and
        // 0.9. The first three deltas exceed it and 0.2 does not, so frame 4 releases. A first
        // delta of 0 does not exceed 0 and releases at once.
        using var scope = new ManagerScope();
        var asset = Held("p", 1);
        var go = new SceneObject("bound");
        ReleaseAssetOnDestroy.Instance.Register(go, asset);
        scope.Step(1, 0.01f); // the helper starts before the object goes
        EngineObject.DestroyNow(go);

        for (int frame = 1; frame <= deltas.Length; frame++)
        {
            scope.Step(1, deltas[frame - 1]);
            // Checked in each frame, so a release that comes too early fails as well as one that
            // comes too late.
            Assert.Equal(frame >= releasingFrame ? 0 : 1, asset.references);
        }
        Assert.Empty(ReleaseAssetOnDestroy.Instance.relationList);
    }

    [Fact]
    public void Registering_twice_releases_twice_and_a_live_object_is_never_released()
    {
        using var scope = new ManagerScope();
        // Three references against two registrations: the 1 left over shows that each entry gives
        // back exactly one.
        var twice = Held("twice", 3);
        var kept = Held("kept", 1);
        var doomed = new SceneObject("doomed");
        var alive = new SceneObject("alive");
        var helper = ReleaseAssetOnDestroy.Instance;
        helper.Register(doomed, twice);
        helper.Register(doomed, twice);
        helper.Register(alive, kept);

        EngineObject.DestroyNow(doomed);
        scope.Step(10);

        Assert.Equal(1, twice.references);
        Assert.Equal(1, kept.references);
        Assert.Single(helper.relationList);
    }

    [Fact]
    public void Release_by_object_matches_that_object_and_none_matches_every_destroyed_one()
    {
        using var scope = new ManagerScope();
        var a = Held("a", 1);
        var b = Held("b", 1);
        var c = Held("c", 1);
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        var gone = new SceneObject("gone");
        var helper = ReleaseAssetOnDestroy.Instance;
        helper.Register(first, a);
        helper.Register(second, b);
        helper.Register(gone, c);
        // An entry may carry no asset; the release of destroyed objects below must pass over it
        // and still remove it from the list.
        helper.Register(gone, null);
        EngineObject.DestroyNow(gone);

        helper.ReleaseAssetsByRefGO(first);
        Assert.Equal((0, 1, 1), (a.references, b.references, c.references));

        // Null stands for destroyed objects here: both entries of gone leave the list, while
        // second is alive and keeps its entry and its count.
        helper.ReleaseAssetsByRefGO(null);
        Assert.Equal((0, 1, 0), (a.references, b.references, c.references));
        Assert.Single(helper.relationList);
        Assert.Null(helper.m_ad);
    }

    [Fact]
    public void Space_lists_every_record_in_memory_on_TU()
    {
        using var scope = new ManagerScope();
        InputSystem.Install(scope.Host);
        AssetBundleManager.Initialize();
        var record = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect")!;
        // Reading Instance brings the helper into being, as no other line of this test touches it;
        // the step then lets it start before the key is pressed.
        _ = ReleaseAssetOnDestroy.Instance;
        scope.Step();

        InputScript.Key(KeyCode.Space, 2);
        scope.Step(3);

        Assert.Equal(1, scope.Count("=====inMemory: " + record.assetPath + " | 1"));
    }

    [Fact]
    public void Scene_unload_releases_what_was_bound_to_the_scene_marker()
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();
        Scenes.RegisterBuiltIn("one", _ => { });
        Scenes.RegisterBuiltIn("two", _ => { });
        Scenes.Load("one");
        scope.Step();
        var marker = Assets.instance!.scenesRefGO;
        Assert.Equal("ScenesRef", marker!.Name);
        var record = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect")!;
        AssetBundleManager.AutoReleaseOnDestroy(marker, record);

        // No step follows: the record must be gone when this call returns, without the frame delay
        // that applies to ordinary objects.
        Scenes.Load("two");

        Assert.Null(Assets.assets.FirstOrDefault(a => a.assetPath == ManagerContentSource.Template));
        Assert.Equal(1, scope.Count("卸载包 " + ManagerContentSource.Template));
    }
}
