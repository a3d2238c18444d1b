using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The physics world: gravity and the ray and sphere queries over every collider that takes part.</summary>
/// <remarks>
/// Queries read the colliders where their objects stand at the moment of the call, hit trigger colliders too, and skip
/// disabled colliders, inactive objects and objects being destroyed. A layer mask holds a collider when the bit of its
/// object's layer is set (tested with != 0). The nearest hit wins; equal distances go to the collider with the lower
/// instance id (the one made first). A ray reports only surfaces it enters, so a ray that starts inside a collider does not
/// hit that collider; a sphere cast that starts overlapping one reports it at distance 0, at the cast's origin.
/// </remarks>
public static class PhysicsWorld
{
    /// <summary>The gravity a new world starts with: 9.81 down.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly Comparison<RayHit> s_byDistance = static (a, b) =>
    {
        var c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Collider.InstanceId.CompareTo(b.Collider.InstanceId);
    };

    private static Vector3 s_gravity = DefaultGravity;

    static PhysicsWorld() => StaticResets.Register(static () => s_gravity = DefaultGravity);

    // Colliders and bodies taking part, in instance-id order (creation order).
    internal static readonly List<Collider> Colliders = new();
    internal static readonly List<RigidBody> Bodies = new();

    /// <summary>The acceleration dynamic bodies with gravity fall with, in units per second squared.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A component is not finite.</exception>
    public static Vector3 Gravity
    {
        get => s_gravity;
        set => s_gravity = PhysicsChecks.Finite(value, nameof(Gravity));
    }

    internal static float StepSeconds => Clock.FixedDeltaTime;

