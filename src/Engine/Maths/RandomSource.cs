namespace Engine;

/// <summary>A small, fast xorshift128 generator for gameplay; the same seed always gives the same sequence. Not thread-safe and not for security.</summary>
public sealed class RandomSource
{
    private const float TwoPi = MathF.PI * 2f;

    private uint m_s0;
    private uint m_s1;
    private uint m_s2;
    private uint m_s3;

    /// <summary>Generator seeded from the clock, for play that should differ each run.</summary>
    public RandomSource()
        : this(Environment.TickCount)
    {
    }

    /// <summary>Generator seeded for a repeatable sequence.</summary>
    public RandomSource(int seed) => InitState(seed);

    /// <summary>The full generator state; assigning a saved state replays from that point. The all-zero state is rejected.</summary>
    public RandomState State
    {
        get => new(m_s0, m_s1, m_s2, m_s3);
        set
        {
            if (value.IsAllZero)
            {
                throw new ArgumentException("A random state of all zeros never changes; restore a state read from State or call InitState(seed).", nameof(value));
            }

            (m_s0, m_s1, m_s2, m_s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A float in [0, 1], both ends included (24-bit steps).</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A point inside or on the unit circle, uniform by area.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            // sqrt of the radius draw spreads points evenly over the area instead of bunching at the centre.
            float radius = MathF.Sqrt(Value);
            float angle = Value * TwoPi;
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point inside or on the unit sphere, uniform by volume.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 direction = OnUnitSphere;
            return direction * MathF.Cbrt(Value);
        }
    }

    /// <summary>A uniformly distributed unit vector.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            // A uniform height and a uniform angle round the axis cover the sphere evenly (Archimedes' hat-box).
            float z = Range(-1f, 1f);
            float angle = Value * TwoPi;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z).Normalized;
        }
    }

    /// <summary>A uniformly distributed rotation.</summary>
    public Quaternion RotationUniform
    {
        get
        {
            // Three uniforms map evenly onto the unit 4-sphere of quaternions.
            float u1 = Value, u2 = Value * TwoPi, u3 = Value * TwoPi;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
        }
    }

    /// <summary>Resets the state from a seed; equal seeds give equal sequences.</summary>
    public void InitState(int seed)
    {
        // Spread the seed over 128 bits so nearby seeds start far apart.
        ulong mix = (uint)seed;
        m_s0 = NextMix(ref mix);
        m_s1 = NextMix(ref mix);
        m_s2 = NextMix(ref mix);
        m_s3 = NextMix(ref mix);
        if ((m_s0 | m_s1 | m_s2 | m_s3) == 0)
        {
            m_s0 = 1;
        }
    }

    /// <summary>The next raw 32-bit output.</summary>
    public uint NextUInt()
    {
        uint t = m_s0 ^ (m_s0 << 11);
        m_s0 = m_s1;
        m_s1 = m_s2;
        m_s2 = m_s3;
        m_s3 = m_s3 ^ (m_s3 >> 19) ^ t ^ (t >> 8);
        return m_s3;
    }

    /// <summary>A float between min and max, both included (order of the bounds does not matter).</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>An int in [min, max): max is never returned; min &gt;= max returns min.</summary>
    public int Range(int min, int max)
    {
        if (min >= max)
        {
            return min;
        }

        // Multiply-shift maps 32 random bits onto the span; rejecting the short tail removes bias.
        uint span = (uint)((long)max - min);
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return (int)(min + (long)(product >> 32));
    }

    // splitmix64 step, folded to 32 bits.
    private static uint NextMix(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (uint)(z ^ (z >> 32));
    }
}
