namespace Engine;

/// <summary>Plays a clip on the current <see cref="Audio.Backend"/>; it plays on enable when <see cref="PlayOnWake"/> is set.</summary>
public sealed class AudioSource : Component
{
    [Saved("clip")] private AudioClip? m_clip;
    [Saved("loop")] private bool m_loop;
    [Saved("volume")] private float m_volume = 1f;
    [Saved("mute")] private bool m_mute;
    [Saved("pitch")] private float m_pitch = 1f;
    [Saved("playOnWake")] private bool m_playOnWake = true;

    // The backend that got the last play; asking another one about this source would be asking about nothing.
    private IAudioBackend? m_backend;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            if (ReferenceEquals(m_clip, value))
                return;
            Stop();
            m_clip = value;
        }
    }

    /// <summary>Whether the clip repeats; turning it off while playing lets the current pass finish.</summary>
    public bool Loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            Current?.SetLoop(InstanceId, value);
        }
    }

    /// <summary>Loudness from 0 to 1 (clamped).</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Current?.SetVolume(InstanceId, m_volume);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => m_mute;
        set
        {
            m_mute = value;
            Current?.SetMute(InstanceId, value);
        }
    }

    /// <summary>Playback rate: 1 normal, 2 twice as fast (and so half as long).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a positive finite number.</exception>
    public float Pitch
    {
        get => m_pitch;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Pitch must be a positive finite number (1 is normal speed).");
            m_pitch = value;
            Current?.SetPitch(InstanceId, value);
        }
    }

    /// <summary>Whether the source plays its clip whenever it becomes enabled and active (its wake included).</summary>
    public bool PlayOnWake
    {
        get => m_playOnWake;
        set => m_playOnWake = value;
    }

    /// <summary>True while the clip is playing (not paused, stopped or ended).</summary>
    public bool IsPlaying => Current?.IsPlaying(InstanceId) ?? false;

    /// <summary>The position in the clip in seconds.</summary>
    public float Time => Current?.GetTime(InstanceId) ?? 0f;

    private IAudioBackend? Current => m_backend is { } b && ReferenceEquals(b, Audio.Backend) ? b : null;

    /// <summary>Plays the clip from the start; without a clip nothing happens, and an inactive source logs a warning instead.</summary>
    public void Play()
    {
        if (m_clip is null || m_clip.IsDestroyed)
            return;
        if (!IsActiveAndEnabled)
        {
            ConsoleLog.Warning($"Audio source '{Name}' cannot play while it is disabled or its object is inactive: enable it first.");
            return;
        }
        var backend = Audio.Backend;
        if (m_backend is not null && !ReferenceEquals(m_backend, backend))
            m_backend.Release(InstanceId);
        m_backend = backend;
        backend.Play(InstanceId, m_clip, m_loop, m_volume, m_mute, m_pitch);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop() => Current?.Stop(InstanceId);

    /// <summary>Holds the clip at its position.</summary>
    public void Pause() => Current?.Pause(InstanceId);

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public void UnPause() => Current?.Resume(InstanceId);

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        if (m_playOnWake)
            Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisabled() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        m_backend?.Release(InstanceId);
        m_backend = null;
    }
}