    /// <summary>The nearest collider along the ray within the distance, on the mask's layers.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        EngineThread.Assert();
        return Nearest(ray, 0f, maxDistance, layerMask, out hit);
    }

    /// <summary>Every collider along the ray within the distance, once each at its nearest point, in collider creation order (not by distance).</summary>
    public static RayHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var results = new List<RayHit>();
        RaycastAll(ray, results, maxDistance, layerMask);
        return results.ToArray();
    }

    /// <summary>Fills the list (cleared first) with every collider along the ray, as <see cref="RaycastAll(Ray, float, int)"/>; returns the count.</summary>
    public static int RaycastAll(Ray ray, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        ArgumentNullException.ThrowIfNull(results);
        EngineThread.Assert();
        Collect(ray, 0f, maxDistance, layerMask, results);
        return results.Count;
    }

    /// <summary>Every collider along the ray within the distance, nearest first (equal distances in creation order).</summary>
    public static RayHit[] RaycastAllSorted(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var hits = RaycastAll(ray, maxDistance, layerMask);
        SortByDistance(hits);
        return hits;
    }

    /// <summary>Sorts hits nearest first; equal distances go in collider creation order.</summary>
    public static void SortByDistance(Span<RayHit> hits) => hits.Sort(s_byDistance);

    /// <summary>Sorts a list of hits nearest first; equal distances go in collider creation order.</summary>
    public static void SortByDistance(List<RayHit> hits)
    {
        ArgumentNullException.ThrowIfNull(hits);
        SortByDistance(CollectionsMarshal.AsSpan(hits));
    }

    /// <summary>Sweeps a sphere of the radius from the ray's origin along it; the first collider it touches within the distance.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The radius is negative or not finite.</exception>
    public static bool SphereCast(Ray ray, float radius, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        EngineThread.Assert();
        CheckRadius(radius);
        return Nearest(ray, radius, maxDistance, layerMask, out hit);
    }

    /// <summary>Every collider the swept sphere touches within the distance, once each, in collider creation order (not by distance).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The radius is negative or not finite.</exception>
    public static RayHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        EngineThread.Assert();
        CheckRadius(radius);
        var results = new List<RayHit>();
        Collect(ray, radius, maxDistance, layerMask, results);
        return results.ToArray();
    }

    // Radius 0 casts a ray, the only query that gives texture coordinates; anything larger sweeps a sphere.
    private static bool Cast(in WorldShape shape, Ray ray, float radius, float maxDistance, out CastHit cast)
    {
        if (radius == 0f)
            return ShapeCasts.Ray(shape, ray.Origin, ray.Direction, maxDistance, out cast);
        var found = ShapeCasts.Sphere(shape, ray.Origin, ray.Direction, radius, maxDistance, out cast);
        cast.TextureCoord = default;
        return found;
    }

    private static bool Nearest(Ray ray, float radius, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        if (!Usable(ray, maxDistance))
            return false;
        var best = float.PositiveInfinity;
        foreach (var c in Colliders)
        {
            if (!Eligible(c, layerMask))
                continue;
            var shape = c.BuildShape();
            if (!Reaches(shape.Aabb, ray, MathF.Min(best, maxDistance), radius))
                continue;
            if (Cast(shape, ray, radius, maxDistance, out var cast) && cast.Distance < best)
            {
                best = cast.Distance;
                hit = new RayHit(c, cast.Point, cast.Normal, cast.Distance, cast.TextureCoord, c.FindBody());
            }
        }
        return best < float.PositiveInfinity;
    }

    private static void Collect(Ray ray, float radius, float maxDistance, int layerMask, List<RayHit> results)
    {
        results.Clear();
        if (!Usable(ray, maxDistance))
            return;
        foreach (var c in Colliders)
        {
            if (!Eligible(c, layerMask))
                continue;
            var shape = c.BuildShape();
            if (Reaches(shape.Aabb, ray, maxDistance, radius) && Cast(shape, ray, radius, maxDistance, out var cast))
                results.Add(new RayHit(c, cast.Point, cast.Normal, cast.Distance, cast.TextureCoord, c.FindBody()));
        }
    }

    internal static void Register(Collider c)
    {
        if (c.m_registered)
            return;
        c.m_registered = true;
        c.m_generation++;
        InsertById(Colliders, c);
        PhysicsStep.Add(c);
        // Worked out on joining the world (an object showing, a level loading), so the first contact finds them made.
        c.m_receivers.Of(c.Owner, PairKind.Trigger);
    }

    internal static void Unregister(Collider c)
    {
        if (!c.m_registered)
            return;
        c.m_registered = false;
        RemoveById(Colliders, c);
        PhysicsStep.Forget(c);
    }

    internal static void Register(RigidBody b)
    {
        if (b.m_registered)
            return;
        b.m_registered = true;
        InsertById(Bodies, b);
        b.m_receivers.Of(b.Owner, PairKind.Trigger);
    }

    internal static void Unregister(RigidBody b)
    {
        if (!b.m_registered)
            return;
        b.m_registered = false;
        RemoveById(Bodies, b);
    }

    // A fresh world for a new host: default gravity and no remembered overlaps.
    internal static void Reset()
    {
        s_gravity = DefaultGravity;
        PhysicsStep.Reset();
    }

    private static bool Usable(Ray ray, float maxDistance) => ray.Direction.SqrMagnitude > 0f && maxDistance >= 0f;

    private static bool Eligible(Collider c, int layerMask) => c.IsLive && (layerMask & (1 << c.Owner.Layer)) != 0 && c.HasShape;

    // Cheap rejection by the world box (grown a little against rounding, and by the sweep radius).
    private static bool Reaches(Bounds aabb, Ray ray, float maxDistance, float radius)
    {
        aabb.Expand((radius * 2f) + 1e-3f);
        return aabb.IntersectRay(ray, out var entry) && entry <= maxDistance;
    }

    private static void CheckRadius(float radius)
    {
        if (!float.IsFinite(radius) || radius < 0f)
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The sphere radius must be a finite number of at least 0.");
    }

    private static void InsertById<T>(List<T> list, T item) where T : EngineObject
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (list[mid].InstanceId < item.InstanceId) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, item);
    }

    private static void RemoveById<T>(List<T> list, T item) where T : EngineObject
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (list[mid].InstanceId < item.InstanceId) lo = mid + 1;
            else hi = mid;
        }
        if (lo < list.Count && ReferenceEquals(list[lo], item))
            list.RemoveAt(lo);
    }
}
