/*
 * Gives each source number at most one voice, and each clip one shared ClipData that holds either
 * a decoded sound or WAV bytes to stream. Play drops the source's old voice, finds or builds the
 * clip data and starts a new voice; the other calls act on that voice and ignore unknown sources.
 * Update has to run regularly, because it feeds the streams and restarts looped sounds. Positions
 * of sounds are reckoned from a stopwatch, those of streams come from the library. Voices borrow
 * their clip's memory, so they are released before it is freed.
 */
using System.Diagnostics;

namespace Engine.Raylib;

using LibMusic = Raylib_cs.Music;
using LibSound = Raylib_cs.Sound;
using RL = Raylib_cs.Raylib;

/// <summary>Plays audio sources on the sound device: short clips as sounds (one voice per source), long ones streamed.</summary>
/// <remarks>Create it with <see cref="TryCreate"/>; without a device keep the <see cref="NullAudioBackend"/>.</remarks>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this many seconds stream instead of being held decoded for the device.</summary>
    public const float StreamAboveSeconds = 10f;

    /// <summary>
    /// Counted in Update calls: at 60 a second, a sweep comes every 10 seconds.
    /// </summary>
    private const int SweepInterval = 600;

    /// <summary>
    /// Keyed by object identity, so an entry belongs to one clip instance.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipData> m_clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> m_voices = new();
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private int m_updates;
    private bool m_disposed;

    private RaylibAudioBackend()
    {
    }

    /// <inheritdoc/>
    public bool Available => !m_disposed;

    /// <summary>Opens the default sound device; null when there is none.</summary>
    public static RaylibAudioBackend? TryCreate()
    {
        // The library's own warning would say the same as the caller's one line, so it is held back here.
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        try
        {
            RL.InitAudioDevice();
        }
        finally
        {
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        }
        return RL.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    /// <inheritdoc/>
    public void Play(int source, AudioClip clip, bool loop, float volume, bool mute, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // The old voice goes even when the new clip is destroyed or empty; the source is then left
        // without a voice.
        Release(source);
        if (clip.IsDestroyed || clip.SampleCount == 0)
            return;
        var data = ClipDataFor(clip);
        var voice = new Voice(clip, data) { Loop = loop, Volume = volume, Mute = mute, Pitch = pitch };
        if (data.Streams)
        {
            // The library picks its decoder from this null-terminated extension. It decodes from
            // the WAV bytes as it plays, so they must stay in place until the stream is unloaded.
            fixed (byte* type = ".wav\0"u8)
                voice.Music = RL.LoadMusicStreamFromMemory((sbyte*)type, data.Wav, data.WavLength);
            voice.Music.Looping = loop;
        }
        else
        {
            // An alias shares the clip's samples but has its own playback, volume and pitch, so
            // several sources can play one clip at once.
            voice.Sound = RL.LoadSoundAlias(data.Sound);
        }
        m_voices[source] = voice;
        // This count keeps SweepClips away from data a voice still borrows; Release takes it back.
        data.Users++;
        ApplyVolume(voice);
        ApplyPitch(voice);
        Start(voice);
    }

    /// <inheritdoc/>
    public void Stop(int source)
    {
        if (!m_voices.TryGetValue(source, out var v))
            return;
        if (v.Streams)
            RL.StopMusicStream(v.Music);
        else
            RL.StopSound(v.Sound);
        // The voice stays in the table and still takes settings, but Resume refuses it: only Play
        // starts it again.
        v.State = VoiceState.Stopped;
        v.Elapsed = 0;
    }

    /// <inheritdoc/>
    public void Pause(int source)
    {
        if (!m_voices.TryGetValue(source, out var v) || !IsPlaying(v))
            return;
        // Read before the state changes, because Position returns Elapsed once the voice is
        // paused.
        v.Elapsed = Position(v);
        if (v.Streams)
            RL.PauseMusicStream(v.Music);
        else
            RL.PauseSound(v.Sound);
        v.State = VoiceState.Paused;
    }

    /// <inheritdoc/>
    public void Resume(int source)
    {
        if (!m_voices.TryGetValue(source, out var v) || v.State != VoiceState.Paused)
            return;
        if (v.Streams)
            RL.ResumeMusicStream(v.Music);
        else
            RL.ResumeSound(v.Sound);
        // Backdates the start so the clock gives the paused position again: paused at 3 s with
        // pitch 1.5, the start lies 2 s back, and 2 × 1.5 = 3.
        v.StartedAt = Now - (v.Elapsed / Math.Max(0.01, v.Pitch));
        v.State = VoiceState.Playing;
    }

    /// <inheritdoc/>
    public void SetVolume(int source, float volume)
    {
        if (m_voices.TryGetValue(source, out var v))
        {
            v.Volume = volume;
            ApplyVolume(v);
        }
    }

    /// <inheritdoc/>
    public void SetMute(int source, bool mute)
    {
        if (m_voices.TryGetValue(source, out var v))
        {
            v.Mute = mute;
            ApplyVolume(v);
        }
    }

    /// <inheritdoc/>
    public void SetLoop(int source, bool loop)
    {
        if (!m_voices.TryGetValue(source, out var v))
            return;
        // Sounds need only this flag, which Update reads when a pass ends.
        v.Loop = loop;
        if (v.Streams)
        {
            // The loop flag lives in the struct handed to the library on each update, so the
            // changed copy must be stored back.
            var music = v.Music;
            music.Looping = loop;
            v.Music = music;
        }
    }

    /// <inheritdoc/>
    public void SetPitch(int source, float pitch)
    {
        if (!m_voices.TryGetValue(source, out var v))
            return;
        // Taken under the old pitch, then the start is moved so playback goes on from there: at 4
        // s, a new pitch of 2 puts it 2 s back.
        var position = Position(v);
        v.Pitch = pitch;
        v.StartedAt = Now - (position / Math.Max(0.01, pitch));
        ApplyPitch(v);
    }

    /// <inheritdoc/>
    public bool IsPlaying(int source) => m_voices.TryGetValue(source, out var v) && IsPlaying(v);

    /// <inheritdoc/>
    public float GetTime(int source) => m_voices.TryGetValue(source, out var v) ? (float)Position(v) : 0f;

    /// <inheritdoc/>
    public void Release(int source)
    {
        if (!m_voices.Remove(source, out var v))
            return;
        if (v.Streams)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
        }
        else
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
        // The clip data stays for the next Play; SweepClips or Dispose frees it.
        v.Data.Users--;
    }

    /// <inheritdoc/>
    public void Update()
    {
        foreach (var v in m_voices.Values)
        {
            if (v.State != VoiceState.Playing)
                continue;
            if (v.Streams)
            {
                // Refills the stream's buffers; without regular calls they run dry and the sound
                // breaks up.
                RL.UpdateMusicStream(v.Music);
            }
            else if (v.Loop && !RL.IsSoundPlaying(v.Sound))
            {
                // Sounds have no loop of their own: start the next pass as soon as one ends.
                RL.PlaySound(v.Sound);
                // The clock restarts with the pass, so the position counts from zero again.
                v.StartedAt = Now;
            }
        }
        if (++m_updates % SweepInterval == 0)
            SweepClips();
    }

    private double Now => m_clock.Elapsed.TotalSeconds;

    private bool IsPlaying(Voice v)
    {
        if (v.State != VoiceState.Playing)
            return false;
        // Covers the gap between the end of one pass and the Update that starts the next.
        if (v.Loop)
            return true;
        if (v.Streams)
            return RL.IsMusicStreamPlaying(v.Music);
        // Either sign is enough: by the clock, a 2 s clip at pitch 0.5 counts as playing for 4 s.
        return RL.IsSoundPlaying(v.Sound) || (Now - v.StartedAt) * v.Pitch < v.Clip.Length;
    }

    private double Position(Voice v)
    {
        if (v.State == VoiceState.Paused)
            return v.Elapsed;
        if (v.State == VoiceState.Stopped)
            return 0;
        if (v.Streams)
            return RL.GetMusicTimePlayed(v.Music);
        // Clock seconds times pitch are clip seconds: 3 s at pitch 2 is 6, which in a 4 s clip
        // gives 2 when looped and 4 when not. A zero length skips the remainder, which would not
        // be a number.
        var played = (Now - v.StartedAt) * v.Pitch;
        var length = v.Clip.Length;
        return v.Loop && length > 0f ? played % length : Math.Min(played, length);
    }

    private void Start(Voice v)
    {
        if (v.Streams)
            RL.PlayMusicStream(v.Music);
        else
            RL.PlaySound(v.Sound);
        v.State = VoiceState.Playing;
        v.StartedAt = Now;
        v.Elapsed = 0;
    }

    private static void ApplyVolume(Voice v)
    {
        // Mute leaves Volume as it was, so unmuting brings back the last value set.
        var volume = v.Mute ? 0f : Math.Clamp(v.Volume, 0f, 1f);
        if (v.Streams)
            RL.SetMusicVolume(v.Music, volume);
        else
            RL.SetSoundVolume(v.Sound, volume);
    }

    private static void ApplyPitch(Voice v)
    {
        // The same floor as in the clock divisions of Resume and SetPitch.
        var pitch = Math.Max(0.01f, v.Pitch);
        if (v.Streams)
            RL.SetMusicPitch(v.Music, pitch);
        else
            RL.SetSoundPitch(v.Sound, pitch);
    }

    private ClipData ClipDataFor(AudioClip clip)
    {
        if (m_clips.TryGetValue(clip, out var data))
            return data;
        data = new ClipData();
        var samples = clip.Samples.Span;
        if (clip.Length > StreamAboveSeconds)
        {
            var wav = WavEncoder.Encode(samples, clip.Channels, clip.Frequency);
            // Copied to unmanaged memory, because the garbage collector could move or free a
            // managed array while the stream reads it.
            data.Wav = (byte*)RL.MemAlloc((uint)wav.Length);
            data.WavLength = wav.Length;
            wav.CopyTo(new Span<byte>(data.Wav, wav.Length));
        }
        else
        {
            fixed (float* p = samples)
            {
                // The library converts the samples into a buffer of its own, so the pin can end
                // after the call.
                var wave = new Raylib_cs.Wave { SampleCount = (uint)clip.SampleCount, SampleRate = (uint)clip.Frequency, SampleSize = 32, Channels = (uint)clip.Channels, Data = p };
                data.Sound = RL.LoadSoundFromWave(wave);
            }
        }
        m_clips[clip] = data;
        return data;
    }

    // Decoded clips stay while a source uses them; destroyed clips that no source plays are freed.
    private void SweepClips()
    {
        // Listed first, so that removing entries does not disturb the enumeration.
        foreach (var clip in m_clips.Keys.Where(c => c.IsDestroyed && m_clips[c].Users == 0).ToList())
        {
            m_clips[clip].Free();
            m_clips.Remove(clip);
        }
    }

    /// <summary>Stops every voice, frees the clips and closes the sound device.</summary>
    public void Dispose()
    {
        if (m_disposed)
            return;
        // Voices go before clips because they borrow clip memory, and the device closes last
        // because unloading needs it.
        foreach (var source in m_voices.Keys.ToList())
            Release(source);
        foreach (var data in m_clips.Values)
            data.Free();
        m_clips.Clear();
        RL.CloseAudioDevice();
        m_disposed = true;
    }

    private enum VoiceState
    {
        Playing,
        Paused,
        Stopped,
    }

    private sealed class ClipData
    {
        public LibSound Sound;
        public byte* Wav;
        public int WavLength;
        public int Users;

        /// <summary>
        /// Voice reads this too, so freeing the data before its voices would send Release down the
        /// sound path for a stream.
        /// </summary>
        public bool Streams => Wav != null;

        public void Free()
        {
            if (Wav != null)
            {
                RL.MemFree(Wav);
                Wav = null;
            }
            else if (Sound.FrameCount > 0)
            {
                RL.UnloadSound(Sound);
                Sound = default;
            }
        }
    }

    private sealed class Voice(AudioClip clip, ClipData data)
    {
        public AudioClip Clip { get; } = clip;
        public ClipData Data { get; } = data;
        public bool Streams => Data.Streams;
        public LibSound Sound;
        public LibMusic Music;
        public bool Loop;
        public float Volume;
        public bool Mute;
        public float Pitch;
        public VoiceState State;
        /// <summary>
        /// Clock time at which the clip's position would have been zero at the current pitch;
        /// Resume and SetPitch move it.
        /// </summary>
        public double StartedAt;
        /// <summary>
        /// Clip position in seconds, read only while paused.
        /// </summary>
        public double Elapsed;
    }
}
