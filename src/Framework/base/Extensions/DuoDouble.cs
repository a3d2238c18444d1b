/*
 * Holds two doubles that bound a range, with random draws, clamping and pairwise arithmetic. The
 * values may be stored in either order: Random interpolates from first to second, and Clamp sorts
 * them for itself.
 */
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>A pair of doubles used as a range.</summary>
[Serializable]
public struct DuoDouble : IEquatable<DuoDouble>
{
    public double firstValue;
    public double secondValue;

    public DuoDouble(double firstValue, double secondValue)
    {
        this.firstValue = firstValue;
        this.secondValue = secondValue;
    }

    public DuoDouble(double value) : this(value, value) { }

    public static DuoDouble One => new(1d);
    public static DuoDouble Zero => new(0d);

    /// <summary>
    /// With (10, 20) and a drawn 0.25 this gives 12.5; with (20, 10) it gives 17.5.
    /// </summary>
    public readonly double Random() => firstValue + (Rng.Value * (secondValue - firstValue));

    /// <summary>
    /// Math.Clamp throws when the minimum exceeds the maximum, hence the sorting. (5, 1) clamps 7
    /// to 5.
    /// </summary>
    public readonly double Clamp(double value) => Math.Clamp(value, Math.Min(firstValue, secondValue), Math.Max(firstValue, secondValue));

    public static DuoDouble operator *(DuoDouble a, DuoDouble b) => new(a.firstValue * b.firstValue, a.secondValue * b.secondValue);
    public static DuoDouble operator /(DuoDouble a, DuoDouble b) => new(a.firstValue / b.firstValue, a.secondValue / b.secondValue);
    public static bool operator ==(DuoDouble a, DuoDouble b) => a.Equals(b);
    public static bool operator !=(DuoDouble a, DuoDouble b) => !a.Equals(b);

    /// <summary>
    /// Unlike the == of double, Equals treats NaN as equal to NaN, so a pair always equals itself.
    /// </summary>
    public readonly bool Equals(DuoDouble other) => firstValue.Equals(other.firstValue) && secondValue.Equals(other.secondValue);
    public override readonly bool Equals(object? obj) => obj is DuoDouble other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(firstValue, secondValue);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({firstValue:0.0}, {secondValue:0.0})");
}
