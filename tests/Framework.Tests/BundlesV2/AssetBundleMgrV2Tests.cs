/*
 * Checks the second bundle manager against the plain bundles and configuration files of V2Fixture.
 * V2Scope.Started gives a manager that has read the configuration; a load looks up the item by
 * path and type, opens the bundles it depends on and counts their use in AssetbundleMap.
 * Asynchronous loads form task groups that move on only as frames are run, so those tests register
 * callbacks, call Frames and then look at the results. Reads in flight are kept in a static map
 * that the groups of different managers share.
 */
using Engine;
using Vek;
using static Framework.Tests.BundlesV2.V2Fixture;

namespace Framework.Tests.BundlesV2;

public sealed class AssetBundleMgrV2Tests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test for missing configuration ends this scope and puts another in
    /// its place; Dispose then ends whichever is current.
    /// </summary>
    private V2Scope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Init_reads_both_files_and_counts_the_items()
    {
        var manager = V2Scope.Started();

        Assert.Equal(1, m_scope.Count("【AssetbundleV2】资源加载初始化完成,资源数量:" + ItemCount));
        var config = manager.AssetConfigLoder!;
        Assert.Equal((0, 1), (config.TYPE_TEMPLATE, config.TYPE_SPRITE_ATLAS));
        // The lookup ignores case, so ART/hero finds the first item. The type must fit as well:
        // the same path asked for as a text asset gives null.
        Assert.Same(config.AssetbundleItemList[0], config.GetAssetBundleData<SceneObject>("ART/hero"));
        Assert.Null(config.GetAssetBundleData<TextAsset>(Hero));
        Assert.Null(config.GetAssetBundleData<SceneObject>(""));
    }

    [Fact]
    public void Missing_configuration_files_are_named()
    {
        // The first scope must end before one without configuration files begins, since the
        // constructor has already opened it.
        m_scope.Dispose();
        m_scope = new V2Scope(withConfig: false);
        m_scope.Expect("配置文件不存在:");

        var manager = V2Scope.Started();

        Assert.Equal(1, m_scope.Count("配置文件不存在:" + NResources.ASSET_CONFIG_PATH));
        Assert.Equal(1, m_scope.Count("配置文件不存在:" + NResources.ASSET_TYPES_PATH));
        Assert.Empty(manager.AssetConfigLoder!.AssetbundleItemList);
        Assert.Equal(0, m_scope.Count("资源加载初始化完成"));
    }

    [Fact]
    public void A_sync_load_opens_the_dependencies_and_counts_each_use_until_unloaded()
    {
        var manager = V2Scope.Started();

        var hero = manager.Load<SceneObject>("art/HERO");
        manager.Load<SceneObject>(Hero);

        Assert.Equal("Hero", hero!.Name);
        Assert.Equal(DependencyCount + 1, manager.AssetbundleMap.Count);
        // Two loads give all seven bundles, the main one and its six dependencies, a count of 2.
        // The plain unload takes them to 1 and the forced one to 0.
        Assert.All(manager.AssetbundleMap.Values, w => Assert.Equal(2, w.UseCounter));
        manager.UnloadAsset(Hero, isForceUnload: false);
        Assert.All(manager.AssetbundleMap.Values, w => Assert.Equal(1, w.UseCounter));
        // Taken before the forced unload, so that the bundle can still be examined whatever the
        // map holds afterwards.
        var heroBundle = manager.AssetbundleMap["HERO.bundle"].AssetBundle;
        manager.UnloadAsset(Hero, isForceUnload: true);
        Assert.All(manager.AssetbundleMap.Values, w => Assert.Equal(0, w.UseCounter));
        Assert.True(heroBundle.IsUnloaded);
    }

    [Fact]
    public void Atlas_items_load_their_sprite_by_file_name_and_lookups_fail_by_name()
    {
        m_scope.Expect("【config】不存在资源:Art/Nothing");
        var manager = V2Scope.Started();

        // The item is an atlas and the sprite in it is picked by the last part of the path, so
        // UI/icons/coin gives the sprite coin.
        var coin = manager.Load<Sprite>(Coin);

        Assert.Equal("coin", coin!.Name);
        Assert.Null(manager.Load<SceneObject>("Art/Nothing"));
        Assert.Equal("Lonely", manager.LoadAll<SceneObject>(Lonely)!.Name);
        // LoadAll throws for an unknown path, where Load above returns null and logs the name.
        var unknown = Assert.Throws<ArgumentException>(() => manager.LoadAll<SceneObject>("Art/Nowhere"));
        Assert.Contains("Art/Nowhere", unknown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_group_keeps_five_reads_in_flight_and_hands_its_object_over()
    {
        var manager = V2Scope.Started();
        SceneObject? loaded = null;
        var done = 0;
        var inFlight = new List<int>();

        var id = manager.AsyncLoad<SceneObject>(Hero, obj => { loaded = obj; done++; });
        for (var frame = 0; frame < 12 && done == 0; frame++)
        {
            m_scope.Frames();
            // Sampled after each frame; frames with no read in flight add 0 and are filtered out
            // below, so how many idle frames there are does not matter.
            inFlight.Add(AsyncLoadTaskGroup.AB_LODING_LOCK_MAP.Count);
        }

        Assert.Equal(0, id);
        Assert.Equal(1, done);
        Assert.Equal("Hero", loaded!.Name);
        // Five reads first; the sixth dependency and the main bundle only once those five have finished.
        Assert.Equal([5, 2], inFlight.Where(n => n > 0).ToArray());
        Assert.Equal(1, m_scope.Count("【AssetbundleV2】开始执行异步加载：" + Hero));
        Assert.Equal(1, m_scope.Count("【AsyncLoadTaskGroup】任务完成:" + Hero));
        Assert.Equal(1, m_scope.Count("【AssetbundleV2】完成异步加载:" + Hero));
        Assert.Equal(DependencyCount + 1, manager.AssetbundleMap.Count);
    }

    [Fact]
    public void A_read_without_a_bundle_is_logged_and_the_group_completes_with_none()
    {
        m_scope.Expect("【LoadGroup】ab资源为空:broken.bundle");
        m_scope.Expect("broken.bundle");
        m_scope.Expect("【config】不存在资源:Art/Nothing");
        m_scope.Expect("资源不存在:Art/Nothing");
        var manager = V2Scope.Started();
        var calls = new List<SceneObject?>();

        // The bundle file holds bytes that are no container, so the read ends with no bundle. The
        // callback must still run once, with null, or the caller would wait forever.
        manager.AsyncLoad<SceneObject>(Broken, calls.Add);
        m_scope.Frames(6);

        Assert.Equal([null], calls);
        Assert.Equal(1, m_scope.Count("【LoadGroup】ab资源为空:broken.bundle"));
        // A path missing from the configuration starts no group and returns -1, which cannot be
        // mistaken for an id, as those start at 0.
        Assert.Equal(-1, manager.AsyncLoad<SceneObject>("Art/Nothing", calls.Add));
    }

    [Fact]
    public void A_list_counts_a_repeated_name_once_and_cancelled_groups_never_run()
    {
        var manager = V2Scope.Started();
        var progress = new List<(int, int)>();
        Dictionary<string, EngineObject?>? end = null;
        var cancelled = 0;

        // The repeated name is dropped before ids are given out: three names make two groups, ids
        // 0 and 1, and progress runs to 2 of 2.
        var ids = manager.AsyncLoad([Lonely, Lonely, Hero], (n, of) => progress.Add((n, of)), map => end = map);
        var pending = manager.AsyncLoad<SceneObject>(Twin, _ => cancelled++);
        manager.LoadCancel(pending);
        // No group has this id, and the call must leave the others running.
        manager.LoadCancel(99);
        m_scope.Frames(30);
        manager.AsyncLoad<SceneObject>(Twin, _ => cancelled++);
        // The cancelled group had id 2 and the one before this has 3, so this gets 4: ids of
        // cancelled groups are not used again.
        var last = manager.AsyncLoad<SceneObject>(Lonely, _ => cancelled++);
        manager.LoadAllCancel();
        m_scope.Frames(10);

        Assert.Equal([0, 1], ids);
        Assert.Equal(4, last);
        Assert.Equal([(1, 2), (2, 2)], progress);
        Assert.Equal([Lonely, Hero], end!.Keys);
        Assert.Equal(0, cancelled);
        Assert.Empty(manager.asyncTaskGroupList);
    }

    [Fact]
    public void Groups_of_two_managers_share_one_read_of_a_bundle_in_flight()
    {
        var first = V2Scope.Started();
        var second = V2Scope.Started();
        var got = new List<SceneObject?>();

        first.AsyncLoad<SceneObject>(Lonely, got.Add);
        second.AsyncLoad<SceneObject>(Lonely, got.Add);
        // One frame puts both groups' reads under way. The lock map has one entry because the
        // second group waits on the read already started, and both managers end with the same
        // bundle object.
        m_scope.Frames();
        Assert.Single(AsyncLoadTaskGroup.AB_LODING_LOCK_MAP);
        m_scope.Frames(6);

        Assert.Equal(2, got.Count);
        Assert.All(got, o => Assert.Equal("Lonely", o!.Name));
        Assert.Same(first.AssetbundleMap["lonely.bundle"].AssetBundle, second.AssetbundleMap["lonely.bundle"].AssetBundle);
    }

    [Fact]
    public void Two_dependencies_in_one_bundle_count_that_bundle_twice()
    {
        var manager = V2Scope.Started();
        SceneObject? twin = null;

        manager.AsyncLoad<SceneObject>(Twin, o => twin = o);
        m_scope.Frames(6);

        Assert.Equal("Twin", twin!.Name);
        // Twin depends on two assets that both lie in shared.bundle, so one load counts it once
        // per asset, giving 2, but opens it once.
        Assert.Equal(2, manager.AssetbundleMap["shared.bundle"].UseCounter);
        Assert.Equal(1, manager.AssetbundleMap["twin.bundle"].UseCounter);
    }

    /// <summary>
    /// The folder must match as a whole, so Art/De finds nothing although Art/Dep begins with it.
    /// Case is ignored for both folder and pattern, so D1 finds d1.
    /// </summary>
    [Theory]
    [InlineData("Art/Dep", null, 6)]
    [InlineData("art/dep", "D1", 1)]
    [InlineData("Art/Dep", "x", 0)]
    [InlineData("Art/De", null, 0)]
    public void Asset_paths_of_a_folder_filter_by_file_name(string folder, string? pattern, int expected)
    {
        var manager = V2Scope.Started();

        var found = manager.GetAssets(folder, pattern);

        Assert.Equal(expected, found.Count);
        Assert.All(found, p => Assert.StartsWith("Art/Dep/", p, StringComparison.Ordinal));
    }

    [Fact]
    public void Shaders_warm_up_once_and_unloading_all_closes_every_bundle()
    {
        var manager = V2Scope.Started();

        manager.WarmUpShaders();
        var collection = manager.Load<ShaderVariantCollection>("Shader/AllShaders")!;
        Assert.True(collection.IsWarmedUp);
        // The collection names three shaders and one of them does not exist, so two are warmed.
        Assert.Equal(2, collection.WarmedCount);
        manager.Load<SceneObject>(Hero);
        // Copied to an array before the unload, because the map is empty afterwards and a lazy
        // query over it would yield nothing to check.
        var bundles = manager.AssetbundleMap.Values.Select(w => w.AssetBundle).ToArray();

        manager.UnloadAllAsset();

        Assert.Empty(manager.AssetbundleMap);
        Assert.All(bundles, b => Assert.True(b.IsUnloaded));
    }
}
