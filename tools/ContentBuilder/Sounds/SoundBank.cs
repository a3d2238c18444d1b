namespace ContentBuilder.Sounds;

/// <summary>The game's sounds, synthesised from notes: the same code always gives the same samples.</summary>
public static class SoundBank
{
    /// <summary>Sample rate of the short effects.</summary>
    public const int EffectRate = 44100;

    /// <summary>Sample rate of the music loop (gentle, so half the rate keeps it small).</summary>
    public const int MusicRate = 22050;

    /// <summary>The button click every screen button plays.</summary>
    public const string Button = "button";

    /// <summary>The coin pick-up chime.</summary>
    public const string Coin = "coin";

    /// <summary>The result screen's win jingle.</summary>
    public const string Victory = "victory1";

    /// <summary>The failure screen's jingle.</summary>
    public const string Failure = "failure";

    /// <summary>The background music loop.</summary>
    public const string Music = "bgm";

    /// <summary>Every sound by name, as WAV files.</summary>
    public static IReadOnlyList<(string Name, byte[] Wav)> All() =>
    [
        (Button, ButtonClick().ToWav()),
        (Coin, CoinChime().ToWav()),
        (Victory, VictoryJingle().ToWav()),
        (Failure, FailureJingle().ToWav()),
        (Music, MusicLoop().ToWav()),
    ];

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Pitch(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A short, soft tap: a falling blip over a tiny noise transient.</summary>
    public static SoundBuffer ButtonClick()
    {
        var buffer = new SoundBuffer(EffectRate, 0.09f);
        buffer.Note(0f, 0.03f, 1400f, 0.8f, Waveform.Sine, Envelope.Percussive(0.018f), endFrequency: 700f);
        buffer.Note(0f, 0.02f, 2800f, 0.15f, Waveform.Triangle, Envelope.Percussive(0.008f));
        buffer.Noise(0f, 0.012f, 0.25f, 0.5f, 7u);
        buffer.Normalise(0.7f);
        return buffer;
    }

    /// <summary>Two bright rising notes.</summary>
    public static SoundBuffer CoinChime()
    {
        var buffer = new SoundBuffer(EffectRate, 0.45f);
        buffer.Note(0f, 0.06f, Pitch(83), 0.5f, Waveform.SoftSquare, Envelope.Percussive(0.05f));
        buffer.Note(0.065f, 0.2f, Pitch(88), 0.55f, Waveform.SoftSquare, Envelope.Percussive(0.12f));
        buffer.Note(0.065f, 0.2f, Pitch(100), 0.12f, Waveform.Sine, Envelope.Percussive(0.1f));
        buffer.Normalise(0.75f);
        return buffer;
    }

    /// <summary>A bright rising arpeggio that lands on a held major chord with a sparkle on top.</summary>
    public static SoundBuffer VictoryJingle()
    {
        var buffer = new SoundBuffer(EffectRate, 1.9f);
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
        {
            buffer.Note(i * 0.11f, 0.1f, Pitch(run[i]), 0.5f, Waveform.Pluck, Envelope.Percussive(0.18f));
            buffer.Note(i * 0.11f, 0.1f, Pitch(run[i] - 12), 0.2f, Waveform.Triangle, Envelope.Percussive(0.12f));
        }
        const float chord = 0.46f;
        foreach (var note in new[] { 72, 76, 79, 84 })
            buffer.Note(chord, 0.7f, Pitch(note), 0.22f, Waveform.Triangle, new Envelope(0.01f, 0.9f, 0.5f), vibrato: 0.004f);
        buffer.Note(chord, 0.7f, Pitch(48), 0.35f, Waveform.Sine, new Envelope(0.01f, 0.8f, 0.4f));
        foreach (var (t, note) in new[] { (0.5f, 96), (0.62f, 100), (0.74f, 103), (0.86f, 108) })
            buffer.Note(t, 0.05f, Pitch(note), 0.08f, Waveform.Sine, Envelope.Percussive(0.12f));
        buffer.Normalise(0.8f);
        return buffer;
    }

    /// <summary>Four falling tones, the last one held and wavering.</summary>
    public static SoundBuffer FailureJingle()
    {
        var buffer = new SoundBuffer(EffectRate, 1.6f);
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++)
        {
            buffer.Note(i * 0.26f, 0.22f, Pitch(fall[i]), 0.45f, Waveform.SoftSquare, new Envelope(0.01f, 0.4f, 0.06f));
            buffer.Note(i * 0.26f, 0.22f, Pitch(fall[i] - 12), 0.25f, Waveform.Triangle, new Envelope(0.01f, 0.4f, 0.06f));
        }
        buffer.Note(0.78f, 0.55f, Pitch(64), 0.45f, Waveform.SoftSquare, new Envelope(0.01f, 0.8f, 0.2f), endFrequency: Pitch(62), vibrato: 0.012f);
        buffer.Note(0.78f, 0.55f, Pitch(52), 0.25f, Waveform.Triangle, new Envelope(0.01f, 0.8f, 0.2f), endFrequency: Pitch(50));
        buffer.Normalise(0.7f);
        return buffer;
    }

    /// <summary>Four gentle bars (C, A minor, F, G at 108 beats a minute) that repeat without a seam.</summary>
    public static SoundBuffer MusicLoop()
    {
        const float beat = 60f / 108f;
        const int bars = 4;
        var buffer = new SoundBuffer(MusicRate, bars * 4 * beat, looping: true);
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] roots = [36, 33, 29, 31];
        // Eighth-note patterns over the chord tones (index into the chord, +3 = an octave up).
        int[][] patterns = [[0, 1, 2, 3, 2, 1, 2, 4], [0, 2, 1, 3, 4, 3, 2, 1]];
        for (var bar = 0; bar < bars; bar++)
        {
            var barStart = bar * 4 * beat;
            var chord = chords[bar];
            foreach (var note in chord)
                buffer.Note(barStart, 4 * beat * 0.92f, Pitch(note), 0.07f, Waveform.Triangle, Envelope.Soft(0.35f, 0.6f));
            buffer.Note(barStart, beat * 1.6f, Pitch(roots[bar]), 0.32f, Waveform.Sine, new Envelope(0.01f, 1.2f, 0.15f));
            buffer.Note(barStart + (2 * beat), beat * 1.6f, Pitch(roots[bar] + 7), 0.24f, Waveform.Sine, new Envelope(0.01f, 1.2f, 0.15f));
            var pattern = patterns[bar % 2];
            for (var step = 0; step < 8; step++)
            {
                var index = pattern[step];
                var midi = chord[index % 3] + 12 + (index / 3 * 12);
                var accent = step % 2 == 0 ? 0.16f : 0.11f;
                buffer.Note(barStart + (step * beat / 2f), beat * 0.4f, Pitch(midi), accent, Waveform.Pluck, Envelope.Percussive(0.22f));
            }
            for (var step = 0; step < 4; step++)
                buffer.Noise(barStart + (step * beat) + (beat / 2f), 0.05f, 0.05f, 0.35f, (uint)((bar * 4) + step + 11));
        }
        buffer.Normalise(0.6f);
        return buffer;
    }
}
