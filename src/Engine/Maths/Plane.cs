using System.Globalization;

namespace Engine;

/// <summary>An infinite plane: points p with Dot(Normal, p) + Distance = 0; the normal side is positive.</summary>
public readonly struct Plane : IEquatable<Plane>
{
    /// <summary>Plane through point with the given normal (normalised here).</summary>
    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = normal.Normalized;
        Distance = -Vector3.Dot(Normal, point);
    }

    /// <summary>Plane with the given normal (normalised here) and signed distance term.</summary>
    public Plane(Vector3 normal, float distance)
    {
        Normal = normal.Normalized;
        Distance = distance;
    }

    /// <summary>Unit normal.</summary>
    public Vector3 Normal { get; }

    /// <summary>Signed term d in Dot(Normal, p) + d = 0; the origin's distance from the plane along Normal.</summary>
    public float Distance { get; }

    /// <summary>Exact equality.</summary>
    public static bool operator ==(Plane a, Plane b) => a.Equals(b);

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(Plane a, Plane b) => !a.Equals(b);

    /// <summary>Signed distance from the plane to point; positive on the normal side.</summary>
    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>True when point is strictly on the normal side.</summary>
    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>Nearest point on the plane.</summary>
    public Vector3 ClosestPointOnPlane(Vector3 point) => point - (Normal * GetDistanceToPoint(point));

    /// <summary>Distance along the ray to the plane; true only for a hit in front of the origin; a parallel ray gives false with enter 0, a hit behind gives false with a negative enter.</summary>
    public bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.Direction, Normal);
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }

        enter = -GetDistanceToPoint(ray.Origin) / along;
        return enter > 0f;
    }

    /// <inheritdoc/>
    public bool Equals(Plane other) => Normal.Equals(other.Normal) && Distance.Equals(other.Distance);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Plane other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Normal, Distance);

    /// <summary>"(normal: (…), distance: …)", culture-invariant.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"(normal: {Normal}, distance: {Distance:F2})");
}
