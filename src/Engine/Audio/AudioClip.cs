namespace Engine;

/// <summary>A sound held in memory as interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip : EngineObject
{
    private const string WavExtension = ".wav";

    private readonly float[] m_samples;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        m_samples = samples;
        Channels = channels;
        Frequency = frequency;
        Name = name;
    }

    /// <summary>The clip's name; a trailing ".wav" is dropped, so a clip is named as callers ask for it.</summary>
    public override string Name
    {
        get => base.Name;
        set => base.Name = value is not null && value.EndsWith(WavExtension, StringComparison.OrdinalIgnoreCase)
            ? value[..^WavExtension.Length]
            : value ?? "";
    }

    /// <summary>Channels per frame: 1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Frames in the clip (samples per channel).</summary>
    public int SampleCount => m_samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    /// <summary>The samples, interleaved by channel.</summary>
    public ReadOnlyMemory<float> Samples => m_samples;

    /// <summary>Makes a clip from interleaved samples (copied), e.g. a synthesised tone.</summary>
    /// <exception cref="ArgumentException">The channel count is not 1 or 2, the frequency is not positive, or the samples do not fill whole frames.</exception>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 (mono) or 2 (stereo) channels.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not fill whole frames of {channels} channels: pass interleaved samples, a multiple of the channel count.", nameof(samples));
        return new AudioClip(name, samples.ToArray(), channels, frequency);
    }

    /// <summary>Decodes a WAV file (integer PCM, 8 or 16-bit, mono or stereo, any rate).</summary>
    /// <exception cref="AudioFormatException">The bytes are not such a file.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        ArgumentNullException.ThrowIfNull(name);
        return WavReader.Read(name, wav);
    }

    /// <summary>A clip the content layer registered as built in (see <see cref="BuiltInClips"/>), or null.</summary>
    public static AudioClip? BuiltIn(string name) => BuiltInClips.Find(name);

    // For decoders that built the array themselves, so the samples are not copied twice.
    internal static AudioClip Adopt(string name, float[] samples, int channels, int frequency) => new(name, samples, channels, frequency);

    internal override void DestroyNowCore() => IsDestroyed = true;
}
