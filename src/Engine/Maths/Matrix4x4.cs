using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>A 4x4 float matrix acting on column vectors (p' = M * p); field mRC is row R, column C. Equality is exact.</summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    // Fields are laid out column by column so a column-major upload can copy the struct as is.

    /// <summary>Row 0, column 0.</summary>
    public float m00;

    /// <summary>Row 1, column 0.</summary>
    public float m10;

    /// <summary>Row 2, column 0.</summary>
    public float m20;

    /// <summary>Row 3, column 0.</summary>
    public float m30;

    /// <summary>Row 0, column 1.</summary>
    public float m01;

    /// <summary>Row 1, column 1.</summary>
    public float m11;

    /// <summary>Row 2, column 1.</summary>
    public float m21;

    /// <summary>Row 3, column 1.</summary>
    public float m31;

    /// <summary>Row 0, column 2.</summary>
    public float m02;

    /// <summary>Row 1, column 2.</summary>
    public float m12;

    /// <summary>Row 2, column 2.</summary>
    public float m22;

    /// <summary>Row 3, column 2.</summary>
    public float m32;

    /// <summary>Row 0, column 3.</summary>
    public float m03;

    /// <summary>Row 1, column 3.</summary>
    public float m13;

    /// <summary>Row 2, column 3.</summary>
    public float m23;

    /// <summary>Row 3, column 3.</summary>
    public float m33;

    /// <summary>Creates a matrix from its four columns.</summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    /// <summary>The identity matrix.</summary>
    public static Matrix4x4 Identity => new(new Vector4(1f, 0f, 0f, 0f), new Vector4(0f, 1f, 0f, 0f), new Vector4(0f, 0f, 1f, 0f), new Vector4(0f, 0f, 0f, 1f));

    /// <summary>All zeros; also what <see cref="Inverse"/> returns for a singular matrix.</summary>
    public static Matrix4x4 Zero => default;

    /// <summary>Element at [row, column], both 0..3.</summary>
    public float this[int row, int column]
    {
        readonly get => (row | column) is >= 0 and < 4 ? GetColumn(column)[row] : throw BadIndex(row, column);
        set
        {
            if ((row | column) is < 0 or >= 4)
            {
                throw BadIndex(row, column);
            }

            Vector4 c = GetColumn(column);
            c[row] = value;
            SetColumn(column, c);
        }
    }

    /// <summary>Inverse, or <see cref="Zero"/> when the matrix is singular (determinant 0 or an inverse that is not finite).</summary>
    public readonly Matrix4x4 Inverse
    {
        get
        {
            Cofactors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5, out float c0, out float c1, out float c2, out float c3, out float c4, out float c5);
            float det = (s0 * c5) - (s1 * c4) + (s2 * c3) + (s3 * c2) - (s4 * c1) + (s5 * c0);
            if (det == 0f || !float.IsFinite(det))
            {
                return Zero;
            }

            float inv = 1f / det;
            Matrix4x4 r;
            r.m00 = ((m11 * c5) - (m12 * c4) + (m13 * c3)) * inv;
            r.m01 = ((-m01 * c5) + (m02 * c4) - (m03 * c3)) * inv;
            r.m02 = ((m31 * s5) - (m32 * s4) + (m33 * s3)) * inv;
            r.m03 = ((-m21 * s5) + (m22 * s4) - (m23 * s3)) * inv;
            r.m10 = ((-m10 * c5) + (m12 * c2) - (m13 * c1)) * inv;
            r.m11 = ((m00 * c5) - (m02 * c2) + (m03 * c1)) * inv;
            r.m12 = ((-m30 * s5) + (m32 * s2) - (m33 * s1)) * inv;
            r.m13 = ((m20 * s5) - (m22 * s2) + (m23 * s1)) * inv;
            r.m20 = ((m10 * c4) - (m11 * c2) + (m13 * c0)) * inv;
            r.m21 = ((-m00 * c4) + (m01 * c2) - (m03 * c0)) * inv;
            r.m22 = ((m30 * s4) - (m31 * s2) + (m33 * s0)) * inv;
            r.m23 = ((-m20 * s4) + (m21 * s2) - (m23 * s0)) * inv;
            r.m30 = ((-m10 * c3) + (m11 * c1) - (m12 * c0)) * inv;
            r.m31 = ((m00 * c3) - (m01 * c1) + (m02 * c0)) * inv;
            r.m32 = ((-m30 * s3) + (m31 * s1) - (m32 * s0)) * inv;
            r.m33 = ((m20 * s3) - (m21 * s1) + (m22 * s0)) * inv;
            return r.IsFinite() ? r : Zero;
        }
    }

    /// <summary>Rows and columns swapped.</summary>
    public readonly Matrix4x4 Transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    /// <summary>Determinant.</summary>
    public readonly float Determinant
    {
        get
        {
            Cofactors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5, out float c0, out float c1, out float c2, out float c3, out float c4, out float c5);
            return (s0 * c5) - (s1 * c4) + (s2 * c3) + (s3 * c2) - (s4 * c1) + (s5 * c0);
        }
    }

    /// <summary>Rotation part, assuming no shear; scale is divided out and a mirrored x axis is ignored (see <see cref="LossyScale"/>).</summary>
    public readonly Quaternion Rotation => Quaternion.LookRotation(GetColumn(2), GetColumn(1));

    /// <summary>Length of each basis column; x turns negative when the basis is mirrored, so TRS(t, Rotation, LossyScale) rebuilds a shear-free matrix.</summary>
    public readonly Vector3 LossyScale
    {
        get
        {
            Vector3 c0 = GetColumn(0), c1 = GetColumn(1), c2 = GetColumn(2);
            float sx = c0.Magnitude;
            if (Vector3.Dot(Vector3.Cross(c0, c1), c2) < 0f)
            {
                sx = -sx;
            }

            return new Vector3(sx, c1.Magnitude, c2.Magnitude);
        }
    }

    /// <summary>True only when every element matches the identity exactly.</summary>
    public readonly bool IsIdentity => Equals(Identity);

    /// <summary>Matrix product: (a * b) * p applies b first, then a.</summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        Matrix4x4 r;
        r.m00 = (a.m00 * b.m00) + (a.m01 * b.m10) + (a.m02 * b.m20) + (a.m03 * b.m30);
        r.m01 = (a.m00 * b.m01) + (a.m01 * b.m11) + (a.m02 * b.m21) + (a.m03 * b.m31);
        r.m02 = (a.m00 * b.m02) + (a.m01 * b.m12) + (a.m02 * b.m22) + (a.m03 * b.m32);
        r.m03 = (a.m00 * b.m03) + (a.m01 * b.m13) + (a.m02 * b.m23) + (a.m03 * b.m33);
        r.m10 = (a.m10 * b.m00) + (a.m11 * b.m10) + (a.m12 * b.m20) + (a.m13 * b.m30);
        r.m11 = (a.m10 * b.m01) + (a.m11 * b.m11) + (a.m12 * b.m21) + (a.m13 * b.m31);
        r.m12 = (a.m10 * b.m02) + (a.m11 * b.m12) + (a.m12 * b.m22) + (a.m13 * b.m32);
        r.m13 = (a.m10 * b.m03) + (a.m11 * b.m13) + (a.m12 * b.m23) + (a.m13 * b.m33);
        r.m20 = (a.m20 * b.m00) + (a.m21 * b.m10) + (a.m22 * b.m20) + (a.m23 * b.m30);
        r.m21 = (a.m20 * b.m01) + (a.m21 * b.m11) + (a.m22 * b.m21) + (a.m23 * b.m31);
        r.m22 = (a.m20 * b.m02) + (a.m21 * b.m12) + (a.m22 * b.m22) + (a.m23 * b.m32);
        r.m23 = (a.m20 * b.m03) + (a.m21 * b.m13) + (a.m22 * b.m23) + (a.m23 * b.m33);
        r.m30 = (a.m30 * b.m00) + (a.m31 * b.m10) + (a.m32 * b.m20) + (a.m33 * b.m30);
        r.m31 = (a.m30 * b.m01) + (a.m31 * b.m11) + (a.m32 * b.m21) + (a.m33 * b.m31);
        r.m32 = (a.m30 * b.m02) + (a.m31 * b.m12) + (a.m32 * b.m22) + (a.m33 * b.m32);
        r.m33 = (a.m30 * b.m03) + (a.m31 * b.m13) + (a.m32 * b.m23) + (a.m33 * b.m33);
        return r;
    }

    /// <summary>Multiplies a homogeneous column vector.</summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        (m.m00 * v.x) + (m.m01 * v.y) + (m.m02 * v.z) + (m.m03 * v.w),
        (m.m10 * v.x) + (m.m11 * v.y) + (m.m12 * v.z) + (m.m13 * v.w),
        (m.m20 * v.x) + (m.m21 * v.y) + (m.m22 * v.z) + (m.m23 * v.w),
        (m.m30 * v.x) + (m.m31 * v.y) + (m.m32 * v.z) + (m.m33 * v.w));

    /// <summary>Exact element-wise equality.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    /// <summary>Translation, then rotation, then scale applied to a point: T * R * S.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Quaternion q = Quaternion.Normalize(rotation);
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
        float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;

        Matrix4x4 m;
        m.m00 = (1f - (2f * (yy + zz))) * scale.x;
        m.m10 = 2f * (xy + wz) * scale.x;
        m.m20 = 2f * (xz - wy) * scale.x;
        m.m30 = 0f;
        m.m01 = 2f * (xy - wz) * scale.y;
        m.m11 = (1f - (2f * (xx + zz))) * scale.y;
        m.m21 = 2f * (yz + wx) * scale.y;
        m.m31 = 0f;
        m.m02 = 2f * (xz + wy) * scale.z;
        m.m12 = 2f * (yz - wx) * scale.z;
        m.m22 = (1f - (2f * (xx + yy))) * scale.z;
        m.m32 = 0f;
        m.m03 = position.x;
        m.m13 = position.y;
        m.m23 = position.z;
        m.m33 = 1f;
        return m;
    }

    /// <summary>Pure translation.</summary>
    public static Matrix4x4 Translate(Vector3 offset) => TRS(offset, Quaternion.Identity, Vector3.One);

    /// <summary>Pure rotation.</summary>
    public static Matrix4x4 Rotate(Quaternion rotation) => TRS(Vector3.Zero, rotation, Vector3.One);

    /// <summary>Pure scale.</summary>
    public static Matrix4x4 Scale(Vector3 scale) => TRS(Vector3.Zero, Quaternion.Identity, scale);

    /// <summary>Orthographic projection; the camera looks along +z (left-handed) and view z in [near, far] maps to clip z in [−1, 1].</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far)
    {
        if (left == right || bottom == top || near == far)
        {
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"Ortho needs left != right, bottom != top and near != far (got {left}, {right}, {bottom}, {top}, {near}, {far})."));
        }

        Matrix4x4 m = Zero;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = 2f / (far - near);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(far + near) / (far - near);
        m.m33 = 1f;
        return m;
    }

    /// <summary>Perspective projection; the camera looks along +z (left-handed), clip w is view z, and z in [near, far] maps to clip z in [−1, 1] after the divide.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        if (!(fovYDegrees > 0f && fovYDegrees < 180f))
        {
            throw new ArgumentOutOfRangeException(nameof(fovYDegrees), fovYDegrees, "Field of view must be between 0 and 180 degrees, exclusive.");
        }

        if (!(aspect > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(aspect), aspect, "Aspect ratio (width / height) must be positive.");
        }

        if (!(near > 0f && far > near))
        {
            throw new ArgumentOutOfRangeException(nameof(far), far, string.Create(CultureInfo.InvariantCulture, $"Perspective needs 0 < near < far (got near {near}, far {far})."));
        }

        float f = 1f / MathF.Tan(fovYDegrees * FloatMath.Deg2Rad * 0.5f);
        Matrix4x4 m = Zero;
        m.m00 = f / aspect;
        m.m11 = f;
        m.m22 = (far + near) / (far - near);
        m.m23 = -2f * far * near / (far - near);
        m.m32 = 1f;
        return m;
    }

    /// <summary>Transforms a point with the full matrix and divides by w; a point with w = 0 (at infinity) gives zero rather than Inf/NaN.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        Vector3 p = MultiplyPoint3x4(point);
        float w = (m30 * point.x) + (m31 * point.y) + (m32 * point.z) + m33;
        return w == 1f ? p : p * FloatMath.SafeDivide(1f, w);
    }

    /// <summary>Transforms a point by the upper 3x4 part only (affine matrices; faster, no divide).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        (m00 * point.x) + (m01 * point.y) + (m02 * point.z) + m03,
        (m10 * point.x) + (m11 * point.y) + (m12 * point.z) + m13,
        (m20 * point.x) + (m21 * point.y) + (m22 * point.z) + m23);

    /// <summary>Transforms a direction by the upper 3x3 part (no translation).</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        (m00 * vector.x) + (m01 * vector.y) + (m02 * vector.z),
        (m10 * vector.x) + (m11 * vector.y) + (m12 * vector.z),
        (m20 * vector.x) + (m21 * vector.y) + (m22 * vector.z));

    /// <summary>Column 0..3.</summary>
    public readonly Vector4 GetColumn(int index) => index switch
    {
        0 => new Vector4(m00, m10, m20, m30),
        1 => new Vector4(m01, m11, m21, m31),
        2 => new Vector4(m02, m12, m22, m32),
        3 => new Vector4(m03, m13, m23, m33),
        _ => throw BadLine(index, "column"),
    };

    /// <summary>Row 0..3.</summary>
    public readonly Vector4 GetRow(int index) => index switch
    {
        0 => new Vector4(m00, m01, m02, m03),
        1 => new Vector4(m10, m11, m12, m13),
        2 => new Vector4(m20, m21, m22, m23),
        3 => new Vector4(m30, m31, m32, m33),
        _ => throw BadLine(index, "row"),
    };

    /// <summary>Replaces column 0..3.</summary>
    public void SetColumn(int index, Vector4 column)
    {
        switch (index)
        {
            case 0: m00 = column.x; m10 = column.y; m20 = column.z; m30 = column.w; break;
            case 1: m01 = column.x; m11 = column.y; m21 = column.z; m31 = column.w; break;
            case 2: m02 = column.x; m12 = column.y; m22 = column.z; m32 = column.w; break;
            case 3: m03 = column.x; m13 = column.y; m23 = column.z; m33 = column.w; break;
            default: throw BadLine(index, "column");
        }
    }

    /// <summary>Replaces row 0..3.</summary>
    public void SetRow(int index, Vector4 row)
    {
        switch (index)
        {
            case 0: m00 = row.x; m01 = row.y; m02 = row.z; m03 = row.w; break;
            case 1: m10 = row.x; m11 = row.y; m12 = row.z; m13 = row.w; break;
            case 2: m20 = row.x; m21 = row.y; m22 = row.z; m23 = row.w; break;
            case 3: m30 = row.x; m31 = row.y; m32 = row.z; m33 = row.w; break;
            default: throw BadLine(index, "row");
        }
    }

    /// <inheritdoc/>
    public readonly bool Equals(Matrix4x4 other)
        => GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    /// <summary>Four rows of five-decimal numbers, tab-separated, culture-invariant.</summary>
    public override readonly string ToString()
    {
        var text = new StringBuilder();
        for (int row = 0; row < 4; row++)
        {
            Vector4 r = GetRow(row);
            text.Append(CultureInfo.InvariantCulture, $"{r.x:F5}\t{r.y:F5}\t{r.z:F5}\t{r.w:F5}");
            if (row < 3)
            {
                text.Append('\n');
            }
        }

        return text.ToString();
    }

    private readonly bool IsFinite()
    {
        for (int c = 0; c < 4; c++)
        {
            Vector4 v = GetColumn(c);
            if (!float.IsFinite(v.x) || !float.IsFinite(v.y) || !float.IsFinite(v.z) || !float.IsFinite(v.w))
            {
                return false;
            }
        }

        return true;
    }

    // 2x2 minors of the top two rows (s) and the bottom two rows (c); the determinant and the adjugate are built from them.
    private readonly void Cofactors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5, out float c0, out float c1, out float c2, out float c3, out float c4, out float c5)
    {
        s0 = (m00 * m11) - (m10 * m01);
        s1 = (m00 * m12) - (m10 * m02);
        s2 = (m00 * m13) - (m10 * m03);
        s3 = (m01 * m12) - (m11 * m02);
        s4 = (m01 * m13) - (m11 * m03);
        s5 = (m02 * m13) - (m12 * m03);
        c5 = (m22 * m33) - (m32 * m23);
        c4 = (m21 * m33) - (m31 * m23);
        c3 = (m21 * m32) - (m31 * m22);
        c2 = (m20 * m33) - (m30 * m23);
        c1 = (m20 * m32) - (m30 * m22);
        c0 = (m20 * m31) - (m30 * m21);
    }

    private static ArgumentOutOfRangeException BadIndex(int row, int column)
        => new(nameof(row), $"Matrix4x4 indices must be 0..3 (got row {row}, column {column}).");

    private static ArgumentOutOfRangeException BadLine(int index, string what)
        => new(nameof(index), index, $"Matrix4x4 {what} index must be 0..3.");
}
