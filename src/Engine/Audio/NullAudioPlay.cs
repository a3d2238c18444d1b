namespace Engine;

/// <summary>One play recorded by the <see cref="NullAudioBackend"/>, with the settings it started with.</summary>
/// <param name="Source">The source handle (the audio source's instance id).</param>
/// <param name="Clip">The clip played.</param>
/// <param name="Loop">Whether it was looping.</param>
/// <param name="Volume">Its volume.</param>
/// <param name="Mute">Whether it was muted.</param>
/// <param name="Pitch">Its playback rate.</param>
/// <param name="StartTime">Unscaled engine seconds when it started.</param>
public readonly record struct NullAudioPlay(int Source, AudioClip Clip, bool Loop, float Volume, bool Mute, float Pitch, double StartTime);
