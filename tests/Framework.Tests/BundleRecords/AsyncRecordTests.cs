/*
 * Checks records loaded over several frames, from the request to the finished object or the
 * failure. The constructor starts the asset system on a private copy of the content, and each test
 * then asks for a record and drives the host with Step. Nothing is awaited: a test looks at
 * isDone, loadState and asset between frames. The records and open bundles sit in the static
 * Assets and Bundles registries.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleRecords;

// Asynchronous records: bundle chain first, then the object; failures end done with no object.
public sealed class AsyncRecordTests : IDisposable
{
    /// <summary>
    /// The copy is needed because one test deletes bundle files, which would break the fixture for
    /// the others.
    /// </summary>
    private readonly BundleScope m_scope = new(copy: true);

    public AsyncRecordTests() => m_scope.Start();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void An_object_record_finishes_after_its_bundles_open_and_fires_its_listener_once()
    {
        var record = Assets.LoadAsync<SceneObject>(FixtureContent.Crate);
        var bundleAsync = Assert.IsType<BundleAssetAsync>(record);
        int calls = 0;
        record.AddCompletedLisenter(_ => calls++);
        Assert.False(record.isDone);
        Assert.True(record.MoveNext());
        Assert.IsType<BundleAsync>(bundleAsync.request);

        // The frame limit turns a record that never finishes into a failed assertion instead of an
        // endless loop.
        for (int frame = 0; frame < 5 && !record.isDone; frame++)
            m_scope.Step();

        Assert.True(record.isDone);
        Assert.Equal(2, bundleAsync.loadState);
        Assert.Equal("crate", record.asset!.Name);
        Assert.Equal(1, calls);
        // A synchronous load of the same path returns the finished record and does not fire the
        // listener again.
        Assert.Same(record, Assets.Load<SceneObject>(FixtureContent.Crate));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_waiting_on_a_record_resumes_once_it_is_done()
    {
        var record = Assets.LoadAsync<TextAsset>(FixtureContent.Info);
        EngineObject? seen = null;
        Assets.instance!.StartRoutine(Wait(record, o => seen = o));

        for (int frame = 0; frame < 6 && seen is null; frame++)
            m_scope.Step();

        Assert.Equal("info of c", Assert.IsType<TextAsset>(seen).Text);
    }

    [Fact]
    public void The_asynchronous_start_reads_the_asset_list_then_calls_back_once()
    {
        // The constructor has already started the system, so it is reset first; otherwise the
        // asset names would be there before any frame has run.
        Assets.ResetForTests();
        int calls = 0;
        Assets.InitializeAsync(() => calls++);
        Assert.Empty(Assets.allAssetNames);

        m_scope.Step(4);

        Assert.Equal(1, calls);
        Assert.Equal("a.qo", Assets.GetBundleName(FixtureContent.Notes));
        Assert.NotNull(Bundles.manifest);
    }

    [Fact]
    public void A_scene_record_finishes_once_its_bundle_is_open()
    {
        var record = Assert.IsType<SceneAssetAsync>(Assets.LoadSceneAsync(FixtureContent.Start));
        Assert.False(record.isDone);
        m_scope.Step(2);

        Assert.True(record.isDone);
        Assert.Equal(2, record.loadState);
        // A scene record carries no object even on success, so a null asset does not mean failure
        // here; whether the scene can be loaded tells the outcome.
        Assert.Null(record.asset);
        Assert.True(Scenes.CanLoad("start"));
    }

    private static System.Collections.IEnumerator Wait(Asset record, Action<EngineObject?> done)
    {
        yield return record;
        done(record.asset);
    }

    /// <summary>
    /// An empty second value deletes nothing and relies on a path that no bundle lists. The other
    /// rows delete c.qo after the asset list was read, so the path still leads to a bundle whose
    /// file is gone.
    /// </summary>
    [Theory]
    [InlineData("Assets/Fix/A/none.txt", "")]
    [InlineData(FixtureContent.Info, "c.qo")]
    [InlineData(FixtureContent.Crate, "c.qo")]
    public void A_record_on_a_missing_bundle_is_done_without_an_object(string path, string deleteBundle)
    {
        m_scope.Expect("LoadFromFileAsync falied. No bundle file '");
        if (deleteBundle.Length > 0)
            File.Delete(Path.Combine(m_scope.BundleFolder, deleteBundle));

        var record = Assets.LoadAsync<EngineObject>(path);
        m_scope.Step(3);

        Assert.True(record.isDone);
        Assert.Null(record.asset);
        Assert.Contains(m_scope.Errors, e => e.Contains(" LoadFromFileAsync falied.", StringComparison.Ordinal));
        record.Release();
        m_scope.Step(4);
        Assert.Empty(Assets.assets);
        // Once the record is released and swept, the bundle that failed is gone too, and just the
        // platform's own manifest bundle stays open.
        Assert.Equal(["StandaloneWindows"], Bundles.bundles.Keys);
    }
}
