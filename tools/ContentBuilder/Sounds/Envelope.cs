namespace ContentBuilder.Sounds;

/// <summary>A note's loudness over time: a rise, an exponential fall while held, and a release after the note ends.</summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Decay">Seconds for the held level to fall to about a third (0 holds it).</param>
/// <param name="Release">Seconds to silence after the note's duration.</param>
public readonly record struct Envelope(float Attack, float Decay, float Release)
{
    /// <summary>A struck sound: instant rise, quick fall.</summary>
    public static Envelope Percussive(float decay) => new(0.002f, decay, decay);

    /// <summary>A held sound with soft edges.</summary>
    public static Envelope Soft(float attack, float release) => new(attack, 0f, release);

    /// <summary>How many samples the note sounds, release included.</summary>
    public int TotalSamples(float duration, int sampleRate) => (int)MathF.Ceiling((duration + Release) * sampleRate);

    /// <summary>The level at <paramref name="t"/> seconds into a note of <paramref name="duration"/> seconds.</summary>
    public float Level(float t, float duration)
    {
        var rise = Attack > 0f ? Math.Clamp(t / Attack, 0f, 1f) : 1f;
        var held = Decay > 0f ? MathF.Exp(-t / Decay) : 1f;
        if (t <= duration)
            return rise * held;
        var atEnd = (Attack > 0f ? Math.Clamp(duration / Attack, 0f, 1f) : 1f) * (Decay > 0f ? MathF.Exp(-duration / Decay) : 1f);
        var after = Release > 0f ? 1f - ((t - duration) / Release) : 0f;
        return atEnd * MathF.Max(0f, after) * MathF.Max(0f, after);
    }
}
