using System.Globalization;
using Engine;

namespace Vek;

/// <summary>A pair of 3D vectors used as a per-coordinate range.</summary>
[Serializable]
public struct DuoVector3 : IEquatable<DuoVector3>
{
    public Vector3 firstValue;
    public Vector3 secondValue;

    public DuoVector3(Vector3 firstValue, Vector3 secondValue)
    {
        this.firstValue = firstValue;
        this.secondValue = secondValue;
    }

    public DuoVector3(Vector3 value) : this(value, value) { }

    public static DuoVector3 One => new(Vector3.One);
    public static DuoVector3 Zero => new(Vector3.Zero);

    public readonly Vector3 Random() => new(
        Rng.Range(firstValue.x, secondValue.x),
        Rng.Range(firstValue.y, secondValue.y),
        Rng.Range(firstValue.z, secondValue.z));

    public readonly Vector3 Clamp(Vector3 value) => new(
        Math.Clamp(value.x, MathF.Min(firstValue.x, secondValue.x), MathF.Max(firstValue.x, secondValue.x)),
        Math.Clamp(value.y, MathF.Min(firstValue.y, secondValue.y), MathF.Max(firstValue.y, secondValue.y)),
        Math.Clamp(value.z, MathF.Min(firstValue.z, secondValue.z), MathF.Max(firstValue.z, secondValue.z)));

    public static DuoVector3 operator *(DuoVector3 a, DuoVector3 b) => new(a.firstValue * b.firstValue, a.secondValue * b.secondValue);
    public static DuoVector3 operator /(DuoVector3 a, DuoVector3 b) => new(a.firstValue / b.firstValue, a.secondValue / b.secondValue);
    public static bool operator ==(DuoVector3 a, DuoVector3 b) => a.Equals(b);
    public static bool operator !=(DuoVector3 a, DuoVector3 b) => !a.Equals(b);

    public readonly bool Equals(DuoVector3 other) => firstValue.Equals(other.firstValue) && secondValue.Equals(other.secondValue);
    public override readonly bool Equals(object? obj) => obj is DuoVector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(firstValue, secondValue);

    public override readonly string ToString() => "[" + Format(firstValue) + ", " + Format(secondValue) + "]";

    private static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.x:0.0}, {v.y:0.0}, {v.z:0.0})");
}
