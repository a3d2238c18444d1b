/*
 * Fixes the conventions of Matrix4x4: points are columns multiplied from the right, translation
 * sits in column 3, and view space looks along +z. TRS, products, inverses and decomposition are
 * checked against the same steps done by hand with Quaternion and Vector3, so a change of
 * convention in those types shows up here too. The projection tests send view points through
 * MultiplyPoint, which divides by w, and compare the clip positions. Degenerate input must yield
 * zeros or exceptions, not NaN.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class Matrix4x4Tests
{
    /// <summary>
    /// Rows are position, rotation, scale and point. The first two isolate translation and
    /// rotation; only the third, with uneven and mirrored scale, gives a different answer if the
    /// order of the steps changes.
    /// </summary>
    public static TheoryData<Vector3, Quaternion, Vector3, Vector3> TrsCases => new()
    {
        { new Vector3(1f, 2f, 3f), Quaternion.Identity, Vector3.One, new Vector3(4f, -5f, 6f) },
        { Vector3.Zero, Quaternion.AngleAxis(90f, Vector3.Up), Vector3.One, Vector3.Forward },
        { new Vector3(-3f, 0.5f, 10f), Quaternion.Euler(30f, -60f, 15f), new Vector3(2f, 0.5f, -1f), new Vector3(1f, 2f, 3f) },
    };

    [Theory]
    [MemberData(nameof(TrsCases))]
    public void TRS_scales_then_rotates_then_translates(Vector3 position, Quaternion rotation, Vector3 scale, Vector3 point)
    {
        Vector3 byHand = (rotation * Vector3.Scale(scale, point)) + position;

        Matrix4x4 m = Matrix4x4.TRS(position, rotation, scale);

        MathAssert.Near(byHand, m.MultiplyPoint(point));
        MathAssert.Near(byHand, m.MultiplyPoint3x4(point));
        // A vector has no position, so MultiplyVector must match the hand result with the
        // translation taken out.
        MathAssert.Near(byHand - position, m.MultiplyVector(point));
    }

    [Fact]
    public void Quarter_yaw_matrix_sends_forward_to_right()
    {
        Matrix4x4 m = Matrix4x4.Rotate(Quaternion.AngleAxis(90f, Vector3.Up));

        MathAssert.Near(Vector3.Right, m.MultiplyVector(Vector3.Forward));
    }

    [Fact]
    public void Element_names_are_row_then_column_with_translation_in_column_3()
    {
        Matrix4x4 m = Matrix4x4.Translate(new Vector3(7f, 8f, 9f));

        Assert.Equal(7f, m.m03);
        Assert.Equal(8f, m[1, 3]);
        Assert.Equal(new Vector4(7f, 8f, 9f, 1f), m.GetColumn(3));
        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), m.GetRow(3));
        // Transposing swaps the indices, so [3, 2] reads what was row 2, column 3: the z
        // translation.
        Assert.Equal(9f, m.Transpose[3, 2]);
    }

    [Fact]
    public void Product_applies_the_right_operand_first()
    {
        Matrix4x4 move = Matrix4x4.Translate(new Vector3(10f, 0f, 0f));
        Matrix4x4 turn = Matrix4x4.Rotate(Quaternion.AngleAxis(90f, Vector3.Up));
        Vector3 p = Vector3.Forward;

        // The turn takes forward to (1, 0, 0) and the move then adds 10. Moving first would give
        // (10, 0, 1), turned to (1, 0, −10).
        MathAssert.Near(new Vector3(11f, 0f, 0f), (move * turn).MultiplyPoint(p));
        MathAssert.Near(turn.MultiplyPoint(move.MultiplyPoint(p)), (turn * move).MultiplyPoint(p));
    }

    /// <summary>
    /// Covers an uneven scale, a mirror with determinant −1, and both projections. In the last
    /// matrix neither the bottom row nor the last column is 0, 0, 0, 1, so an inverse that assumes
    /// an affine matrix fails on it.
    /// </summary>
    public static TheoryData<Matrix4x4> InvertibleCases => new()
    {
        Matrix4x4.TRS(new Vector3(1f, -2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(2f, 3f, 0.5f)),
        Matrix4x4.TRS(Vector3.Zero, Quaternion.Identity, new Vector3(-1f, 1f, 1f)),
        Matrix4x4.Perspective(60f, 16f / 9f, 0.1f, 100f),
        Matrix4x4.Ortho(-4f, 4f, -3f, 3f, -1f, 50f),
        new Matrix4x4(new Vector4(2f, 1f, 0f, 1f), new Vector4(0f, 3f, 1f, 0f), new Vector4(1f, 0f, 4f, 2f), new Vector4(0f, 1f, 0f, 5f)),
    };

    [Theory]
    [MemberData(nameof(InvertibleCases))]
    public void Inverse_times_matrix_is_identity(Matrix4x4 m)
    {
        MathAssert.NearIdentity(m.Inverse * m);
        MathAssert.NearIdentity(m * m.Inverse);
    }

    /// <summary>
    /// A zero z scale makes a whole column zero, so the determinant is exactly 0. Inverse then
    /// answers with the zero matrix instead of dividing by it, and callers have to recognise that
    /// result.
    /// </summary>
    [Fact]
    public void Singular_matrix_inverts_to_zero()
    {
        Matrix4x4 flat = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(1f, 1f, 0f));

        Assert.Equal(0f, flat.Determinant);
        Assert.Equal(Matrix4x4.Zero, flat.Inverse);
    }

    [Fact]
    public void Zero_scale_flattens_points_without_NaN()
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(0f, 0f, 5f), Quaternion.Identity, new Vector3(1f, 1f, 0f));

        Vector3 p = m.MultiplyPoint(new Vector3(2f, 3f, 100f));

        MathAssert.Finite(p);
        MathAssert.Near(new Vector3(2f, 3f, 5f), p);
    }

    [Fact]
    public void Point_at_infinity_gives_zero_not_NaN()
    {
        // Perspective w is view z, so a point on the camera plane has w = 0.
        Vector3 p = Matrix4x4.Perspective(60f, 1f, 0.1f, 100f).MultiplyPoint(new Vector3(1f, 1f, 0f));

        // Zero stands in for a quotient that does not exist, so a caller cannot tell it from a
        // point that really maps to the origin.
        Assert.Equal(Vector3.Zero, p);
    }

    [Fact]
    public void Determinant_is_the_product_of_the_scales()
    {
        // Rotation has determinant 1 and translation does not count, which leaves 2 · −3 · 0.5 =
        // −3.
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(5f, 5f, 5f), Quaternion.Euler(40f, 50f, 60f), new Vector3(2f, -3f, 0.5f));

        MathAssert.Near(-3f, m.Determinant);
    }

    /// <summary>
    /// A mirrored matrix does not tell which axis was negated: flipping x equals flipping y plus a
    /// half turn about z. The last row requires the sign to be reported on x, with the rotation to
    /// match.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 0.5f, 3f)]
    [InlineData(-2f, 1f, 1f)]
    public void Rotation_and_LossyScale_rebuild_a_TRS_matrix(float sx, float sy, float sz)
    {
        Quaternion rotation = Quaternion.Euler(25f, -110f, 70f);
        var scale = new Vector3(sx, sy, sz);
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), rotation, scale);

        MathAssert.SameRotation(rotation, m.Rotation, 0.05f);
        MathAssert.Near(scale, m.LossyScale);
    }

    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(100f, 1f)]
    public void Perspective_maps_near_and_far_along_plus_z_to_minus_one_and_one(float viewZ, float clipZ)
    {
        // Depth is not linear after the divide by w, so only the two end planes have such simple
        // expected values.
        Matrix4x4 projection = Matrix4x4.Perspective(90f, 2f, 0.1f, 100f);

        Vector3 centre = projection.MultiplyPoint(new Vector3(0f, 0f, viewZ));

        MathAssert.Near(new Vector3(0f, 0f, clipZ), centre, 1e-3f);
    }

    [Fact]
    public void Perspective_puts_the_frustum_edge_at_clip_one()
    {
        // 90° vertical field: at depth 10 the top edge is y = 10 and, with aspect 2, the right edge is x = 20.
        Matrix4x4 projection = Matrix4x4.Perspective(90f, 2f, 0.1f, 100f);

        Vector3 corner = projection.MultiplyPoint(new Vector3(20f, 10f, 10f));

        MathAssert.Near(1f, corner.x);
        MathAssert.Near(1f, corner.y);
    }

    [Fact]
    public void Ortho_maps_the_box_corners_to_the_clip_cube()
    {
        Matrix4x4 projection = Matrix4x4.Ortho(-4f, 4f, -3f, 3f, 1f, 11f);

        MathAssert.Near(new Vector3(-1f, -1f, -1f), projection.MultiplyPoint(new Vector3(-4f, -3f, 1f)));
        MathAssert.Near(new Vector3(1f, 1f, 1f), projection.MultiplyPoint(new Vector3(4f, 3f, 11f)));
    }

    /// <summary>
    /// Each row breaks one condition: field of view above 0 and below 180, aspect above 0, near
    /// above 0, and far beyond near. Equal planes, for instance, would divide by a depth range of
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.1f, 10f)]
    [InlineData(180f, 1f, 0.1f, 10f)]
    [InlineData(60f, 0f, 0.1f, 10f)]
    [InlineData(60f, 1f, 0f, 10f)]
    [InlineData(60f, 1f, 10f, 10f)]
    public void Perspective_rejects_impossible_frustums(float fov, float aspect, float near, float far)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Matrix4x4.Perspective(fov, aspect, near, far));
    }

    [Fact]
    public void Indexer_rejects_out_of_range_cells()
    {
        Matrix4x4 m = Matrix4x4.Identity;

        // In a flat column-by-column layout [4, 0] would land on element 4, a real cell, so row
        // and column must be checked separately.
        Assert.Throws<ArgumentOutOfRangeException>(() => m[4, 0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => m[0, -1]);
    }

    [Fact]
    public void IsIdentity_is_exact()
    {
        Matrix4x4 m = Matrix4x4.Identity;
        Assert.True(m.IsIdentity);

        // An error of 1e-7 would pass MathAssert.NearIdentity, but IsIdentity allows none.
        m[2, 1] = 1e-7f;
        Assert.False(m.IsIdentity);
    }
}
