/*
 * Checks loads that add a scene beside the open one, and their unloading. Each test drives
 * LoadingManager through a LoadingScope, whose lists collect the progress and completion callbacks
 * while frames are stepped by hand. Scene counts are taken before the call and compared
 * afterwards, so a leaked or wrongly removed scene shows up.
 */
using Engine;
using Vek;

namespace Framework.Tests.Loading;

public sealed class AdditiveLoadTests
{
    [Theory]
    [InlineData("Level", "start", false, "StartMarker", new float[] { 0, 30, 60 })]
    [InlineData("", "blank", true, "BlankMarker", new float[] { 0, 0, 30, 60 })] // starts inside the call, reports before its first frame
    public void Additive_load_keeps_the_open_scene_reports_engine_progress_and_unloads(string bundle, string scene, bool isFixed, string marker, float[] expected)
    {
        // With three load frames, engine progress climbs by 0.3 a frame towards 0.9, which is
        // heard as 0, 30 and 60.
        using var loading = new LoadingScope(loadFrames: 3);
        string before = Scenes.ActiveScene.Name;
        int count = Scenes.SceneCount;

        if (isFixed)
            loading.Manager.LoadFixedSceneAddtive(scene, loading.Report, loading.Complete);
        else
            loading.Manager.LoadSceneAddtive(bundle, scene, loading.Report, loading.Complete);
        loading.RunToEnd();

        Assert.Equal(expected, loading.Reports);
        Assert.Equal([scene], loading.Completed);
        Assert.Equal(before, Scenes.ActiveScene.Name);
        Assert.Equal(count + 1, Scenes.SceneCount);
        Assert.NotNull(SceneObject.Find(marker));

        loading.Manager.UnloadSceneByName(scene);
        // The unload is given two frames to finish before the scene table is checked.
        loading.Step(2);

        Assert.Null(Scenes.GetSceneByName(scene));
        Assert.Equal(count, Scenes.SceneCount);
    }

    [Theory]
    [InlineData("Level", "nope")]
    [InlineData("Audio", "note")]
    public void A_missing_additive_scene_is_logged_and_calls_nothing(string bundle, string scene)
    {
        using var loading = new LoadingScope();
        // This text is the shared start of both rows' messages, which end in "nope" and "note".
        loading.Expect("no find scene:no");
        int count = Scenes.SceneCount;

        loading.Manager.LoadSceneAddtive(bundle, scene, loading.Report, loading.Complete);
        // No completion ever arrives here, so this runs the full 40 frames plus 5, enough for a
        // late callback to appear.
        loading.RunToEnd();

        Assert.Equal(1, loading.Count("no find scene:" + scene));
        Assert.Empty(loading.Completed);
        Assert.Empty(loading.Reports);
        Assert.Equal(count, Scenes.SceneCount);
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_does_nothing()
    {
        using var loading = new LoadingScope();
        int count = Scenes.SceneCount;

        loading.Manager.UnloadSceneByName("start");
        loading.Step(2);

        Assert.Equal(count, Scenes.SceneCount);
    }
}
