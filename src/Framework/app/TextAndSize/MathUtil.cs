using Engine;

namespace Vek;

/// <summary>Random draws for the UI.</summary>
public static class MathUtil
{
    /// <summary><paramref name="num"/> distinct integers from <paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive), in drawing order.</summary>
    /// <exception cref="ArgumentException">The range holds fewer than <paramref name="num"/> numbers, or <paramref name="num"/> is negative.</exception>
    public static int[] GetRandomNum(int num, int min, int max)
    {
        if (num < 0)
            throw new ArgumentOutOfRangeException(nameof(num), num, "Ask for 0 or more numbers.");
        if ((long)max - min < num)
            throw new ArgumentException($"Cannot draw {num} distinct numbers from [{min}, {max}): the range holds {Math.Max(0L, (long)max - min)}.", nameof(num));
        var result = new int[num];
        var taken = new HashSet<int>();
        for (var i = 0; i < num; i++)
        {
            int draw;
            do
            {
                draw = Rng.Range(min, max);
            }
            while (!taken.Add(draw));
            result[i] = draw;
        }
        return result;
    }
}
