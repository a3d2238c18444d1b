/*
 * Checks that a scene's record and bundle live as long as the scene is shown, and that references
 * bound to the scene marker end with it. A test first takes the scene record from Assets and then
 * switches scenes through Scenes.Load by the short name. The switch unloads the previous scene,
 * and the release happens within that call, so the assertions follow it without a step.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleRecords;

// Scene records: the bundle stays open while its scene is shown and goes after the scene is unloaded.
public sealed class SceneRecordTests : IDisposable
{
    private readonly BundleScope m_scope = new();

    public SceneRecordTests() => m_scope.Start();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Scene_A_then_scene_B_releases_A_after_its_unload_and_keeps_B()
    {
        var start = Assets.LoadScene(FixtureContent.Start);
        Scenes.Load("start");
        m_scope.Step();
        Assert.NotNull(Scenes.GetSceneByName("start"));
        // Taken before the switch, so that the end of the old marker and the presence of a live
        // one can both be checked afterwards.
        var marker = Assets.instance!.scenesRefGO;
        Assert.True(marker.IsAlive());

        var arena = Assets.LoadScene(FixtureContent.Arena);
        Scenes.Load("arena");

        // The unload handling gave back the scene's reference and swept it at once.
        Assert.Equal(0, start.references);
        Assert.DoesNotContain(start, Assets.assets);
        Assert.Contains("卸载包 " + FixtureContent.Start, m_scope.Texts);
        Assert.False(Bundles.bundles.ContainsKey("level.qo"));
        Assert.Equal(1, arena.references);
        Assert.Equal(1, BundleScope.CountOf("arena.qo"));

        // The further frames show that the sweep leaves the arena record alone while its scene is
        // current.
        m_scope.Step(2);
        Assert.Same(arena, Assert.Single(Assets.assets));
        Assert.NotNull(Scenes.GetSceneByName("arena"));
        Assert.False(marker.IsAlive());
        Assert.True(Assets.instance!.scenesRefGO.IsAlive());
    }

    [Fact]
    public void References_tied_to_the_old_scene_marker_are_given_back_on_its_unload()
    {
        // A built-in scene has no bundle here, so the notes record is the one whose release is
        // under test.
        Scenes.RegisterBuiltIn("plain", _ => { });
        Scenes.Load("plain");
        var notes = Assets.Load<TextAsset>(FixtureContent.Notes);
        m_scope.Step();
        // Passes the test's one reference on to the marker; the test never calls Release itself,
        // so a count of 0 below can only come from the unload.
        ReleaseAssetOnDestroy.Instance.Register(Assets.instance!.scenesRefGO, notes);

        Assets.LoadScene(FixtureContent.Arena);
        Scenes.Load("arena");

        Assert.Equal(0, notes.references);
        Assert.DoesNotContain(notes, Assets.assets);
    }
}
