/*
 * Fixes the rotation conventions of Quaternion: positive yaw turns forward towards right, products
 * apply the right operand first, and Euler angles mean roll, then pitch, then yaw. Expected values
 * come from single-axis AngleAxis turns or from vectors worked out by hand, so the AngleAxis tests
 * are the ground for the others. Rotations are mostly compared by angle through
 * MathAssert.SameRotation, because different Euler triples can describe one rotation. Zero vectors
 * and zero quaternions must lead to identity.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class QuaternionTests
{
    [Theory]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(-90f, -1f, 0f, 0f)]
    [InlineData(30f, 0.5f, 0f, 0.8660254f)]
    [InlineData(180f, 0f, 0f, -1f)]
    public void Yaw_about_up_turns_forward_to_sin_cos(float degrees, float x, float y, float z)
    {
        Vector3 turned = Quaternion.AngleAxis(degrees, Vector3.Up) * Vector3.Forward;

        MathAssert.Near(new Vector3(x, y, z), turned);
        // x is the sine and z the cosine, so Atan2(x, z) recovers the yaw. NearAngle is needed for
        // the half turn, where rounding in x decides between 180 and −180.
        MathAssert.NearAngle(degrees, MathF.Atan2(turned.x, turned.z) * FloatMath.Rad2Deg, 1e-3f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-40f, 135f, -60f)]
    [InlineData(89f, -170f, 5f)]
    [InlineData(180f, 180f, 180f)]
    public void Euler_is_yaw_times_pitch_times_roll(float x, float y, float z)
    {
        Quaternion expected = Quaternion.AngleAxis(y, Vector3.Up) * Quaternion.AngleAxis(x, Vector3.Right) * Quaternion.AngleAxis(z, Vector3.Forward);

        Quaternion actual = Quaternion.Euler(x, y, z);

        MathAssert.SameRotation(expected, actual);
        Assert.True(expected == actual);
    }

    // Each row is only right if roll is applied first, then pitch, then yaw.
    [Theory]
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 90f, 0f, 1f, 0f, -1f, 0f, 0f)]
    [InlineData(30f, 0f, 0f, 0f, 0f, 1f, 0f, -0.5f, 0.8660254f)]
    public void Euler_applies_roll_then_pitch_then_yaw(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        // Second row: roll takes up to left, then yaw takes left to forward. With yaw first, up
        // would stay put and roll would leave it at left, (−1, 0, 0).
        MathAssert.Near(new Vector3(ex, ey, ez), Quaternion.Euler(x, y, z) * new Vector3(vx, vy, vz));
    }

    [Fact]
    public void Negative_pitch_reads_back_as_its_positive_equivalent()
    {
        MathAssert.Near(320f, Quaternion.Euler(-40f, 0f, 0f).EulerAngles.x, 1e-3f);
    }

    /// <summary>
    /// Pitch reads back within 90 degrees of level, so a pitch of 180 returns as yaw 180 with roll
    /// 180. At straight down or up, yaw and roll turn about the same line and only their
    /// combination survives: 30 − 20 = 10 at pitch 90, 30 + 20 = 50 at −90.
    /// </summary>
    [Theory]
    [InlineData(-40f, 0f, 0f, 320f, 0f, 0f)]
    [InlineData(10f, -20f, 30f, 10f, 340f, 30f)]
    [InlineData(0f, 370f, -370f, 0f, 10f, 350f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, 0f, 180f, 180f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]
    [InlineData(-90f, 30f, 20f, 270f, 50f, 0f)]
    public void EulerAngles_read_back_in_0_to_360_with_roll_zero_at_gimbal_lock(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 euler = Quaternion.Euler(x, y, z).EulerAngles;

        MathAssert.NearAngles(new Vector3(ex, ey, ez), euler);
        for (int i = 0; i < 3; i++)
        {
            // 359.99997 is the largest float below 360, so this inclusive check amounts to a
            // half-open range.
            Assert.InRange(euler[i], 0f, 359.99997f);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-40f, 0f, 0f)]
    [InlineData(45f, 45f, 45f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(0f, 0f, 180f)]
    [InlineData(180f, 180f, 180f)]
    [InlineData(-179.9f, 359.9f, -0.1f)]
    [InlineData(90f, 45f, 10f)]
    [InlineData(-90f, -45f, 10f)]
    [InlineData(89.5f, 200f, -30f)]
    [InlineData(720f, -725f, 1000f)]
    public void Euler_round_trip_gives_the_same_rotation_with_components_in_range(float x, float y, float z)
    {
        Quaternion original = Quaternion.Euler(x, y, z);

        Vector3 euler = original.EulerAngles;

        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(euler[i], 0f, 359.99997f);
        }

        // The angles may differ from the ones put in, so the rotation they rebuild is compared,
        // not the numbers.
        MathAssert.SameRotation(original, Quaternion.Euler(euler), 0.05f);
        // Reading the rebuilt rotation again must give the same triple, which shows that the
        // chosen form is stable.
        MathAssert.NearAngles(euler, Quaternion.Euler(euler).EulerAngles);
    }

    [Fact]
    public void EulerAngles_setter_replaces_the_rotation()
    {
        // The old pitch must leave no trace: yaw laid on top of it would send forward to about
        // (0.84, −0.54, 0).
        var q = Quaternion.AngleAxis(33f, Vector3.Right);

        q.EulerAngles = new Vector3(0f, 90f, 0f);

        MathAssert.Near(Vector3.Right, q * Vector3.Forward);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(3f, -4f, 12f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f)]
    public void LookRotation_points_forward_and_keeps_up_upright(float fx, float fy, float fz)
    {
        var forward = new Vector3(fx, fy, fz);

        Quaternion q = Quaternion.LookRotation(forward);

        MathAssert.Near(forward.Normalized, q * Vector3.Forward);
        Vector3 up = q * Vector3.Up;
        MathAssert.Near(0f, Vector3.Dot(up, forward.Normalized));
        MathAssert.Near(1f, up.Magnitude);
        // The two vertical rows have no level right vector to demand, so for them only the
        // direction, the right angle and the unit length are checked.
        if (Vector3.Cross(forward, Vector3.Up).Magnitude > 1e-3f)
        {
            // With a usable world up, the rotated right stays level: no roll.
            MathAssert.Near(0f, (q * Vector3.Right).y);
            Assert.True(up.y > 0f);
        }
    }

    [Fact]
    public void LookRotation_along_right_is_a_quarter_turn_of_yaw()
    {
        MathAssert.SameRotation(Quaternion.AngleAxis(90f, Vector3.Up), Quaternion.LookRotation(Vector3.Right));
    }

    [Fact]
    public void LookRotation_of_zero_forward_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero, Vector3.Up));
    }

    /// <summary>
    /// The vectors differ in length on purpose, as only direction counts. For the opposite pairs
    /// the cross product is zero and gives no axis, so one has to be chosen separately; the test
    /// accepts any that works.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, -2f)]
    [InlineData(1f, 0f, 0f, -3f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f)]
    [InlineData(1f, 2f, 3f, -2f, 0.5f, 4f)]
    [InlineData(1f, 1f, 0f, 1f, 1f, 0.0001f)]
    public void FromToRotation_takes_the_shortest_arc(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);

        Quaternion q = Quaternion.FromToRotation(from, to);

        MathAssert.Near(to.Normalized, q * from.Normalized);
        // An added twist about the target would still pass the check above, but would make the
        // total angle larger than the angle between the vectors.
        MathAssert.Near(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.Identity, q), 0.01f);
    }

    [Fact]
    public void FromToRotation_with_a_zero_vector_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.FromToRotation(Vector3.Zero, Vector3.Up));
    }

    [Fact]
    public void Slerp_clamps_t_and_interpolates_the_angle()
    {
        Quaternion a = Quaternion.Identity;
        Quaternion b = Quaternion.AngleAxis(90f, Vector3.Up);

        MathAssert.SameRotation(b, Quaternion.Slerp(a, b, 2f));
        MathAssert.SameRotation(a, Quaternion.Slerp(a, b, -1f));
        MathAssert.SameRotation(Quaternion.AngleAxis(45f, Vector3.Up), Quaternion.Slerp(a, b, 0.5f));
        MathAssert.SameRotation(Quaternion.AngleAxis(135f, Vector3.Up), Quaternion.SlerpUnclamped(a, b, 1.5f));
        MathAssert.SameRotation(b, Quaternion.Lerp(a, b, 2f));
    }

    [Fact]
    public void Slerp_takes_the_short_way_when_the_target_is_negated()
    {
        Quaternion b = Quaternion.AngleAxis(90f, Vector3.Up);
        // Negating all four components describes the same rotation. Without a sign flip inside
        // Slerp, the midpoint would come out as a yaw of −135° instead of 45°.
        var negated = new Quaternion(-b.x, -b.y, -b.z, -b.w);

        MathAssert.SameRotation(Quaternion.AngleAxis(45f, Vector3.Up), Quaternion.Slerp(Quaternion.Identity, negated, 0.5f));
    }

    [Fact]
    public void Zero_quaternion_normalises_to_identity()
    {
        Quaternion zero = default;

        Assert.Equal(Quaternion.Identity, zero.Normalized);
        // A length of 1e-6 counts as zero. Scaling it up would turn rounding noise into a half
        // turn about x.
        Assert.Equal(Quaternion.Identity, Quaternion.Normalize(new Quaternion(1e-6f, 0f, 0f, 0f)));
        Assert.Equal(Vector3.Forward, Quaternion.Normalize(zero) * Vector3.Forward);
    }

    [Fact]
    public void AngleAxis_with_a_zero_axis_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(45f, Vector3.Zero));
    }

    /// <summary>
    /// Turns over 180 come back as the shorter turn about the opposite axis, as 270 about up
    /// becomes 90 about down. A negative angle flips the axis likewise. With no rotation the given
    /// axis is lost, and x is reported.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 1f, 0f, 90f, 0f, 1f, 0f)]
    [InlineData(270f, 0f, 1f, 0f, 90f, 0f, -1f, 0f)]
    [InlineData(-30f, 2f, 0f, 0f, 30f, -1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    public void ToAngleAxis_reports_at_most_180_degrees(float degrees, float ax, float ay, float az, float eAngle, float ex, float ey, float ez)
    {
        Quaternion.AngleAxis(degrees, new Vector3(ax, ay, az)).ToAngleAxis(out float angle, out Vector3 axis);

        MathAssert.Near(eAngle, angle, 1e-3f);
        MathAssert.Near(new Vector3(ex, ey, ez), axis);
    }

    [Fact]
    public void Inverse_undoes_the_rotation()
    {
        Quaternion q = Quaternion.Euler(20f, -75f, 40f);
        var v = new Vector3(1f, 2f, 3f);

        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
        MathAssert.SameRotation(Quaternion.Identity, q * Quaternion.Inverse(q));
    }

    [Fact]
    public void Product_applies_the_right_operand_first()
    {
        Quaternion yaw = Quaternion.AngleAxis(90f, Vector3.Up);
        Quaternion pitch = Quaternion.AngleAxis(90f, Vector3.Right);

        // Pitch first sends forward down; yaw then leaves down alone.
        MathAssert.Near(Vector3.Down, yaw * pitch * Vector3.Forward);
        // Here yaw acts first and sends forward to right, which lies on the pitch axis and so
        // stays.
        MathAssert.Near(Vector3.Right, pitch * yaw * Vector3.Forward);
    }

    [Fact]
    public void RotateTowards_steps_by_at_most_the_limit_and_stops_on_target()
    {
        Quaternion target = Quaternion.AngleAxis(90f, Vector3.Up);

        Quaternion step = Quaternion.RotateTowards(Quaternion.Identity, target, 30f);

        MathAssert.Near(30f, Quaternion.Angle(Quaternion.Identity, step), 0.01f);
        // The limit of 200 exceeds the 90 degrees left, so the step must end on the target, not
        // beyond it.
        MathAssert.SameRotation(target, Quaternion.RotateTowards(Quaternion.Identity, target, 200f));
    }

    [Fact]
    public void Angle_stays_accurate_for_tiny_rotations()
    {
        // The cosine of half this angle is only about 1e-7 below 1, less than two float steps, so
        // an arccosine of the dot product would miss this tolerance.
        MathAssert.Near(0.05f, Quaternion.Angle(Quaternion.Identity, Quaternion.AngleAxis(0.05f, Vector3.Up)), 1e-4f);
    }
}
