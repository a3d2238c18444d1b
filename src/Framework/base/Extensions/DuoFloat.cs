/*
 * Holds two floats that serve as a range or as a small 2D value. The range side draws, clamps,
 * interpolates and remaps; the vector side exposes the values in several layouts and converts
 * implicitly to Vector2 and Vector3. Implicit conversions from float and int let a plain number
 * stand in for a pair with equal values. Order is kept as given, so members that need a lower and
 * an upper bound sort the values themselves.
 */
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>A pair of floats used as a range.</summary>
[Serializable]
public struct DuoFloat : IEquatable<DuoFloat>
{
    public float firstValue;
    public float secondValue;

    public DuoFloat(float firstValue, float secondValue)
    {
        this.firstValue = firstValue;
        this.secondValue = secondValue;
    }

    public DuoFloat(float value) : this(value, value) { }

    public static DuoFloat One => new(1f);
    public static DuoFloat Zero => new(0f);
    public static DuoFloat ZeroOne => new(0f, 1f);
    public static DuoFloat OneZero => new(1f, 0f);
    public static DuoFloat MinusOneOne => new(-1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => firstValue,
            1 => secondValue,
            _ => throw new IndexOutOfRangeException($"DuoFloat index {index} is invalid: use 0 (first) or 1 (second)."),
        };
        // Writes into this struct itself, so indexing a copy leaves the original pair unchanged.
        set
        {
            switch (index)
            {
                case 0: firstValue = value; break;
                case 1: secondValue = value; break;
                default: throw new IndexOutOfRangeException($"DuoFloat index {index} is invalid: use 0 (first) or 1 (second).");
            }
        }
    }

    /// <summary>
    /// Compares on each read, so it holds for reversed pairs such as OneZero, where Min is 0.
    /// </summary>
    public readonly float Min => MathF.Min(firstValue, secondValue);
    public readonly float Max => MathF.Max(firstValue, secondValue);
    public readonly float x => firstValue;
    public readonly float y => secondValue;
    public readonly float r => firstValue;
    public readonly Vector2 xy => new(firstValue, secondValue);
    public readonly Vector2 yx => new(secondValue, firstValue);
    /// <summary>
    /// Puts the second value in z, unlike the implicit Vector3 conversion, which puts it in y.
    /// </summary>
    public readonly Vector3 x0y => new(firstValue, 0f, secondValue);
    public readonly Vector3 y0x => new(secondValue, 0f, firstValue);
    public readonly Vector2 rr => new(firstValue, firstValue);
    public readonly Vector3 rrr => new(firstValue, firstValue, firstValue);
    public readonly Vector3 r0r => new(firstValue, 0f, firstValue);
    public readonly Vector3 XZ => new(firstValue, 0f, secondValue);

    public readonly float Random() => Rng.Range(firstValue, secondValue);

    /// <summary>
    /// Sorted because Math.Clamp throws on a minimum above the maximum: OneZero clamps 3 to 1.
    /// </summary>
    public readonly float Clamp(float value) => Math.Clamp(value, MathF.Min(firstValue, secondValue), MathF.Max(firstValue, secondValue));

    /// <summary>
    /// Limiting t keeps the result between the two values: (10, 20) gives 15 at 0.5 and 20 at 1.5.
    /// A reversed pair runs downwards.
    /// </summary>
    public readonly float Lerp(float t) => firstValue + ((secondValue - firstValue) * Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Each pair is one range, from its first value to its second. The result is not clamped: 15
    /// from (0, 10) to (0, 100) gives 150.
    /// </summary>
    public static float Remap(float value, DuoFloat inMinMax, DuoFloat outMinMax) =>
        Remap(value, inMinMax.firstValue, inMinMax.secondValue, outMinMax.firstValue, outMinMax.secondValue);

    /// <summary>
    /// Here the pairs group bounds by component instead: the first values of all five arguments
    /// form one remap and the second values another, so the two components can use different
    /// ranges.
    /// </summary>
    public static DuoFloat Remap(DuoFloat value, DuoFloat inMin, DuoFloat inMax, DuoFloat outMin, DuoFloat outMax) => new(
        Remap(value.firstValue, inMin.firstValue, inMax.firstValue, outMin.firstValue, outMax.firstValue),
        Remap(value.secondValue, inMin.secondValue, inMax.secondValue, outMin.secondValue, outMax.secondValue));

    private static float Remap(float value, float inMin, float inMax, float outMin, float outMax) =>
        inMax == inMin ? outMin : outMin + ((value - inMin) / (inMax - inMin) * (outMax - outMin));

    /// <summary>
    /// With the implicit conversions, multiplying by a plain 2 scales both values.
    /// </summary>
    public static DuoFloat operator *(DuoFloat a, DuoFloat b) => new(a.firstValue * b.firstValue, a.secondValue * b.secondValue);
    /// <summary>
    /// Division by a zero component gives infinity or NaN rather than an exception.
    /// </summary>
    public static DuoFloat operator /(DuoFloat a, DuoFloat b) => new(a.firstValue / b.firstValue, a.secondValue / b.secondValue);
    public static bool operator ==(DuoFloat a, DuoFloat b) => a.Equals(b);
    public static bool operator !=(DuoFloat a, DuoFloat b) => !a.Equals(b);

    public static implicit operator DuoFloat(float value) => new(value);
    public static implicit operator DuoFloat(int value) => new(value);
    public static implicit operator Vector2(DuoFloat value) => value.xy;
    /// <summary>
    /// The second value goes to y and z is 0; use x0y or XZ for the horizontal plane.
    /// </summary>
    public static implicit operator Vector3(DuoFloat value) => new(value.firstValue, value.secondValue, 0f);

    /// <summary>
    /// Uses float.Equals, under which NaN equals NaN, so the == of this type differs there from the
    /// == of float.
    /// </summary>
    public readonly bool Equals(DuoFloat other) => firstValue.Equals(other.firstValue) && secondValue.Equals(other.secondValue);
    public override readonly bool Equals(object? obj) => obj is DuoFloat other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(firstValue, secondValue);

    /// <summary>
    /// Rounds to one decimal, so unequal pairs can print the same text.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({firstValue:0.0}, {secondValue:0.0})");
}
