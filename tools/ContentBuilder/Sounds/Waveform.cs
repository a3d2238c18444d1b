namespace ContentBuilder.Sounds;

/// <summary>The oscillator shapes the synthesiser plays notes with.</summary>
public enum Waveform
{
    /// <summary>A pure sine.</summary>
    Sine,

    /// <summary>A triangle: soft and hollow.</summary>
    Triangle,

    /// <summary>A square rounded off to its first odd harmonics: bright but not harsh.</summary>
    SoftSquare,

    /// <summary>A sine with an octave and a fifth above that fade faster: a plucked or bell-like tone.</summary>
    Pluck,
}
