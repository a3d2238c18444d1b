namespace Engine;

/// <summary>Plays clips for audio sources; each source is known by a handle (its instance id).</summary>
/// <remarks>Unknown handles are ignored by every call: a source that never played asks about nothing.</remarks>
public interface IAudioBackend
{
    /// <summary>True when sound actually reaches a device (false for a backend that only keeps time).</summary>
    bool Available { get; }

    /// <summary>Starts the clip from the beginning on the source, replacing whatever it played.</summary>
    void Play(int source, AudioClip clip, bool loop, float volume, bool mute, float pitch);

    /// <summary>Stops the source; its position goes back to the start.</summary>
    void Stop(int source);

    /// <summary>Holds the source at its position.</summary>
    void Pause(int source);

    /// <summary>Goes on from where <see cref="Pause"/> held the source.</summary>
    void Resume(int source);

    /// <summary>Sets the source's volume (0 to 1).</summary>
    void SetVolume(int source, float volume);

    /// <summary>Mutes or unmutes the source; it keeps playing either way.</summary>
    void SetMute(int source, bool mute);

    /// <summary>Makes the source repeat or end after the current pass.</summary>
    void SetLoop(int source, bool loop);

    /// <summary>Sets the playback rate (1 normal; 2 twice as fast and an octave up).</summary>
    void SetPitch(int source, float pitch);

    /// <summary>True while the source is playing (not paused, not ended, not stopped).</summary>
    bool IsPlaying(int source);

    /// <summary>The source's position in the clip in seconds.</summary>
    float GetTime(int source);

    /// <summary>Forgets the source (it was destroyed); stops it first.</summary>
    void Release(int source);

    /// <summary>Called once per frame, e.g. to refill streamed music.</summary>
    void Update();
}
