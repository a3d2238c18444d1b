using System.Numerics;

namespace Engine;

/// <summary>Single-precision scalar helpers used across the engine; angles are in degrees unless a member says radians.</summary>
public static class FloatMath
{
    /// <summary>The ratio of a circle's circumference to its diameter.</summary>
    public const float PI = MathF.PI;

    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The smallest positive float (a denormal), not a tolerance.</summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>Positive infinity.</summary>
    public const float Infinity = float.PositiveInfinity;

    /// <summary>Clamps <paramref name="value"/> into [min, max]; never throws, min wins if min &gt; max.</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    /// <summary>Clamps <paramref name="value"/> into [min, max]; never throws, min wins if min &gt; max.</summary>
    public static int Clamp(int value, int min, int max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    /// <summary>Clamps <paramref name="value"/> into [0, 1].</summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    /// <summary>Interpolates from a to b; t may leave [0, 1] to extrapolate.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> sits between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Interpolates between two angles in degrees along the shorter way round, t clamped.</summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>Moves current towards target by at most maxDelta without overshooting.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (Sign(target - current) * maxDelta);
    }

    /// <summary>Like <see cref="MoveTowards"/> for angles in degrees, taking the shorter way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Shortest signed difference from current to target in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Wraps t into [0, length); a non-positive length returns 0.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }

        float result = t - (MathF.Floor(t / length) * length);

        // Rounding can land exactly on length (e.g. tiny negative t); keep the range half-open.
        if (result >= length || result < 0f)
        {
            return 0f;
        }

        return result;
    }

    /// <summary>Bounces t back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        float wrapped = Repeat(t, length * 2f);
        return length - MathF.Abs(wrapped - length);
    }

    /// <summary>Interpolates from..to with an ease-in/ease-out (3t² − 2t³) on clamped t.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - (2f * t));
        return from + ((to - from) * t);
    }

    /// <summary>Critically damped spring towards target; keeps state in velocity; no movement when deltaTime &lt;= 0.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float decay = SpringDecay(smoothTime, deltaTime, out float omega);

        float originalTarget = target;
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        float temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        float output = target + ((change + temp) * decay);

        // Never overshoot the real target: a spring that crosses it stops on it.
        if ((originalTarget - current > 0f) == (output > originalTarget))
        {
            output = originalTarget;
            currentVelocity = 0f;
        }

        return output;
    }

    // The spring's stiffness for a smoothing time, and its decay over one step (a cheap e^-x, accurate enough).
    internal static float SpringDecay(float smoothTime, float deltaTime, out float omega)
    {
        omega = 2f / smoothTime;
        float x = omega * deltaTime;
        return 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
    }

    /// <summary>True when a and b differ by less than a millionth of the larger magnitude (or 8 float epsilons near zero).</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>−1 for negative values, otherwise 1 (zero counts as positive).</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>The smaller of two values; NaN if either is NaN.</summary>
    public static float Min(float a, float b) => MathF.Min(a, b);

    /// <summary>The larger of two values; NaN if either is NaN.</summary>
    public static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>The smaller of two integers.</summary>
    public static int Min(int a, int b) => Math.Min(a, b);

    /// <summary>The larger of two integers.</summary>
    public static int Max(int a, int b) => Math.Max(a, b);

    /// <summary>The smallest of one or more values (floats: NaN if any is NaN).</summary>
    public static T Min<T>(params ReadOnlySpan<T> values) where T : INumber<T> => Fold(values, T.Min);

    /// <summary>The largest of one or more values (floats: NaN if any is NaN).</summary>
    public static T Max<T>(params ReadOnlySpan<T> values) where T : INumber<T> => Fold(values, T.Max);

    private static T Fold<T>(ReadOnlySpan<T> values, Func<T, T, T> pick)
    {
        RequireAny(values.Length);
        T result = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            result = pick(result, values[i]);
        }

        return result;
    }

    /// <summary>Absolute value.</summary>
    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>Absolute value of an integer.</summary>
    public static int Abs(int value) => Math.Abs(value);

    /// <summary>Square root.</summary>
    public static float Sqrt(float value) => MathF.Sqrt(value);

    /// <summary>value raised to power.</summary>
    public static float Pow(float value, float power) => MathF.Pow(value, power);

    /// <summary>e raised to power.</summary>
    public static float Exp(float power) => MathF.Exp(power);

    /// <summary>Natural logarithm.</summary>
    public static float Log(float value) => MathF.Log(value);

    /// <summary>Logarithm in the given base.</summary>
    public static float Log(float value, float newBase) => MathF.Log(value, newBase);

    /// <summary>Base-10 logarithm.</summary>
    public static float Log10(float value) => MathF.Log10(value);

    /// <summary>Largest whole number not above value.</summary>
    public static float Floor(float value) => MathF.Floor(value);

    /// <summary>Smallest whole number not below value.</summary>
    public static float Ceil(float value) => MathF.Ceiling(value);

    /// <summary>Nearest whole number; halves go to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary><see cref="Floor"/> as an int.</summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary><see cref="Ceil"/> as an int.</summary>
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary><see cref="Round"/> as an int; halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Sine of an angle in radians.</summary>
    public static float Sin(float radians) => MathF.Sin(radians);

    /// <summary>Cosine of an angle in radians.</summary>
    public static float Cos(float radians) => MathF.Cos(radians);

    /// <summary>Tangent of an angle in radians.</summary>
    public static float Tan(float radians) => MathF.Tan(radians);

    /// <summary>Arc-sine in radians.</summary>
    public static float Asin(float value) => MathF.Asin(value);

    /// <summary>Arc-cosine in radians.</summary>
    public static float Acos(float value) => MathF.Acos(value);

    /// <summary>Arc-tangent in radians.</summary>
    public static float Atan(float value) => MathF.Atan(value);

    /// <summary>Angle in radians of the point (x, y) measured from +x, in [−π, π].</summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>True for 1, 2, 4, 8, …; false for zero and negatives.</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && BitOperations.IsPow2(value);

    /// <summary>Smallest power of two &gt;= value (1 for values &lt;= 1); throws above 2^30, which has no int answer.</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1)
        {
            return 1;
        }

        if (value > (1 << 30))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "NextPowerOfTwo needs a value of at most 2^30 (1073741824); larger ones overflow int.");
        }

        return (int)BitOperations.RoundUpToPowerOf2((uint)value);
    }

    /// <summary>Nearest power of two (1 for values &lt;= 1); ties go up (3 → 4); capped at 2^30.</summary>
    public static int ClosestPowerOfTwo(int value)
    {
        if (value <= 1)
        {
            return 1;
        }

        if (value >= (1 << 30))
        {
            return 1 << 30;
        }

        int upper = (int)BitOperations.RoundUpToPowerOf2((uint)value);
        int lower = upper >> 1;
        return value - lower < upper - value ? lower : upper;
    }

    /// <summary>a / b, but 0 when b is 0 or the quotient is not finite; keeps NaN out of divisions by sizes that can collapse.</summary>
    public static float SafeDivide(float a, float b)
    {
        if (b == 0f)
        {
            return 0f;
        }

        float result = a / b;
        return float.IsFinite(result) ? result : 0f;
    }

    private static void RequireAny(int count)
    {
        if (count == 0)
        {
            throw new ArgumentException("Pass at least one value to Min/Max.", "values");
        }
    }
}
