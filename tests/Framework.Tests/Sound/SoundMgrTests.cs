/*
 * Checks the sound manager's effects, exclusive effects, background music and clip lookup against
 * a null audio backend that records what was played. Each test opens its own SoundScope, takes
 * SoundMgr.Instance from it and usually switches effects on first, since they start switched off.
 * Time passes only through scope.Step, so a timer fires at a known step. Results are read from the
 * recorded plays, from the place of a copy in the scene tree and from PlayingEffectCount.
 */
using Engine;
using Vek;

namespace Framework.Tests.SoundManager;

public sealed class SoundMgrTests
{
    /// <summary>
    /// A copy counts as pooled only when it is both inactive and a direct child of the pool
    /// manager; being hidden or moved alone is not enough.
    /// </summary>
    private static bool InPool(SceneObject copy) =>
        !copy.ActiveSelf && ReferenceEquals(copy.Transform.Parent, PoolManager.Instance.Transform);

    // Clips of the copies currently placed under the manager.
    private static string[] Sounding(SoundMgr mgr) =>
        [.. mgr.Transform.Children.Where(c => c.Owner.ActiveSelf).Select(c => Source(c.Owner).Clip!.Name)];

    private static AudioSource Source(SceneObject copy) => copy.GetComponent<AudioSource>()!;

    [Fact]
    public void Effects_stay_silent_until_switched_on_then_play_on_a_copy_under_the_manager()
    {
        using var scope = new SoundScope();
        var mgr = SoundMgr.Instance;

        // With effects off, a play returns null and nothing reaches the backend, so callers must
        // expect null even for a clip that exists.
        Assert.Null(mgr.PlayAudio("button", 0.6f, false));
        Assert.Empty(scope.Backend.Played);

        mgr.SetSoundEffect(true);
        var copy = mgr.PlayAudio("button", 0.6f, false);

        Assert.NotNull(copy);
        Assert.True(copy.ActiveSelf);
        Assert.Same(mgr.Transform, copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        var played = Assert.Single(scope.Backend.Played);
        Assert.Equal(("button", 0.6f, false), (played.Clip.Name, played.Volume, played.Loop));
        // The manager's own object carries an audio source besides those on the copies; the tests
        // below read it as the background music source.
        Assert.NotNull(mgr.GetComponent<AudioSource>());
    }

    [Fact]
    public void A_short_effect_goes_back_to_the_pool_when_its_timer_fires_and_the_copy_is_reused()
    {
        using var scope = new SoundScope();
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);
        var copy = mgr.PlayAudio("button", 1f, false)!;

        // The clip lasts 0.5 s. One step of 0.25 s leaves the copy out, and the second reaches 0.5
        // s and fires the timer.
        scope.Step(1, 0.25f);
        Assert.False(InPool(copy));
        scope.Step(1, 0.25f);

        Assert.True(InPool(copy));
        Assert.Equal(0, mgr.PlayingEffectCount);
        // The same object comes back for a different clip, so a pooled copy is not tied to the
        // clip it last played.
        Assert.Same(copy, mgr.PlayAudio("victory1", 1f, false));
    }

    [Fact]
    public void Stopping_returns_the_copy_at_once_and_its_old_timer_never_takes_back_a_later_play()
    {
        using var scope = new SoundScope();
        scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);
        var copy = mgr.PlayAudio("button", 1f, false)!;
        var looping = mgr.PlayAudio("victory1", 1f, true)!;

        mgr.StopAudio("button");
        Assert.True(InPool(copy));
        Assert.False(InPool(looping));

        var again = mgr.PlayAudio("victory1", 1f, true)!;
        // The looping play now owns the object that the stopped "button" play used, while that
        // play's 0.5 s is not yet over.
        Assert.Same(copy, again);
        // One second in all, well past the 0.5 s of the stopped play. A timer still bound to the
        // object would pool it here and bring the count down to 1.
        scope.Step(4, 0.25f);
        Assert.False(InPool(again));
        Assert.Equal(2, mgr.PlayingEffectCount);

