namespace ContentBuilder.GameContent.Levels;

/// <summary>A small seeded generator of our own, so a level's bytes never depend on the runtime's random algorithm.</summary>
public sealed class LevelRandom
{
    private ulong m_state;

    /// <summary>A generator started from a seed (0 is allowed).</summary>
    public LevelRandom(int seed) => m_state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;

    /// <summary>The next value in [0, 1).</summary>
    public float Next01()
    {
        // splitmix64: every seed gives a full-period, well-mixed stream.
        m_state += 0x9E3779B97F4A7C15UL;
        var z = m_state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    /// <summary>A value in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * Next01());

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + Math.Min(max - min - 1, (int)(Next01() * (max - min)));

    /// <summary>True with the given probability.</summary>
    public bool Chance(float probability) => Next01() < probability;
}
