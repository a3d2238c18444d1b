using Engine;

namespace Vek;

// The two inner control points of a Bézier move: lifted by upOffset, pushed sideways by rightOffset, and drawn a
// random distance (uniform in [-2, 2]) along the move's direction.
internal static class BezierKeyPoints
{
    public static (Vector3 First, Vector3 Second) For(Vector3 start, Vector3 end, float upOffset, float rightOffset)
    {
        var d = end - start;
        var length = d.Magnitude;
        var n = length > 1e-5f ? d / length : Vector3.Zero;
        var turn = length > 1e-5f ? Quaternion.FromToRotation(Vector3.Forward, d) : Quaternion.Identity;
        var lift = (Vector3.Up * upOffset) + (turn * Vector3.Right * rightOffset);
        var u1 = Rng.Range(-2f, 2f);
        var u2 = Rng.Range(-2f, 2f);
        return (start + lift + (n * u1), end + lift + (n * u2));
    }
}
