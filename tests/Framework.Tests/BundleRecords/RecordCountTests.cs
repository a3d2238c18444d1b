/*
 * Checks how reference counts on asset records drive the unloading of records and bundles. The
 * constructor starts a BundleScope and Dispose ends it around each test, because Assets and
 * Bundles are static and would carry state over. A release lowers a count but leaves the record
 * listed; the sweep that drops records at zero runs when Step advances a frame, so the tests
 * assert on both sides of a step. A bundle that goes gives back its hold on its dependencies,
 * which then go in later frames.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleRecords;

// Reference counts of records and bundles: sharing, floors, the sweep, dependencies one frame later, the ignore list.
public sealed class RecordCountTests : IDisposable
{
    private readonly BundleScope m_scope = new();

    public RecordCountTests() => m_scope.Start();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Compares whole log lines, so the unload of a longer path that contains this one is not
    /// counted.
    /// </summary>
    private int UnloadLines(string path) => m_scope.Texts.Count(t => t == "卸载包 " + path);

    [Fact]
    public void Start_up_reads_the_asset_list_and_then_lets_its_bundle_go()
    {
        Assert.Equal("a.qo", Assets.GetBundleName(FixtureContent.Crate));
        Assert.Contains("level.qo", Assets.allBundleNames);
        Assert.Contains(FixtureContent.Atlas, Assets.allAssetNames);
        Assert.NotNull(Bundles.manifest);
        // The name lookups above succeed although the bundle with the list is closed, so they do
        // not need it open.
        Assert.False(Bundles.bundles.ContainsKey("manifest.qo"));
        Assert.Contains(m_scope.Lines, l => l.Kind == LogKind.Warning && l.Text.StartsWith("#########InitBundle: ", StringComparison.Ordinal)
            && l.Text.EndsWith("StandaloneWindows/StandaloneWindows", StringComparison.Ordinal));
    }

    [Fact]
    public void Load_twice_release_twice_then_the_bundle_chain_unloads_one_link_per_frame()
    {
        var first = Assets.Load<SceneObject>(FixtureContent.Crate);
        var second = Assets.Load<SceneObject>(FixtureContent.Crate);
        Assert.Same(first, second);
        Assert.Equal(2, first.references);
        Assert.Equal("crate", first.asset!.Name);
        // a holds its whole chain (b and c), b holds c.
        Assert.Equal((1, 1, 2), (BundleScope.CountOf("a.qo"), BundleScope.CountOf("b.qo"), BundleScope.CountOf("c.qo")));

        // Both loads gave the same record with a count of 2. This release leaves 1, so the sweep
        // in the next frame must keep the record.
        first.Release();
        m_scope.Step();
        Assert.Same(first, Assert.Single(Assets.assets));

        first.Release();
        m_scope.Step();
        Assert.Empty(Assets.assets);
        Assert.Null(first.assetPath);
        Assert.Null(first.asset);
        Assert.Equal(1, UnloadLines(FixtureContent.Crate));
        // CountOf gives -1 for a bundle that is gone. Unloading a took one from b (1 to 0) and one
        // from c (2 to 1); the 1 left on c is b's hold.
        Assert.Equal((-1, 0, 1), (BundleScope.CountOf("a.qo"), BundleScope.CountOf("b.qo"), BundleScope.CountOf("c.qo")));

        // This frame drops b, which gives back the last hold on c; the frame after it drops c.
        m_scope.Step();
        Assert.Equal((-1, 0), (BundleScope.CountOf("b.qo"), BundleScope.CountOf("c.qo")));
        m_scope.Step();
        // Only the platform manifest stays: its object answers every dependency question.
        Assert.Equal(["StandaloneWindows"], Bundles.bundles.Keys);
    }

    [Fact]
    public void Counts_never_go_below_zero_and_a_release_then_reload_in_one_frame_keeps_everything()
    {
        var record = Assets.Load<TextAsset>(FixtureContent.Notes);
        record.Release();
        // The count is already 0, so this release and the Unload below must leave it there. Were
        // they to take it to -2, the reload would end at -1 instead of 1.
        record.Release();
        Assets.Unload(record);
        Assert.Equal(0, record.references);

        // No frame has passed since the count reached 0, so the record is still listed and the
        // load takes it up again; the sweep then finds a count of 1.
        var again = Assets.Load<TextAsset>(FixtureContent.Notes);
        m_scope.Step();

        Assert.Same(record, again);
        Assert.Equal(1, again.references);
        Assert.Equal(FixtureContent.NotesText, ((TextAsset)again.asset!).Text);
        Assert.Equal(0, UnloadLines(FixtureContent.Notes));
        Assert.Equal(1, BundleScope.CountOf("a.qo"));

        again.Retain();
        // Two references are held here, and one ForceRelease is enough for the next sweep to drop
        // the record.
        again.ForceRelease();
        m_scope.Step();
        Assert.Empty(Assets.assets);
    }

    [Fact]
    public void Two_records_of_one_bundle_each_hold_it()
    {
        var crate = Assets.Load<SceneObject>(FixtureContent.Crate);
        var notes = Assets.Load<TextAsset>(FixtureContent.Notes);
        // One hold comes from each record. Dropping the crate leaves 1, which keeps the bundle
        // open for the notes.
        Assert.Equal(2, BundleScope.CountOf("a.qo"));

        crate.Release();
        m_scope.Step();

        Assert.Equal(1, BundleScope.CountOf("a.qo"));
        Assert.Same(notes, Assert.Single(Assets.assets));
        Assert.NotNull(notes.asset);
    }

    [Fact]
    public void An_ignored_path_is_never_swept_until_it_leaves_the_list()
    {
        var record = Assets.Load<TextAsset>(FixtureContent.Info);
        Assets.Add2IgnoreList(FixtureContent.Info);
        // Adding the path again leaves one entry, so the single removal below is enough to let the
        // sweep take the record.
        Assets.Add2IgnoreList(FixtureContent.Info);
        record.Release();
        m_scope.Step(3);

        Assert.Equal([FixtureContent.Info], Assets.s_ignoreList);
        Assert.True(Assets.IsIgnoreRes(FixtureContent.Info));
        Assert.Same(record, Assert.Single(Assets.assets));

        Assets.RemoveFromIgnoreList(FixtureContent.Info);
        m_scope.Step();
        Assert.Empty(Assets.assets);
    }

    [Fact]
    public void Ignoring_a_bundle_name_ignores_its_dependencies_first()
    {
        Assets.Add2IgnoreList("a.qo");
        Assert.Equal(["b.qo", "c.qo", "a.qo"], Assets.s_ignoreList);

        Assets.RemoveAllIgnore();
        Assert.Empty(Assets.s_ignoreList);
    }

    [Fact]
    public void A_listener_on_a_done_record_fires_once_on_the_next_update()
    {
        var record = Assets.Load<TextAsset>(FixtureContent.Notes);
        int calls = 0;
        Asset? seen = null;
        void OnDone(Asset a)
        {
            calls++;
            seen = a;
        }

        // The record is already loaded, yet the listener waits for an update. The direct Update
        // and a further frame give one call between them, so a listener is not kept after it has
        // fired.
        record.AddCompletedLisenter(OnDone);
        Assert.Equal(0, calls);
        record.Retain();
        record.Update();
        m_scope.Step();

        Assert.Equal(1, calls);
        Assert.Same(record, seen);

        // Added and removed with no update in between, so the call count must stay at 1.
        record.AddCompletedLisenter(OnDone);
        record.RemoveCompletedLisenter(OnDone);
        record.Update();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_whole_bundle_record_holds_every_sprite_of_an_atlas_by_its_plain_name()
    {
        var record = Assets.LoadAll(FixtureContent.Atlas, typeof(Sprite));

        var sprites = Assert.IsType<Sprite[]>(record.assetsArray);
        // The filter and the sort leave the order of the array, and any further sprites in it,
        // unchecked.
        Assert.Equal(["alpha", "beta"], sprites.Select(s => s.Name).Where(n => n is "alpha" or "beta").Order());
        Assert.Null(record.asset);
        Assert.Same(record, Assets.LoadAll(FixtureContent.Atlas, typeof(Sprite)));
        Assert.Equal(2, record.references);
    }

    [Fact]
    public void Unknown_paths_and_wrong_types_give_records_without_objects()
    {
        m_scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        var unknown = Assets.Load<TextAsset>("Assets/Fix/A/none.txt");
        // The path exists but holds a template, so the load returns a record whose asset is null.
        var wrongType = Assets.Load<TextAsset>(FixtureContent.Crate);

        Assert.Null(unknown.asset);
        Assert.Null(wrongType.asset);
        Assert.True(unknown.isDone);
        Assert.Contains(" LoadFromFile failed.", string.Join("\n", m_scope.Errors), StringComparison.Ordinal);

        unknown.Release();
        wrongType.Release();
        // Three frames are enough for the chain a, b, c to close at one link per frame, which
        // leaves the platform manifest.
        m_scope.Step(3);
        Assert.Empty(Assets.assets);
        Assert.Equal(["StandaloneWindows"], Bundles.bundles.Keys);
    }
}
