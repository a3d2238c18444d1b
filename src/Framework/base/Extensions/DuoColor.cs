/*
 * Holds two colours and draws a random blend between them. Multiplication and division combine
 * first with first and second with second, and return a new pair. Equality, the operators and the
 * hash code all rest on the same two fields, so they must change together.
 */
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>A pair of colours used as a range.</summary>
[Serializable]
public struct DuoColor : IEquatable<DuoColor>
{
    public Colour firstValue;
    public Colour secondValue;

    public DuoColor(Colour firstValue, Colour secondValue)
    {
        this.firstValue = firstValue;
        this.secondValue = secondValue;
    }

    /// <summary>
    /// Both ends are the same colour, so RandomBetween has no spread.
    /// </summary>
    public DuoColor(Colour value) : this(value, value) { }

    public static DuoColor One => new(new Colour(1f, 1f, 1f, 1f));
    public static DuoColor Zero => new(new Colour(0f, 0f, 0f, 0f));

    // One fraction for all four channels, so the result lies on the line between the two colours.
    public readonly Colour RandomBetween() => Colour.Lerp(firstValue, secondValue, Rng.Value);

    public static DuoColor operator *(DuoColor a, DuoColor b) => new(a.firstValue * b.firstValue, a.secondValue * b.secondValue);
    public static DuoColor operator /(DuoColor a, DuoColor b) => new(Divide(a.firstValue, b.firstValue), Divide(a.secondValue, b.secondValue));
    public static bool operator ==(DuoColor a, DuoColor b) => a.Equals(b);
    public static bool operator !=(DuoColor a, DuoColor b) => !a.Equals(b);

    /// <summary>
    /// Alpha is divided too. A zero channel in the divisor does not throw: float division gives
    /// infinity or NaN.
    /// </summary>
    private static Colour Divide(Colour a, Colour b) => new(a.r / b.r, a.g / b.g, a.b / b.b, a.a / b.a);

    public readonly bool Equals(DuoColor other) => firstValue.Equals(other.firstValue) && secondValue.Equals(other.secondValue);
    public override readonly bool Equals(object? obj) => obj is DuoColor other && Equals(other);
    /// <summary>
    /// Pairs that are equal must hash alike, so this combines the same fields that Equals compares.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(firstValue, secondValue);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({firstValue}, {secondValue})");
}
