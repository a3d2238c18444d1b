/*
 * Gives the maths tests their tolerant checks for floats, angles, vectors, rotations and matrices.
 * A check returns silently or throws XunitException with the values involved. The tolerance checks
 * are written as a negated "within tolerance" test, because NaN compares false and so fails;
 * turning them into "greater than" would let NaN pass.
 */
using Xunit.Sdk;

namespace Engine.Tests.Maths;

// Tolerant comparisons that print both values, so a failing case shows how far off it is.
internal static class MathAssert
{
    /// <summary>
    /// Two equal infinities fail as well, since their difference is NaN.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        if (!(MathF.Abs(expected - actual) <= tolerance))
        {
            throw new XunitException($"Expected {expected:R} ± {tolerance}, got {actual:R}.");
        }
    }

    // Angles in degrees compared round the circle, so 359.99 is near 0.
    public static void NearAngle(float expected, float actual, float tolerance = 0.05f)
    {
        if (!(MathF.Abs(FloatMath.DeltaAngle(expected, actual)) <= tolerance))
        {
            throw new XunitException($"Expected angle {expected:R} ± {tolerance}, got {actual:R}.");
        }
    }

    /// <summary>
    /// Compares component by component, so two different Euler triples for the same rotation do not
    /// match; use SameRotation for that.
    /// </summary>
    public static void NearAngles(Vector3 expected, Vector3 actual, float tolerance = 0.05f)
    {
        for (int i = 0; i < 3; i++)
        {
            if (!(MathF.Abs(FloatMath.DeltaAngle(expected[i], actual[i])) <= tolerance))
            {
                throw new XunitException($"Expected angles {expected.ToString("R")} ± {tolerance}, got {actual.ToString("R")}.");
            }
        }
    }

    /// <summary>
    /// The tolerance bounds the length of the difference vector, not the error of a single
    /// component.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
        {
            throw new XunitException($"Expected {expected.ToString("R")} ± {tolerance}, got {actual.ToString("R")}.");
        }
    }

    /// <summary>
    /// Measures one angle between the rotations, in degrees, so the limit means the same whatever
    /// the axis.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        float angle = Quaternion.Angle(expected, actual);
        if (!(angle <= degrees))
        {
            throw new XunitException($"Rotations differ by {angle}°: expected {expected}, got {actual}.");
        }
    }

    /// <summary>
    /// Stops at the first bad cell, going row by row, but prints the whole matrix for context.
    /// </summary>
    public static void NearIdentity(Matrix4x4 actual, float tolerance = 1e-4f)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                float expected = row == column ? 1f : 0f;
                if (!(MathF.Abs(actual[row, column] - expected) <= tolerance))
                {
                    throw new XunitException($"Element [{row}, {column}] is {actual[row, column]}, expected {expected}:\n{actual}");
                }
            }
        }
    }

    public static void Finite(Vector3 v)
    {
        if (!float.IsFinite(v.x) || !float.IsFinite(v.y) || !float.IsFinite(v.z))
        {
            throw new XunitException($"Expected finite components, got {v.ToString("R")}.");
        }
    }
}
