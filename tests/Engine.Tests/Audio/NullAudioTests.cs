/*
 * Tests how audio sources play, using a backend that records each play and can be asked for a
 * source's volume and mute state. Time moves only when a test steps the host, so the moment a
 * sound ends can be stated exactly. Most tests use a one-second clip and quarter-second frames,
 * which makes a full play four steps long. The backend is held in the static Audio.Backend, so
 * each test instance sets its own.
 */
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Audios;

public sealed class NullAudioTests : IDisposable
{
    /// <summary>
    /// Begins in a field initialiser, before the constructor creates the host, and ends after the
    /// host is disposed, so the host's whole life lies between the two.
    /// </summary>
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost m_host;
    private readonly NullAudioBackend m_backend = new();

    public NullAudioTests()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        Audio.Backend = m_backend;
        AudioSystem.Install(m_host);
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_checks.End();
    }

    // One second of silence at 8 Hz.
    private static AudioClip Second(string name = "beep") => AudioClip.Create(name, new float[8], channels: 1, frequency: 8);

    private static AudioSource Source(AudioClip? clip = null)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        // Switched off so that the plays a test finds recorded come from its own Play calls.
        source.PlayOnWake = false;
        source.Clip = clip ?? Second();
        return source;
    }

    /// <summary>
    /// Steps first and looks afterwards, so entry i holds the state after (i + 1) * dt seconds.
    /// </summary>
    private List<bool> PlayingOverFrames(AudioSource source, int frames, float dt = 0.25f)
    {
        var seen = new List<bool>();
        for (var i = 0; i < frames; i++)
        {
            m_host.Step(dt);
            seen.Add(source.IsPlaying);
        }
        return seen;
    }

    [Fact]
    public void A_play_lasts_the_clip_length_on_the_unscaled_clock_and_is_recorded()
    {
        Clock.TimeScale = 0f; // a paused game still hears its sounds end
        var source = Source();
        source.Volume = 0.5f;

        source.Play();

        Assert.True(source.IsPlaying);
        // Still playing at 0.25, 0.5 and 0.75 s; at 1 s the clip is over, so the fourth frame
        // already reads false.
        Assert.Equal([true, true, true, false, false], PlayingOverFrames(source, 5));
        var play = Assert.Single(m_backend.Played);
        Assert.Equal(new NullAudioPlay(source.InstanceId, source.Clip!, false, 0.5f, false, 1f, 0d), play);
        // The position goes back to zero once the play has ended, instead of staying at the clip's
        // length.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_until_looping_is_turned_off()
    {
        var source = Source();
        source.Loop = true;
        source.Play();

        Assert.All(PlayingOverFrames(source, 10), Assert.True);
        Assert.Equal(0.5f, source.Time, 4); // 2.5 s into a 1 s clip

        source.Loop = false; // the current pass finishes: half a second to go
        // From 0.5 s the steps reach 0.75 s, still playing, and then 1 s, where the play now ends
        // instead of wrapping.
        Assert.Equal([true, false], PlayingOverFrames(source, 2));
    }

    [Fact]
    public void Volume_and_mute_reach_the_backend_while_playing_and_volume_is_clamped()
    {
        var source = Source();
        source.Mute = true;
        source.Play();

        source.Volume = 3f;
        // 3 is clamped to 1, and the volume is passed on even while the source is muted.
        Assert.Equal((1f, true), (m_backend.VolumeOf(source.InstanceId), m_backend.IsMuted(source.InstanceId)));
        source.Mute = false;
        source.Volume = 0.25f;

        Assert.Equal((0.25f, false), (m_backend.VolumeOf(source.InstanceId), m_backend.IsMuted(source.InstanceId)));
        Assert.True(source.IsPlaying); // muting never stops a sound
        // The record keeps the state from the moment of Play, so it still says muted. Changing
        // volume or mute adds no second play.
        Assert.True(Assert.Single(m_backend.Played).Mute);
    }

    [Fact]
    public void Pause_holds_the_position_and_stop_or_a_new_clip_ends_the_play()
    {
        var source = Source();
        source.Play();
        m_host.Step(0.5f);

        source.Pause();
        // Five seconds is well beyond the clip's length, so a position that still ran during the
        // pause would show.
        m_host.Step(5f);
        Assert.Equal((false, 0.5f), (source.IsPlaying, source.Time));

        source.UnPause();
        // Resumes at 0.5 s with half a second left: 0.75 s is playing, 1 s is the end.
        Assert.Equal([true, false], PlayingOverFrames(source, 2));

        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        // Assigning another clip ends the play without a call to Stop.
        source.Clip = Second("other");
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_changes_how_long_a_play_lasts()
    {
        var source = Source();
        source.Pitch = 2f;

        source.Play();

        // At pitch 2 the one-second clip lasts 0.5 s, which is two frames.
        Assert.Equal([true, false], PlayingOverFrames(source, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = 0f);
    }

    [Fact]
    public void Play_on_wake_plays_whenever_the_source_becomes_active_and_copies_keep_their_settings()
    {
        var obj = new SceneObject("music");
        // Kept inactive until the clip and settings are in place, so activation is what starts the
        // first play.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Second();
        source.Loop = true;
        source.Volume = 0.7f;
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        obj.SetActive(false);
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        // The copied object is active, so its source wakes and plays at once. That gives the third
        // record below, after the two activations of the original.
        var copy = EngineObject.Copy(obj).GetComponent<AudioSource>()!;

        Assert.True(copy.IsPlaying);
        Assert.Equal(
            [(source.InstanceId, true, 0.7f), (source.InstanceId, true, 0.7f), (copy.InstanceId, true, 0.7f)],
            m_backend.Played.Select(p => (p.Source, p.Loop, p.Volume)));
        Assert.Same(source.Clip, m_backend.Played[^1].Clip);
    }

    [Fact]
    public void Playing_needs_a_clip_and_an_active_source()
    {
        using var log = new LogCapture();
        var source = Source();
        source.Clip = null;
        // Without a clip, Play does nothing and does not throw.
        source.Play();

        source.Clip = Second();
        source.Enabled = false;
        source.Play();

        Assert.Empty(m_backend.Played);
        // The warning has to name the object and say what to do about it.
        Assert.Contains(log.TextsOf(LogKind.Warning), t => t.Contains("'speaker'", StringComparison.Ordinal) && t.Contains("enable it", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_backend_starts_fresh_and_the_old_one_forgets_the_source_when_it_plays_again()
    {
        var source = Source();
        source.Loop = true;
        source.Play();

        var next = new NullAudioBackend();
        Audio.Backend = next;
        // The new backend has no play for this source, so it stops counting as playing without a
        // Stop call.
        Assert.False(source.IsPlaying);

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Single(next.Played);
        // Null means the backend no longer knows the source.
        Assert.Null(m_backend.VolumeOf(source.InstanceId));

        EngineObject.DestroyNow(source);
        Assert.Null(next.VolumeOf(source.InstanceId));
    }

    [Fact]
    public void Built_in_clips_are_found_by_their_registered_name_while_alive()
    {
        var click = Second("click");
        BuiltInClips.Register("click", click);

        Assert.Same(click, AudioClip.BuiltIn("click"));
        // Names are matched with case.
        Assert.Null(AudioClip.BuiltIn("Click"));

        // Destroying the clip is enough for the lookup to give null; nothing is unregistered here.
        EngineObject.DestroyNow(click);
        Assert.Null(AudioClip.BuiltIn("click"));
    }
}
