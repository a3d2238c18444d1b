namespace Engine;

/// <summary>Audio without a device: keeps time only. A play lasts the clip's length on the unscaled clock unless it loops, and every play is recorded.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    // A long headless run must not grow the record without end; the oldest half goes when it is full.
    internal const int MaxRecorded = 4096;

    private readonly Dictionary<int, Voice> m_voices = new();
    private readonly List<NullAudioPlay> m_played = new();

    /// <summary>Plays so far, oldest first (at most the last few thousand).</summary>
    public IReadOnlyList<NullAudioPlay> Played => m_played;

    /// <summary>True: the null backend keeps exact time, which is all a headless run needs.</summary>
    public bool Available => true;

    /// <summary>The volume the source has now, or null for an unknown source.</summary>
    public float? VolumeOf(int source) => m_voices.TryGetValue(source, out var v) ? v.Volume : null;

    /// <summary>Whether the source is muted now, or null for an unknown source.</summary>
    public bool? IsMuted(int source) => m_voices.TryGetValue(source, out var v) ? v.Mute : null;

    /// <summary>Whether the source loops now, or null for an unknown source.</summary>
    public bool? IsLooping(int source) => m_voices.TryGetValue(source, out var v) ? v.Loop : null;

    /// <summary>Forgets the recorded plays.</summary>
    public void ClearPlayed() => m_played.Clear();

    /// <summary>Starts the clip at the current unscaled time and records the play.</summary>
    public void Play(int source, AudioClip clip, bool loop, float volume, bool mute, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var now = Now;
        var voice = new Voice(clip) { Loop = loop, Volume = volume, Mute = mute, Pitch = pitch, Start = now, State = VoiceState.Playing };
        m_voices[source] = voice;
        if (m_played.Count >= MaxRecorded)
            m_played.RemoveRange(0, MaxRecorded / 2);
        m_played.Add(new NullAudioPlay(source, clip, loop, volume, mute, pitch, now));
    }

    /// <summary>Stops the source.</summary>
    public void Stop(int source)
    {
        if (m_voices.TryGetValue(source, out var v))
            v.State = VoiceState.Stopped;
    }

    /// <summary>Holds the source at its position.</summary>
    public void Pause(int source)
    {
        if (m_voices.TryGetValue(source, out var v) && v.IsPlayingAt(Now))
        {
            v.PausedAt = v.PositionAt(Now);
            v.State = VoiceState.Paused;
        }
    }

    /// <summary>Goes on from the held position.</summary>
    public void Resume(int source)
    {
        if (m_voices.TryGetValue(source, out var v) && v.State == VoiceState.Paused)
        {
            v.Rebase(v.PausedAt, Now);
            v.State = VoiceState.Playing;
        }
    }

    /// <summary>Keeps the volume for <see cref="VolumeOf"/>.</summary>
    public void SetVolume(int source, float volume)
    {
        if (m_voices.TryGetValue(source, out var v))
            v.Volume = volume;
    }

    /// <summary>Keeps the mute flag for <see cref="IsMuted"/>.</summary>
    public void SetMute(int source, bool mute)
    {
        if (m_voices.TryGetValue(source, out var v))
            v.Mute = mute;
    }

    /// <summary>Turning looping off lets the current pass finish.</summary>
    public void SetLoop(int source, bool loop)
    {
        if (!m_voices.TryGetValue(source, out var v) || v.Loop == loop)
            return;
        var now = Now;
        if (v.State == VoiceState.Playing && v.IsPlayingAt(now))
            v.Rebase(v.PositionAt(now), now);
        v.Loop = loop;
    }

    /// <summary>Changes the rate from the current position on.</summary>
    public void SetPitch(int source, float pitch)
    {
        if (!m_voices.TryGetValue(source, out var v))
            return;
        var now = Now;
        var playing = v.State == VoiceState.Playing && v.IsPlayingAt(now);
        var position = playing ? v.PositionAt(now) : 0f;
        v.Pitch = pitch;
        if (playing)
            v.Rebase(position, now);
    }

    /// <summary>True from the play until the clip's length (divided by the pitch) has passed, or until stopped; always while looping.</summary>
    public bool IsPlaying(int source) => m_voices.TryGetValue(source, out var v) && v.IsPlayingAt(Now);

    /// <summary>The position in the clip in seconds.</summary>
    public float GetTime(int source)
    {
        if (!m_voices.TryGetValue(source, out var v))
            return 0f;
        return v.State switch
        {
            VoiceState.Paused => v.PausedAt,
            VoiceState.Playing when v.IsPlayingAt(Now) => v.PositionAt(Now),
            _ => 0f,
        };
    }

    /// <summary>Forgets the source.</summary>
    public void Release(int source) => m_voices.Remove(source);

    /// <summary>Nothing to do: time is read from the engine clock when asked.</summary>
    public void Update() { }

    private static double Now => EngineHost.Current?.TimeState.UnscaledTime ?? 0d;

    private enum VoiceState { Playing, Paused, Stopped }

    private sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public bool Mute { get; set; }
        public float Pitch { get; set; } = 1f;
        public double Start { get; set; }
        public float PausedAt { get; set; }
        public VoiceState State { get; set; }

        private double Rate => Pitch > 0f ? Pitch : 1d;

        public bool IsPlayingAt(double now) =>
            State == VoiceState.Playing && (Loop || (now - Start) * Rate < Clip.Length - 1e-6);

        public float PositionAt(double now)
        {
            var position = (now - Start) * Rate;
            var length = (double)Clip.Length;
            if (length <= 0d)
                return 0f;
            return (float)(Loop ? position % length : Math.Min(position, length));
        }

        // Moves the start so the clip is at `position` now, keeping the rate.
        public void Rebase(float position, double now) => Start = now - (position / Rate);
    }
}
