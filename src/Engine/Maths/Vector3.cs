using System.Globalization;

namespace Engine;

/// <summary>A 3D vector of floats (y up, +z forward, +x right); == compares with a small tolerance, Equals is exact.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    /// <summary>X component (right).</summary>
    public float x;

    /// <summary>Y component (up).</summary>
    public float y;

    /// <summary>Z component (forward).</summary>
    public float z;

    /// <summary>Creates a vector from its components.</summary>
    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>(0, 0, 0).</summary>
    public static Vector3 Zero => new(0f, 0f, 0f);

    /// <summary>(1, 1, 1).</summary>
    public static Vector3 One => new(1f, 1f, 1f);

    /// <summary>(0, 0, 1).</summary>
    public static Vector3 Forward => new(0f, 0f, 1f);

    /// <summary>(0, 0, −1).</summary>
    public static Vector3 Back => new(0f, 0f, -1f);

    /// <summary>(0, 1, 0).</summary>
    public static Vector3 Up => new(0f, 1f, 0f);

    /// <summary>(0, −1, 0).</summary>
    public static Vector3 Down => new(0f, -1f, 0f);

    /// <summary>(−1, 0, 0).</summary>
    public static Vector3 Left => new(-1f, 0f, 0f);

    /// <summary>(1, 0, 0).</summary>
    public static Vector3 Right => new(1f, 0f, 0f);

    /// <summary>Component by index: 0 x, 1 y, 2 z.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw BadIndex(index),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw BadIndex(index);
            }
        }
    }

    /// <summary>Length.</summary>
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>Squared length; cheaper than <see cref="Magnitude"/> for comparisons.</summary>
    public readonly float SqrMagnitude => (x * x) + (y * y) + (z * z);

    /// <summary>Unit-length copy, or zero when the length is at most 1e-5.</summary>
    public readonly Vector3 Normalized
    {
        get
        {
            float length = Magnitude;
            return length > Vector2.NormalizeEpsilon ? new Vector3(x / length, y / length, z / length) : Zero;
        }
    }

    /// <summary>Makes this vector unit length, or zero when its length is at most 1e-5.</summary>
    public void Normalize() => this = Normalized;

    /// <summary>Component-wise sum.</summary>
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    /// <summary>Component-wise difference.</summary>
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    /// <summary>Component-wise product.</summary>
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>Component-wise quotient.</summary>
    public static Vector3 operator /(Vector3 a, Vector3 b) => new(a.x / b.x, a.y / b.y, a.z / b.z);

    /// <summary>Scales by d.</summary>
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>Scales by d.</summary>
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>Divides each component by d.</summary>
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Negates each component.</summary>
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);

    /// <summary>True when the points are within about 1e-5 of each other.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < Vector2.EqualitySqrTolerance;

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>Dot product.</summary>
    public static float Dot(Vector3 a, Vector3 b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z);

    /// <summary>Cross product; Cross(Forward, Right) is Up in this left-handed frame.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new((a.y * b.z) - (a.z * b.y), (a.z * b.x) - (a.x * b.z), (a.x * b.y) - (a.y * b.x));

    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, FloatMath.Clamp01(t));

    /// <summary>Interpolates from a to b; t may extrapolate.</summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t));

    /// <summary>Moves current towards target by at most maxDistanceDelta without overshooting.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distance = delta.Magnitude;
        if (distance <= maxDistanceDelta || distance == 0f)
        {
            return target;
        }

        return current + (delta * (maxDistanceDelta / distance));
    }

    /// <summary>Copy of v shortened to maxLength if longer.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
        => v.SqrMagnitude > maxLength * maxLength ? v.Normalized * maxLength : v;

    /// <summary>Unsigned angle between two directions in degrees, [0, 180]; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        float cos = FloatMath.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * FloatMath.Rad2Deg;
    }

    /// <summary>Angle in degrees from one direction to another, signed by the rotation sense about axis (same sense as <see cref="Quaternion.AngleAxis"/>).</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        => Angle(from, to) * FloatMath.Sign(Dot(axis, Cross(from, to)));

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>Component-wise minimum; a component is NaN if either input component is NaN.</summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    /// <summary>Component-wise maximum; a component is NaN if either input component is NaN.</summary>
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    /// <summary>Part of v along onNormal (need not be unit); zero when onNormal is zero.</summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sqr = onNormal.SqrMagnitude;
        return sqr < float.Epsilon ? Zero : onNormal * (Dot(v, onNormal) / sqr);
    }

    /// <summary>Part of v lying in the plane with the given normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>Reflects direction off a surface with unit normal.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - (2f * Dot(normal, direction) * normal);

    /// <summary>Spherical interpolation with t clamped: turns the direction along the arc and blends the length linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, FloatMath.Clamp01(t));

    /// <summary>Like <see cref="Slerp"/> but t may extrapolate.</summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Magnitude;
        float lengthB = b.Magnitude;
        if (lengthA <= Vector2.NormalizeEpsilon || lengthB <= Vector2.NormalizeEpsilon)
        {
            return LerpUnclamped(a, b, t);
        }

        Vector3 dirA = a / lengthA;
        Vector3 dirB = b / lengthB;
        float angle = MathF.Acos(FloatMath.Clamp(Dot(dirA, dirB), -1f, 1f));
        Vector3 direction = TurnTowards(dirA, dirB, angle * t);
        return direction * FloatMath.LerpUnclamped(lengthA, lengthB, t);
    }

    /// <summary>Turns current towards target by at most maxDegreesDelta and changes its length by at most maxMagnitudeDelta.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegreesDelta, float maxMagnitudeDelta)
    {
        float lengthA = current.Magnitude;
        float lengthB = target.Magnitude;
        if (lengthA <= Vector2.NormalizeEpsilon || lengthB <= Vector2.NormalizeEpsilon)
        {
            return MoveTowards(current, target, maxMagnitudeDelta);
        }

        Vector3 dirA = current / lengthA;
        Vector3 dirB = target / lengthB;
        float angle = MathF.Acos(FloatMath.Clamp(Dot(dirA, dirB), -1f, 1f));
        float step = MathF.Min(angle, maxDegreesDelta * FloatMath.Deg2Rad);
        Vector3 direction = TurnTowards(dirA, dirB, step);
        return direction * FloatMath.MoveTowards(lengthA, lengthB, maxMagnitudeDelta);
    }

    /// <summary>Critically damped spring towards target; keeps state in velocity; never overshoots; no movement when deltaTime &lt;= 0.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float decay = FloatMath.SpringDecay(smoothTime, deltaTime, out float omega);

        Vector3 originalTarget = target;
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;

        Vector3 temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        Vector3 output = target + ((change + temp) * decay);

        // Crossing the real target means the spring would overshoot: stop on it.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Zero;
        }

        return output;
    }

    /// <inheritdoc/>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    /// <summary>"(x, y, z)" with two decimals, culture-invariant.</summary>
    public override readonly string ToString() => ToString("F2");

    /// <summary>"(x, y, z)" using the given number format, culture-invariant.</summary>
    public readonly string ToString(string format)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        return string.Create(c, $"({x.ToString(format, c)}, {y.ToString(format, c)}, {z.ToString(format, c)})");
    }

    /// <summary>Any unit vector at right angles to the unit vector v; deterministic.</summary>
    internal static Vector3 AnyPerpendicular(Vector3 v)
    {
        // Cross with whichever axis is least aligned so the result never degenerates.
        Vector3 other = MathF.Abs(v.x) < 0.9f ? Right : Up;
        return Cross(other, v).Normalized;
    }

    // Turns unit vector from towards unit vector to by the given radians, in the plane they span.
    private static Vector3 TurnTowards(Vector3 from, Vector3 to, float radians)
    {
        Vector3 axis = Cross(from, to);
        float axisLength = axis.Magnitude;
        if (axisLength < 1e-6f)
        {
            if (Dot(from, to) > 0f)
            {
                return from;
            }

            // Opposite directions: any perpendicular plane works; pick a deterministic one.
            axis = AnyPerpendicular(from);
        }
        else
        {
            axis /= axisLength;
        }

        // axis is perpendicular to from, so Rodrigues' formula reduces to two terms.
        return ((from * MathF.Cos(radians)) + (Cross(axis, from) * MathF.Sin(radians))).Normalized;
    }

    private static ArgumentOutOfRangeException BadIndex(int index)
        => new(nameof(index), index, "Vector3 index must be 0 (x), 1 (y) or 2 (z).");
}