        // An unknown name and an empty one both leave the two looping effects running.
        mgr.StopAudio("nothing-here");
        mgr.StopAudio("");
        Assert.Equal(2, mgr.PlayingEffectCount);
    }

    [Fact]
    public void Clearing_returns_every_copy_including_timed_exclusive_ones()
    {
        using var scope = new SoundScope();
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);
        var copies = new[]
        {
            mgr.PlayAudio("button", 1f, false)!,
            mgr.PlayAudio("victory1", 1f, true)!,
            mgr.PlayAudioOnly(1, "victory1", 1f, true)!,
            mgr.PlayAudioOnly(2, "button", 1f, false)!,
        };

        mgr.ClearSoundEffect();

        Assert.All(copies, c => Assert.True(InPool(c)));
        Assert.Equal(0, mgr.PlayingEffectCount);
        // Runs past the 0.5 s of the two copies that do not loop, to show that clearing leaves no
        // timer that upsets a copy already returned.
        scope.Step(4, 0.25f);
        Assert.All(copies, c => Assert.True(InPool(c)));
    }

    [Fact]
    public void Exclusive_looping_effects_replace_each_other_by_id_but_a_timed_one_is_not_cut_short()
    {
        using var scope = new SoundScope();
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);

        mgr.PlayAudioOnly(7, "victory1", 1f, true);
        var second = mgr.PlayAudioOnly(7, "button", 1f, true)!;
        // The second looping play with id 7 has pushed out the first, so only "button" still
        // sounds.
        Assert.Equal(["button"], Sounding(mgr));

        var timed = mgr.PlayAudioOnly(8, "button", 1f, false)!;
        var next = mgr.PlayAudioOnly(8, "victory1", 1f, false)!;
        Assert.NotSame(timed, next);
        // With id 8 the first play does not loop, so it sounds on beside its successor. The list
        // is the looping "button" of id 7, then the timed "button" and "victory1", in child order.
        Assert.Equal(["button", "button", "victory1"], Sounding(mgr));

        mgr.RemoveAudioByid(7);
        Assert.True(InPool(second));
        // Removing an id that was never played must not throw.
        mgr.RemoveAudioByid(99);
    }

    [Fact]
    public void A_missing_clip_warns_and_returns_none_with_the_copy_back_in_the_pool()
    {
        using var scope = new SoundScope();
        scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);

        Assert.Null(mgr.PlayAudio("nope", 1f, false));
        Assert.Null(mgr.PlayAudioOnly(3, "nope", 1f, true));
        // The cast picks the overload that takes a clip; a bare null would fit the string overload
        // as well.
        Assert.Null(mgr.PlayAudio((AudioClip?)null, 1f, false));

        // One warning for each of the two lookups by name; the null clip adds no such line.
        Assert.Equal(2, scope.Texts.Count(t => t == "声音文件 nope 未找到"));
        Assert.Equal(0, mgr.PlayingEffectCount);
        Assert.Empty(scope.Backend.Played);
    }

    [Fact]
    public void The_switch_mutes_and_unmutes_live_effects_and_the_background_mute_follows_its_own_flag()
    {
        using var scope = new SoundScope();
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);
        // Both effects loop, so no timer can end them while the switch is turned off and on.
        var plain = Source(mgr.PlayAudio("button", 1f, true)!);
        var only = Source(mgr.PlayAudioOnly(1, "victory1", 1f, true)!);

        mgr.SetSoundEffect(false);
        Assert.Equal((true, true), (plain.Mute, only.Mute));
        // Switching off mutes the live copies but refuses new plays outright.
        Assert.Null(mgr.PlayAudio("button", 1f, false));
        mgr.SetSoundEffect(true);
        Assert.Equal((false, false), (plain.Mute, only.Mute));

        var bg = mgr.GetComponent<AudioSource>()!;
        // The two calls take opposite senses: true mutes the music here, while true in
        // SetBackgroundEffect lets it sound again.
        mgr.TurnBgAudio(true);
        Assert.True(bg.Mute);
        mgr.SetBackgroundEffect(true);
        Assert.False(bg.Mute);
    }

    [Fact]
    public void Music_is_not_restarted_for_the_clip_already_playing()
    {
        using var scope = new SoundScope();
        scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        var mgr = SoundMgr.Instance;

        mgr.PlayBackgroundMusic(true, "victory1");
        mgr.PlayBackgroundMusic(true, "victory1");
        // The second request for the clip already playing adds no entry to the backend's list.
        Assert.Single(scope.Backend.Played);

        mgr.PlayBackgroundMusic(false, "button");
        Assert.Equal(["victory1", "button"], scope.Backend.Played.Select(p => p.Clip.Name));

        mgr.PlayBackgroundMusic(true, "nope");
        // A clip that cannot be found starts nothing, so the count stays at the two plays already
        // made.
        Assert.Equal(2, scope.Backend.Played.Count);
    }

    [Fact]
    public void Pause_and_resume_on_the_main_bus_silence_by_volume_and_block_new_effects()
    {
        using var scope = new SoundScope();
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);
        var effect = Source(mgr.PlayAudio("button", 0.3f, true)!);
        var bg = mgr.GetComponent<AudioSource>()!;

        MainCtxEvtManager.PubEvt("pauseSound");
        Assert.True(mgr.IsPause);
        Assert.Equal((0f, 0f), (effect.Volume, bg.Volume));
        Assert.Null(mgr.PlayAudio("button", 1f, false));

        MainCtxEvtManager.PubEvt("resumeSound");
        Assert.False(mgr.IsPause);
        // Resuming sets both volumes to 1, also for the effect that was started at 0.3.
        Assert.Equal((1f, 1f), (effect.Volume, bg.Volume));
    }

    [Fact]
    public void Clips_fall_back_to_the_built_in_store_and_only_found_ones_are_cached()
    {
        using var scope = new SoundScope();
        scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        var mgr = SoundMgr.Instance;
        Assert.Null(mgr.GetClip("chime"));

        var chime = AudioClip.Create("chime", new float[800], 1, 8000);
        BuiltInClips.Register("chime", chime);
        try
        {
            // The earlier miss was not remembered: the same name is found once it has been
            // registered.
            Assert.Same(chime, mgr.GetClip("chime"));
            Assert.Equal("button", mgr.GetClip("button")!.Name);

            mgr.PreloadMusic("gone");
            BuiltInClips.Register("gone", chime);
            // Unlike the miss through GetClip above, one through PreloadMusic sticks: "gone" still
            // gives null although a clip now has that name.
            Assert.Null(mgr.GetClip("gone"));
        }
        finally
        {
            // Registration is made outside the scope, so it is undone here even when an assertion
            // fails, or the names would stay for later tests.
            BuiltInClips.Unregister("chime");
            BuiltInClips.Unregister("gone");
        }
    }
}
