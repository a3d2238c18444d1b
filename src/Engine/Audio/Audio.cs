namespace Engine;

/// <summary>Chooses the audio backend; see docs/engine.md, "Audio".</summary>
public static class Audio
{
    /// <summary>The container asset kind whose bytes are WAV files decoded into <see cref="AudioClip"/>s.</summary>
    public const string ContainerKind = "audio";

    private static IAudioBackend s_backend = new NullAudioBackend();

    static Audio() => StaticResets.Register(static () => s_backend = new NullAudioBackend());

    /// <summary>The backend sources play on; the default keeps time without a device. Set it before sources play:
    /// a source that played on an earlier backend is released there when it next plays.</summary>
    public static IAudioBackend Backend
    {
        get => s_backend;
        set => s_backend = value ?? throw new ArgumentNullException(nameof(value), "Set a backend; use new NullAudioBackend() when there is no device.");
    }
}
