/*
 * Covers loads that replace the active scene, from the first progress report to the completion or
 * failure callback. A load passes through a release step (15 with one finished record), a bundle
 * asset step (75, absent for built-in scenes) and an end in which the shown progress climbs to 120
 * in steps of 30. That shown value lives in the manager and outlasts a load, so later or
 * overlapping loads go on from it. Tests start a load, step frames through LoadingScope and then
 * compare the collected callbacks.
 */
using Engine;
using Vek;

namespace Framework.Tests.Loading;

public sealed class SingleLoadTests
{
    // Headless loads reach 0.9 after LoadFrames frames; a slower load lets the display climb silently first.
    [Theory]
    [InlineData("Level", "start", false, 1, new float[] { 15, 75, 30, 60, 90, 120 })]
    [InlineData("Level", "start", false, 3, new float[] { 15, 75, 90, 120 })]
    [InlineData("", "blank", true, 1, new float[] { 15, 30, 60, 90, 120 })]
    [InlineData("", "blank", true, 3, new float[] { 15, 90, 120 })]
    public void Single_load_from_zero_reports_release_asset_and_stepped_end(string bundle, string scene, bool isFixed, int loadFrames, float[] expected)
    {
        using var loading = new LoadingScope(loadFrames);

        // In the three-frame rows the shown value has silently reached 60 by the time the end
        // begins, so only 90 and 120 are reported. In the one-frame rows it starts from 0 and
        // gives 30, 60, 90 and 120.
        loading.Manager.LoadSceneByName(bundle, scene, loading.Report, loading.Complete, isFixed, loading.Fail);
        loading.RunToEnd();

        Assert.Equal(expected, loading.Reports);
        Assert.Equal([scene], loading.Completed);
        Assert.Empty(loading.Failed);
        Assert.Equal(scene, Scenes.ActiveScene.Name);
        Assert.Equal(120, loading.Manager.GetDisplayProgress());
    }

    [Theory]
    [InlineData("Level", "nope", false)] // not in the bundle table
    [InlineData("Audio", "note", false)] // resolves, but the bundle offers no such scene
    [InlineData("", "ghost", true)] // no built-in scene of that name
    public void A_scene_that_cannot_be_loaded_fails_with_its_name(string bundle, string scene, bool isFixed)
    {
        using var loading = new LoadingScope();
        loading.Expect("no find scene:");
        // The active scene's name is kept so the test can show that a failed load leaves the
        // player where they were.
        string before = Scenes.ActiveScene.Name;

        loading.Manager.LoadSceneByName(bundle, scene, loading.Report, loading.Complete, isFixed, loading.Fail);
        loading.RunToEnd();

        Assert.Equal([scene], loading.Failed);
        Assert.Empty(loading.Completed);
        Assert.Equal(1, loading.Count("no find scene:" + scene));
        Assert.Equal(before, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_short_form_keeps_counting_from_the_shown_progress()
    {
        using var loading = new LoadingScope();
        // The first load passes no progress listener, which must not stop it; its job is to bring
        // the shown progress to 120 for the second load.
        loading.Manager.LoadSceneByName("Level", "start", null, loading.Complete, false, loading.Fail);
        loading.RunToEnd();
        Assert.Equal(120, loading.Manager.GetDisplayProgress());

        loading.Manager.LoadSceneByName("Level", "next", loading.Report, loading.Complete, loading.Fail);
        loading.RunToEnd();

        // Already past 100: only the release (two records now: 0, then 15) and asset reports, no stepped end.
        Assert.Equal([0f, 15f, 75f], loading.Reports);
        Assert.Equal(["start", "next"], loading.Completed);
        Assert.Equal("next", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Concurrent_single_loads_share_the_listener_and_the_counters()
    {
        using var loading = new LoadingScope(loadFrames: 1);
        // The first load reports into its own list, since the scope's Report would mix the two
        // sequences. Completions share one list to show their order.
        var first = new List<float>();

        loading.Manager.LoadSceneByName("", "blank", first.Add, loading.Complete, true, loading.Fail);
        loading.Manager.LoadSceneByName("Level", "start", loading.Report, loading.Complete, loading.Fail);
        loading.RunToEnd();
        // RunToEnd stops soon after the first completion, so ten more frames let the second load
        // finish.
        loading.Step(10);

        // Each hears its own release; the second's target resets cut the first's stepped end short after one step,
        // and the second's end goes on from the shared shown value.
        Assert.Equal([15f, 30f], first);
        Assert.Equal([15f, 75f, 60f, 90f, 120f], loading.Reports);
        // Both loads complete although they overlap, and the one started last ends up as the
        // active scene.
        Assert.Equal(["blank", "start"], loading.Completed);
        Assert.Equal("start", Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("Level", "start", false)]
    [InlineData("Level", "nope", false)]
    public void A_single_load_first_turns_the_game_camera_off(string bundle, string scene, bool isFixed)
    {
        using var loading = new LoadingScope();
        // Only the missing scene logs an error, so only that row announces one.
        if (scene == "nope")
            loading.Expect("no find scene:nope");
        var rig = new SceneObject("CameraRig");
        var camera = rig.AddComponent<Camera>();
        rig.AddComponent<CameraGroup>().gameCamera = camera;
        Assert.True(camera.Enabled);

        loading.Manager.LoadSceneByName(bundle, scene, loading.Report, loading.Complete, isFixed, loading.Fail);

        // No frame has been stepped yet, so the camera must be switched off inside the call
        // itself, before it is known whether the scene exists.
        Assert.False(camera.Enabled);
        Assert.Empty(loading.Reports); // the release waits a frame
        loading.RunToEnd();
        // Exactly one callback arrives, a completion for "start" or a failure for "nope".
        Assert.Single(loading.Completed.Concat(loading.Failed));
    }

    [Fact]
    public void A_group_without_a_camera_does_not_stop_the_load()
    {
        using var loading = new LoadingScope();
        // The group's gameCamera is left unset, so the camera step has nothing to turn off.
        new SceneObject("CameraRig").AddComponent<CameraGroup>();

        loading.Manager.LoadSceneByName("Level", "start", loading.Report, loading.Complete, false, loading.Fail);
        loading.RunToEnd();

        Assert.Equal(["start"], loading.Completed);
    }
}
