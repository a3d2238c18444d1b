namespace Engine;

/// <summary>A keyframed float curve: cubic Hermite between keys, held at the end values before the first and after the last key.</summary>
/// <remarks>Keys are kept sorted by time and no two keys share a time.</remarks>
public sealed class Curve
{
    private readonly List<Keyframe> m_keys = [];

    /// <summary>Curve from keys in any order; throws if a time is not finite or appears twice.</summary>
    public Curve(params Keyframe[] keys) => Keys = keys;

    /// <summary>Copy of the keys in time order; setting replaces them all (sorted here, same rules as the constructor).</summary>
    public Keyframe[] Keys
    {
        get => [.. m_keys];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var sorted = new List<Keyframe>(value);
            foreach (Keyframe key in sorted)
            {
                RequireFinite(key.Time);
            }

            sorted.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            for (int i = 1; i < sorted.Count; i++)
            {
                if (sorted[i].Time == sorted[i - 1].Time)
                {
                    throw new ArgumentException($"Two keys share time {sorted[i].Time.ToString(System.Globalization.CultureInfo.InvariantCulture)}; give each key its own time or merge them.", nameof(value));
                }
            }

            m_keys.Clear();
            m_keys.AddRange(sorted);
        }
    }

    /// <summary>Number of keys.</summary>
    public int Length => m_keys.Count;

    /// <summary>Time of the last key, or 0 with no keys.</summary>
    public float LastKeyTime => m_keys.Count == 0 ? 0f : m_keys[^1].Time;

    /// <summary>Key by index in time order.</summary>
    public Keyframe this[int index] => m_keys[CheckIndex(index)];

    /// <summary>Straight line from (t0, v0) to (t1, v1); equal times give a single key holding v1.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1)
        {
            return new Curve(new Keyframe(t0, v1));
        }

        float slope = (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>S-shaped ease from (t0, v0) to (t1, v1) with flat ends; equal times give a single key holding v1.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1)
        => t0 == t1 ? new Curve(new Keyframe(t0, v1)) : new Curve(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Flat value between t0 and t1 (and, by clamping, everywhere).</summary>
    public static Curve Constant(float t0, float t1, float value)
        => t0 == t1 ? new Curve(new Keyframe(t0, value)) : new Curve(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Adds a key with flat tangents; returns its index, or −1 (curve unchanged) when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key; returns its index, or −1 (curve unchanged) when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        RequireFinite(key.Time);
        int index = FindInsertIndex(key.Time);
        if (index < 0)
        {
            return -1;
        }

        m_keys.Insert(index, key);
        return index;
    }

    /// <summary>Removes the key at index.</summary>
    public void RemoveKey(int index) => m_keys.RemoveAt(CheckIndex(index));

    /// <summary>Replaces the key at index (it may move in time); returns its new index, or −1 (curve unchanged) when another key sits at the new time.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        RequireFinite(key.Time);
        Keyframe old = m_keys[CheckIndex(index)];
        m_keys.RemoveAt(index);
        int newIndex = FindInsertIndex(key.Time);
        if (newIndex < 0)
        {
            m_keys.Insert(index, old);
            return -1;
        }

        m_keys.Insert(newIndex, key);
        return newIndex;
    }

    /// <summary>Value at time: 0 with no keys, the end values outside the keys, Hermite in between; a NaN time reads the first key.</summary>
    public float Evaluate(float time)
    {
        int count = m_keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        Keyframe first = m_keys[0];
        if (count == 1 || !(time > first.Time))
        {
            return first.Value;
        }

        Keyframe last = m_keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        // Last key at or before time; the segment runs from it to the next one.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >>> 1;
            if (m_keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return Hermite(m_keys[lo], m_keys[lo + 1], time);
    }

    private static float Hermite(Keyframe k0, Keyframe k1, float time)
    {
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent))
        {
            return k0.Value;
        }

        float dt = k1.Time - k0.Time;
        float s = (time - k0.Time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * k0.Value)
            + ((s3 - (2f * s2) + s) * dt * k0.OutTangent)
            + (((-2f * s3) + (3f * s2)) * k1.Value)
            + ((s3 - s2) * dt * k1.InTangent);
    }

    private static void RequireFinite(float time)
    {
        if (!float.IsFinite(time))
        {
            throw new ArgumentException("Key time must be a finite number.", nameof(time));
        }
    }

    // Index at which a key at time keeps the order, or −1 when that time is taken.
    private int FindInsertIndex(float time)
    {
        int lo = 0, hi = m_keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            float t = m_keys[mid].Time;
            if (t == time)
            {
                return -1;
            }

            if (t < time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)m_keys.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Key index must be 0..{m_keys.Count - 1}; the curve has {m_keys.Count} key(s).");
        }

        return index;
    }
}
