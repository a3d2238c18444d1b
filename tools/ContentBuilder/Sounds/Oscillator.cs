/*
 * Turns a running phase into one waveform sample, which SoundBuffer.Note then scales by envelope
 * and volume.
 */
namespace ContentBuilder.Sounds;

// One sample of a waveform at a phase counted in cycles.
internal static class Oscillator
{
    public static float Sample(Waveform wave, double phase, float t)
    {
        var p = (float)(phase - Math.Floor(phase));
        var angle = 2f * MathF.PI * p;
        switch (wave)
        {
            case Waveform.Triangle:
                // Climbs from -1 at p = 0 to 1 at p = 0.5, then falls back: p = 0.75 gives 3 - 3 =
                // 0.
                return p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
            case Waveform.SoftSquare:
                return (MathF.Sin(angle) + (MathF.Sin(3f * angle) / 3f) + (MathF.Sin(5f * angle) / 5f) + (MathF.Sin(7f * angle) / 7f)) * 0.9f;
            case Waveform.Pluck:
                // Fades the two overtones on top of the note's envelope: after 1/9 second they are
                // down to about 37%.
                var bright = MathF.Exp(-t * 9f);
                var octave = (float)(2.0 * phase - Math.Floor(2.0 * phase));
                var fifth = (float)(3.0 * phase - Math.Floor(3.0 * phase));
                return (MathF.Sin(angle) * 0.75f) + (MathF.Sin(2f * MathF.PI * octave) * 0.35f * bright) + (MathF.Sin(2f * MathF.PI * fifth) * 0.15f * bright);
            default:
                return MathF.Sin(angle);
        }
    }
}
