using System.Globalization;
using Engine;

namespace Vek;

/// <summary>A pair of integers used as a range; draws exclude the second value.</summary>
[Serializable]
public struct DuoInt : IEquatable<DuoInt>
{
    public int firstValue;
    public int secondValue;

    public DuoInt(int firstValue, int secondValue)
    {
        this.firstValue = firstValue;
        this.secondValue = secondValue;
    }

    public DuoInt(int value) : this(value, value) { }

    public static DuoInt One => new(1);
    public static DuoInt Zero => new(0);

    public readonly int Random() => Rng.Range(firstValue, secondValue);

    public readonly int Clamp(int value) => Math.Clamp(value, Math.Min(firstValue, secondValue), Math.Max(firstValue, secondValue));

    public static DuoInt operator *(DuoInt a, DuoInt b) => new(a.firstValue * b.firstValue, a.secondValue * b.secondValue);
    public static DuoInt operator /(DuoInt a, DuoInt b) => new(a.firstValue / b.firstValue, a.secondValue / b.secondValue);
    public static bool operator ==(DuoInt a, DuoInt b) => a.Equals(b);
    public static bool operator !=(DuoInt a, DuoInt b) => !a.Equals(b);

    // The engine has no integer vector; a pair of integers stands in for it.
    public static implicit operator (int x, int y)(DuoInt value) => (value.firstValue, value.secondValue);
    public static implicit operator DuoInt((int x, int y) value) => new(value.x, value.y);

    public readonly bool Equals(DuoInt other) => firstValue == other.firstValue && secondValue == other.secondValue;
    public override readonly bool Equals(object? obj) => obj is DuoInt other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(firstValue, secondValue);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({firstValue}, {secondValue})");
}
