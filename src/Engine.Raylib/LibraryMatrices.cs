namespace Engine.Raylib;

using LibMatrix = System.Numerics.Matrix4x4;

// The one place where our left-handed, y-up, +z-forward frame meets the library's right-handed one.
// The library reads its matrix type with column-vector maths but names the fields row first, so field (r, c)
// takes our element (r, c). Its camera looks down -z: the view mirrors z and the projection mirrors it back,
// so the clip coordinates, and with them every pixel, are exactly the ones our camera maths predicts.
internal static class LibraryMatrices
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.Scale(new Vector3(1f, 1f, -1f));

    /// <summary>Our matrix in the library's layout, same transform.</summary>
    public static LibMatrix ToLibrary(in Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    /// <summary>The library's layout back to ours.</summary>
    public static Matrix4x4 FromLibrary(in LibMatrix m)
    {
        var r = Matrix4x4.Zero;
        r.m00 = m.M11; r.m01 = m.M12; r.m02 = m.M13; r.m03 = m.M14;
        r.m10 = m.M21; r.m11 = m.M22; r.m12 = m.M23; r.m13 = m.M24;
        r.m20 = m.M31; r.m21 = m.M32; r.m22 = m.M33; r.m23 = m.M34;
        r.m30 = m.M41; r.m31 = m.M42; r.m32 = m.M43; r.m33 = m.M44;
        return r;
    }

    /// <summary>Our world-to-camera matrix as the library's right-handed view (the camera looks down -z).</summary>
    public static Matrix4x4 RightHandedView(in Matrix4x4 view) => MirrorZ * view;

    /// <summary>Our camera-to-clip matrix taking the library's right-handed view space (z mirrored back first).</summary>
    public static Matrix4x4 RightHandedProjection(in Matrix4x4 projection) => projection * MirrorZ;

    /// <summary>Projection for screen-space drawing in our pixels: origin bottom-left, y up, z in -1..1.</summary>
    public static Matrix4x4 PixelOrtho(int width, int height) =>
        Matrix4x4.Ortho(0f, Math.Max(1, width), 0f, Math.Max(1, height), -1f, 1f);

    /// <summary>Applies a matrix in the library's layout to a point, as the library's shaders do (for checks).</summary>
    public static Vector4 Apply(in LibMatrix m, Vector4 p) => new(
        (m.M11 * p.x) + (m.M12 * p.y) + (m.M13 * p.z) + (m.M14 * p.w),
        (m.M21 * p.x) + (m.M22 * p.y) + (m.M23 * p.z) + (m.M24 * p.w),
        (m.M31 * p.x) + (m.M32 * p.y) + (m.M33 * p.z) + (m.M34 * p.w),
        (m.M41 * p.x) + (m.M42 * p.y) + (m.M43 * p.z) + (m.M44 * p.w));
}
