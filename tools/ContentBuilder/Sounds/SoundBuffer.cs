namespace ContentBuilder.Sounds;

/// <summary>
/// A mono sample buffer notes are mixed into. In looping mode a note that runs past the end continues from the
/// start, so the buffer repeats without a seam.
/// </summary>
public sealed class SoundBuffer
{
    private readonly float[] m_samples;

    /// <summary>Creates a silent buffer of <paramref name="seconds"/> at <paramref name="sampleRate"/>.</summary>
    public SoundBuffer(int sampleRate, float seconds, bool looping = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(seconds > 0f) || seconds > 120f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts more than 0 and at most 120 seconds.");
        SampleRate = sampleRate;
        Looping = looping;
        m_samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Whether notes wrap around the end.</summary>
    public bool Looping { get; }

    /// <summary>Length in samples.</summary>
    public int Length => m_samples.Length;

    /// <summary>The mixed samples.</summary>
    public ReadOnlySpan<float> Samples => m_samples;

    /// <summary>Adds one note: a pitch gliding from <paramref name="frequency"/> to <paramref name="endFrequency"/> under an envelope.</summary>
    public void Note(float start, float duration, float frequency, float volume, Waveform wave, Envelope envelope, float endFrequency = 0f, float vibrato = 0f)
    {
        if (endFrequency <= 0f)
            endFrequency = frequency;
        var first = (int)MathF.Round(start * SampleRate);
        var total = envelope.TotalSamples(duration, SampleRate);
        var phase = 0.0;
        for (var n = 0; n < total; n++)
        {
            var t = n / (float)SampleRate;
            var glide = duration > 0f ? Math.Clamp(t / duration, 0f, 1f) : 1f;
            var f = frequency * MathF.Pow(endFrequency / frequency, glide);
            if (vibrato > 0f)
                f *= 1f + (vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t) * Math.Clamp(t * 3f, 0f, 1f));
            phase += f / SampleRate;
            var value = Oscillator.Sample(wave, phase, t) * envelope.Level(t, duration) * volume;
            Add(first + n, value);
        }
    }

    /// <summary>Adds a burst of filtered noise (clicks, shakers); the seed keeps it repeatable.</summary>
    public void Noise(float start, float duration, float volume, float brightness, uint seed)
    {
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)MathF.Round(duration * SampleRate);
        var state = seed == 0 ? 0x9E3779B9u : seed;
        var low = 0f;
        for (var n = 0; n < count; n++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (float)uint.MaxValue * 2f) - 1f;
            low += (white - low) * brightness;
            var fade = 1f - (n / (float)count);
            Add(first + n, (white - low) * fade * fade * volume);
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        var max = 0f;
        foreach (var s in m_samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f)
            return;
        var scale = peak / max;
        for (var i = 0; i < m_samples.Length; i++)
            m_samples[i] *= scale;
    }

    /// <summary>The buffer as a WAV file.</summary>
    public byte[] ToWav() => WavWriter.Write(m_samples, SampleRate);

    private void Add(int index, float value)
    {
        if (Looping)
            index %= m_samples.Length;
        if (index >= 0 && index < m_samples.Length)
            m_samples[index] += value;
    }
}
