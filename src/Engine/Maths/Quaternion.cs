// Conventions shared by every rotation in the engine:
// - Axes: +x right, +y up, +z forward; a left-handed frame.
// - Angles at the API are degrees. Positive rotation about an axis follows the usual Hamilton formulas,
//   so AngleAxis(+θ, Up) * Forward = (sin θ, 0, cos θ) and yaw = atan2(x, z). Positive pitch (about Right)
//   tips Forward down; positive roll (about Forward) tips Up towards −x.
// - a * b means "apply b, then a"; q * v rotates v.
// - Euler(x = pitch, y = yaw, z = roll) = AngleAxis(y, Up) * AngleAxis(x, Right) * AngleAxis(z, Forward):
//   roll first, then pitch, then yaw. EulerAngles reads back each component in [0, 360); at gimbal lock
//   (pitch ±90) roll reads 0 and the whole turn goes into yaw.
// - Single precision throughout.
using System.Globalization;

namespace Engine;

/// <summary>A rotation stored as a unit quaternion (x, y, z, w); see the conventions at the top of this file.</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    // Pitch sine beyond which yaw and roll can no longer be told apart.
    private const float GimbalLockSine = 0.999999f;

    /// <summary>X of the vector part.</summary>
    public float x;

    /// <summary>Y of the vector part.</summary>
    public float y;

    /// <summary>Z of the vector part.</summary>
    public float z;

    /// <summary>Scalar part.</summary>
    public float w;

    /// <summary>Creates a quaternion from raw components (not normalised).</summary>
    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>No rotation: (0, 0, 0, 1).</summary>
    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>Euler angles in degrees (pitch, yaw, roll), each in [0, 360); setting it replaces the rotation.</summary>
    public Vector3 EulerAngles
    {
        readonly get => ToEuler(Normalize(this));
        set => this = Euler(value);
    }

    /// <summary>Unit-length copy; a (nearly) zero quaternion gives Identity.</summary>
    public readonly Quaternion Normalized => Normalize(this);

    /// <summary>Composes rotations: the result applies b first, then a.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        (a.w * b.x) + (a.x * b.w) + (a.y * b.z) - (a.z * b.y),
        (a.w * b.y) - (a.x * b.z) + (a.y * b.w) + (a.z * b.x),
        (a.w * b.z) + (a.x * b.y) - (a.y * b.x) + (a.z * b.w),
        (a.w * b.w) - (a.x * b.x) - (a.y * b.y) - (a.z * b.z));

    /// <summary>Rotates a vector (q should be unit length).</summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + w·t + u × t with t = 2(u × v): the expanded q v q* without building a matrix.
        var u = new Vector3(q.x, q.y, q.z);
        Vector3 t = 2f * Vector3.Cross(u, v);
        return v + (q.w * t) + Vector3.Cross(u, t);
    }

    /// <summary>True when the dot product exceeds 0.999999 (within about 0.16°); q and −q compare unequal.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f;

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>Rotation from Euler angles in degrees: roll (z) first, then pitch (x), then yaw (y).</summary>
    public static Quaternion Euler(float x, float y, float z)
        => AngleAxis(y, Vector3.Up) * AngleAxis(x, Vector3.Right) * AngleAxis(z, Vector3.Forward);

    /// <summary>Rotation from Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>Rotation of degrees about axis (any length); a (nearly) zero axis gives Identity.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        Vector3 unit = axis.Normalized;
        if (unit.SqrMagnitude == 0f)
        {
            return Identity;
        }

        float half = degrees * FloatMath.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(unit.x * s, unit.y * s, unit.z * s, MathF.Cos(half));
    }

    /// <summary>Angle in degrees [0, 180] and unit axis of this rotation; Identity reports 0 about Right.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        if (q.w < 0f)
        {
            // −q is the same rotation; flipping keeps the angle at most 180.
            q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        }

        var v = new Vector3(q.x, q.y, q.z);
        float sinHalf = v.Magnitude;
        angle = 2f * MathF.Atan2(sinHalf, q.w) * FloatMath.Rad2Deg;
        axis = sinHalf > 1e-6f ? v / sinHalf : Vector3.Right;
    }

    /// <summary>Rotation whose forward is forward and whose up is as close to Up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Rotation turning Forward onto forward and Up as close to up as possible; zero forward gives Identity; forward parallel to up falls back to the shortest turn from Forward.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = forward.Normalized;
        if (f.SqrMagnitude == 0f)
        {
            return Identity;
        }

        Vector3 r = Vector3.Cross(up, f);
        float rLength = r.Magnitude;
        if (rLength < 1e-6f)
        {
            // No usable up: any roll is as good as another, so take the one with the least turning.
            return FromToRotation(Vector3.Forward, f);
        }

        r /= rLength;
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    /// <summary>Shortest rotation turning direction from onto direction to (lengths ignored); zero inputs give Identity; opposite directions turn 180° about a deterministic perpendicular.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = from.Normalized;
        Vector3 b = to.Normalized;
        if (a.SqrMagnitude == 0f || b.SqrMagnitude == 0f)
        {
            return Identity;
        }

        float d = Vector3.Dot(a, b);
        if (d < -0.999999f)
        {
            Vector3 axis = Vector3.AnyPerpendicular(a);
            return new Quaternion(axis.x, axis.y, axis.z, 0f);
        }

        // Half-way quaternion: (a × b, 1 + a·b) normalised has half the angle between a and b.
        Vector3 c = Vector3.Cross(a, b);
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + d));
    }

    /// <summary>The opposite rotation; a (nearly) zero quaternion gives Identity.</summary>
    public static Quaternion Inverse(Quaternion q)
    {
        float sqr = Dot(q, q);
        if (sqr < Vector2.NormalizeEpsilon * Vector2.NormalizeEpsilon)
        {
            return Identity;
        }

        float inv = 1f / sqr;
        return new Quaternion(-q.x * inv, -q.y * inv, -q.z * inv, q.w * inv);
    }

    /// <summary>Four-component dot product.</summary>
    public static float Dot(Quaternion a, Quaternion b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z) + (a.w * b.w);

    /// <summary>Angle in degrees [0, 180] of the rotation taking a to b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the relative rotation stays accurate for tiny angles, where acos of a dot loses it.
        Quaternion relative = Inverse(Normalize(a)) * Normalize(b);
        float sinHalf = MathF.Sqrt((relative.x * relative.x) + (relative.y * relative.y) + (relative.z * relative.z));
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(relative.w)) * FloatMath.Rad2Deg;
    }

    /// <summary>Spherical interpolation along the shorter arc with t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, FloatMath.Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc; t may extrapolate.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cos = Dot(a, b);
        if (cos < 0f)
        {
            cos = -cos;
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }

        if (cos > 0.9995f)
        {
            // Nearly the same rotation: sin θ is too small to divide by, and a straight blend is as good.
            return Normalize(Blend(a, b, 1f - t, t));
        }

        float theta = MathF.Acos(cos);
        float sin = MathF.Sin(theta);
        return Normalize(Blend(a, b, MathF.Sin((1f - t) * theta) / sin, MathF.Sin(t * theta) / sin));
    }

    /// <summary>Normalised linear blend along the shorter arc with t clamped; cheaper than Slerp, uneven speed.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, FloatMath.Clamp01(t));

    /// <summary>Normalised linear blend along the shorter arc; t may extrapolate.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }

        return Normalize(Blend(a, b, 1f - t, t));
    }

    /// <summary>Turns from towards to by at most maxDegreesDelta, stopping on to.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f)
        {
            return to;
        }

        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>Unit-length copy; a quaternion shorter than 1e-5 gives Identity.</summary>
    public static Quaternion Normalize(Quaternion q)
    {
        float length = MathF.Sqrt(Dot(q, q));
        if (!(length >= Vector2.NormalizeEpsilon))
        {
            return Identity;
        }

        return new Quaternion(q.x / length, q.y / length, q.z / length, q.w / length);
    }

    /// <inheritdoc/>
    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    /// <summary>"(x, y, z, w)" with five decimals, culture-invariant.</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x:F5}, {y:F5}, {z:F5}, {w:F5})");

    /// <summary>Quaternion of the rotation matrix whose columns are the unit, orthogonal axes right, up and forward.</summary>
    internal static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.x, m01 = up.x, m02 = forward.x;
        float m10 = right.y, m11 = up.y, m12 = forward.y;
        float m20 = right.z, m21 = up.z, m22 = forward.z;
        float trace = m00 + m11 + m22;

        // Divide by the largest of the four candidates so the square root never nears zero.
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }

        return Normalize(q);
    }

    private static Quaternion Blend(Quaternion a, Quaternion b, float wa, float wb)
        => new((a.x * wa) + (b.x * wb), (a.y * wa) + (b.y * wb), (a.z * wa) + (b.z * wb), (a.w * wa) + (b.w * wb));

    private static Vector3 ToEuler(Quaternion q)
    {
        // Entries of the rotation matrix that the decomposition needs (see the order at the top of the file).
        float sinPitch = -2f * ((q.y * q.z) - (q.w * q.x));
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= GimbalLockSine)
        {
            pitch = MathF.CopySign(MathF.PI * 0.5f, sinPitch);
            float m20 = 2f * ((q.x * q.z) - (q.w * q.y));
            float m00 = 1f - (2f * ((q.y * q.y) + (q.z * q.z)));
            yaw = MathF.Atan2(-m20, m00);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            float m02 = 2f * ((q.x * q.z) + (q.w * q.y));
            float m22 = 1f - (2f * ((q.x * q.x) + (q.y * q.y)));
            float m10 = 2f * ((q.x * q.y) + (q.w * q.z));
            float m11 = 1f - (2f * ((q.x * q.x) + (q.z * q.z)));
            yaw = MathF.Atan2(m02, m22);
            roll = MathF.Atan2(m10, m11);
        }

        return new Vector3(WrapDegrees(pitch * FloatMath.Rad2Deg), WrapDegrees(yaw * FloatMath.Rad2Deg), WrapDegrees(roll * FloatMath.Rad2Deg));
    }

    // Into [0, 360); float rounding can turn a tiny negative into exactly 360, which must read 0.
    private static float WrapDegrees(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f)
        {
            r += 360f;
        }

        return r >= 360f ? 0f : r + 0f;
    }
}
