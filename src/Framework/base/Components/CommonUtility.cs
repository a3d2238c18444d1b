using Engine;

namespace Vek;

/// <summary>Value helpers shared by scene components.</summary>
public static partial class CommonUtility
{
    /// <summary>A quadratic Bézier curve through three control points.</summary>
    public struct Bezier2
    {
        public Vector3 p0;
        public Vector3 p1;
        public Vector3 p2;

        public Bezier2(Vector3 p0, Vector3 p1, Vector3 p2)
        {
            this.p0 = p0;
            this.p1 = p1;
            this.p2 = p2;
        }

        public readonly Vector3 GetPointAtTime(float t) =>
            p0 + (2f * t * (p1 - p0)) + (t * t * (p0 - (2f * p1) + p2));
    }
}
