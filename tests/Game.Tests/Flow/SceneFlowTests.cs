/*
 * Publishes the next, again and back requests on a running level and follows what the game manager
 * makes of them: the target scene, the scenes and pages passed through, the saved counter and the
 * running tweens. The target and the killed tweens are checked right after publishing, without a
 * frame between, while scene loads need stepping. The last test saves sound and vibration
 * preferences and reads their effect from the managers.
 */
using Engine;
using Vek;

namespace Game.Tests.Flow;

// The scene sequence between levels and the sound preferences, on the built game once the first level is up.
public sealed class SceneFlowTests
{
    [Theory]
    [InlineData(NotificationHotfix.TRY_NEXT, 5, 6)]
    [InlineData(NotificationHotfix.TRY_AGAIN, 5, 5)]
    public void A_request_passes_through_the_empty_scene_and_the_level_screen_to_its_level(string request, int counter, int saved)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        GameData.Instance().SetCurId(counter);
        // Taken before the request, because the static view later refers to the new level screen.
        var oldPage = BaseLevelMediator.s_view.uiObj;
        var loaded = new List<(string Scene, bool PageUp)>();
        // Subscribed only after the boot, so the list holds just the loads of this request, each
        // with the state of the level screen at that moment.
        Scenes.SceneLoaded += (scene, _) => loaded.Add((scene.Name, FlowScope.LevelPageUp()));

        GameCtxEvtManager.PubEvt(request, 0);
        var manager = (GameManager)GlobalBehaviourManger.Instance.GetGlobalMediator(GameManager.NAME)!;
        // Read after publishing, when the counter has already moved, and without next, so the
        // lookup returns the chosen row and does not advance it.
        var expected = ConfigPool.Get<LevelConfig>()!.GetLevelByID(GameData.Instance().GetConfigId(false))!.scene;
        scope.StepUntil(() => loaded.Count == 2, 60);
        // Two more frames let a third load show up in the list, which is compared as an exact
        // sequence.
        scope.Step(2);

        Assert.Equal(saved, GameData.Instance().GetCurId());
        Assert.Equal(saved, Prefs.GetInt("curId"));
        Assert.Equal(expected, manager.TargetScene);
        // The empty scene closes the old pages and opens a new level screen, which is up before the level scene loads.
        Assert.Equal([GameManager.EMPTY_SCENE, expected], loaded.Select(l => l.Scene));
        Assert.True(loaded[1].PageUp);
        Assert.False(oldPage.IsAlive());
        Assert.True(BaseLevelMediator.s_view.uiObj.IsAlive());
        Assert.Equal(expected, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Tweens_of_the_level_being_left_are_killed_without_completing()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var probe = new SceneObject("TweenProbe");
        var value = 0f;
        // The tween runs 30 seconds towards 100, so after three frames it is still far from its
        // end. SetTarget ties it to the probe, by which it is looked up.
        Tweens.To(() => value, v => value = v, 100f, 30f).SetTarget(probe);
        scope.Step(3);
        Assert.True(Tweens.IsTweening(probe));

        GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_AGAIN, 0);

        // No frame is stepped in between, so the kill must happen while the request is being
        // published.
        Assert.False(Tweens.IsTweening(probe));
        Assert.True(value < 100f, "a killed tween must not jump to its end");
    }

    [Fact]
    public void Going_back_heads_for_login_through_the_level_screen_and_the_home_page_replaces_it()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();

        GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_BACK, 0);
        var manager = (GameManager)GlobalBehaviourManger.Instance.GetGlobalMediator(GameManager.NAME)!;
        Assert.Equal(GameManager.LOGIN_SCENE, manager.TargetScene);

        // The target is set at once, but the login scene becomes active only after some frames;
        // two more let its page replace the level screen.
        scope.StepUntil(() => Scenes.ActiveScene.Name == GameManager.LOGIN_SCENE, 60);
        scope.Step(2);
        Assert.True(UIManager.Instance.UICache.ContainsKey(BaseLoginMediator.s_view.PageName));
        Assert.False(FlowScope.LevelPageUp());
    }

    [Theory]
    [InlineData(0d, 1d, true, false, true)]
    [InlineData(1d, 1d, true, true, true)]
    [InlineData(0d, 0d, false, false, false)]
    [InlineData(1d, 0d, false, true, false)]
    public void Saving_preferences_applies_music_effects_and_vibration(double bg, double fx, bool vib, bool muted, bool effects)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();

        // The two sound values work in opposite directions: bgSound 1 mutes the music, while
        // fxSound 1 lets effects play. They are also independent, as 1 and 1 gives muted music
        // with audible effects.
        GameData.Instance().SaveLocalPreference(new LocalPreferenceData { bgSound = bg, fxSound = fx, viberate = vib });

        Assert.Equal(muted, SoundMgr.Instance.Owner.GetComponent<AudioSource>()!.Mute);
        // Whether effects are on is read from PlayAudio itself, which returns null when they are
        // off.
        Assert.Equal(effects, SoundMgr.Instance.PlayAudio("button", 1f, false) is not null);
        Assert.Equal(vib, ShakeMgr.Instance.isShake);
    }
}
