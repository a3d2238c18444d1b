/*
 * Finds where a ray or a moving sphere first meets one box, capsule or triangle mesh in world
 * space. Ray and Sphere are the entry points: each switches on the shape's kind, lets a private
 * solver find the distance, rejects hits beyond maxDistance and then fills in the contact. A
 * sphere sweep becomes a ray against the shape grown by the sphere's radius, which is why the ray
 * solvers serve both. Nothing is kept between calls. The quadratics in RayCapsule and RaySphere
 * leave out the length of dir, so dir must be a unit vector.
 */
namespace Engine;

// Rays and sphere sweeps against one world shape. A ray reports only a surface it enters from outside, so a ray
// that starts inside a convex collider does not hit it; a sweep that starts overlapping reports distance 0.
internal static class ShapeCasts
{
    /// <summary>
    /// A hit at exactly maxDistance counts. After a false result hit may still hold a leftover
    /// distance, even infinity from a capsule miss, so read it only after true.
    /// </summary>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out CastHit hit)
    {
        hit = default;
        bool found;
        switch (s.Kind)
        {
            case ShapeKind.Box:
                found = RayBox(s, s.Half, origin, dir, out hit.Distance, out hit.Normal);
                break;
            case ShapeKind.Capsule:
                found = RayCapsule(s.A, s.B, s.Radius, origin, dir, out hit.Distance);
                // RayCapsule gives only a distance, so the normal is rebuilt here: it points from
                // the nearest point of the core segment to the hit point. With a zero radius the
                // two coincide and the normal falls back to facing the ray.
                if (found)
                {
                    var p = origin + (dir * hit.Distance);
                    hit.Normal = ShapeMath.Unit(p - ShapeMath.ClosestOnSegment(s.A, s.B, p), -dir);
                }
                break;
            default:
                found = RayMesh(s, origin, dir, maxDistance, out hit);
                break;
        }
        if (!found || hit.Distance > maxDistance)
            return false;
        hit.Point = origin + (dir * hit.Distance);
        return true;
    }

    /// <summary>
    /// Distance is how far the sphere's centre travels; Point lies on the shape itself, not at the
    /// centre, unless the sweep starts overlapping.
    /// </summary>
    public static bool Sphere(in WorldShape s, Vector3 origin, Vector3 dir, float radius, float maxDistance, out CastHit hit)
    {
        hit = default;
        // This must come before the solvers: RayCapsule reports no hit from a start inside the
        // grown shape, so an initial overlap would be lost. Touching counts. No contact direction
        // is worked out, so the normal simply opposes the motion.
        if (SqrDistanceTo(s, origin) <= radius * radius)
        {
            hit.Point = origin;
            hit.Normal = -dir;
            return true;
        }
        bool found;
        switch (s.Kind)
        {
            case ShapeKind.Box:
                found = SweepBox(s, origin, dir, radius, out hit.Distance);
                break;
            case ShapeKind.Capsule:
                // A sphere touches a capsule when its centre is the sum of both radii from the
                // core, so radii 0.5 and 0.25 make a ray cast at a capsule of radius 0.75.
                found = RayCapsule(s.A, s.B, s.Radius + radius, origin, dir, out hit.Distance);
                break;
            default:
                found = SweepMesh(s, origin, dir, radius, maxDistance, out hit.Distance);
                break;
        }
        if (!found || hit.Distance > maxDistance)
            return false;
        var centre = origin + (dir * hit.Distance);
        hit.Point = ClosestPoint(s, centre);
        hit.Normal = ShapeMath.Unit(centre - hit.Point, -dir);
        return true;
    }

    /// <summary>
    /// Boxes and capsules are solid here: a point inside comes back as itself, up to rounding. A
    /// mesh with triangles is only a surface, so a sphere deep inside a closed one, touching no
    /// triangle, does not count as overlapping at the start of a sweep.
    /// </summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return ShapeMath.ClosestOnBox(s, p);
            case ShapeKind.Capsule:
            {
                var core = ShapeMath.ClosestOnSegment(s.A, s.B, p);
                var away = p - core;
                return away.SqrMagnitude <= s.Radius * s.Radius ? p : core + (ShapeMath.Unit(away, Vector3.Up) * s.Radius);
            }
            default:
                return ClosestOnMesh(s, p);
        }
    }

    private static float SqrDistanceTo(in WorldShape s, Vector3 p) => (ClosestPoint(s, p) - p).SqrMagnitude;

    // Slab test in the box frame; the normal is the face entered.
    private static bool RayBox(in WorldShape s, Vector3 half, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The half extents come as an argument, apart from s, so that SweepBox can test a larger
        // box in the same frame. With unit, perpendicular axes the change of frame keeps lengths,
        // so distances need no converting back.
        var o = s.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        if (MathF.Abs(o.x) <= half.x && MathF.Abs(o.y) <= half.y && MathF.Abs(o.z) <= half.z)
            return false;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var entered = -1;
        var enteredSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces never crosses them: it misses if it runs
            // outside them, otherwise the other axes decide. The check also keeps the divisions
            // below away from zero.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (MathF.Abs(o[i]) > half[i])
                    return false;
                continue;
            }
            // With half 1, start -3 and direction 1, t0 is 2 and t1 is 4, so the negative face is
            // entered at 2. From 3 with direction -1 they come out as 4 and 2; the swap restores
            // the order and the sign becomes positive.
            var t0 = (-half[i] - o[i]) / d[i];
            var t1 = (half[i] - o[i]) / d[i];
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            // The ray is in the box only once it is inside the slabs of all three axes, so the
            // latest entry is the hit and its axis names the face. On a tie at an edge or corner
            // the lower axis stays.
            if (t0 > near)
            {
                near = t0;
                entered = i;
                enteredSign = sign;
            }
            far = MathF.Min(far, t1);
            // Leaving one slab before entering another, or having left one behind the origin,
            // rules out a hit.
            if (near > far || far < 0f)
                return false;
        }
        if (entered < 0 || near < 0f)
            return false;
        distance = near;
        normal = s.Axis(entered) * enteredSign;
        return true;
    }

    // First entry into the capsule around segment ab: the side of the cylinder or one of the end spheres.
    private static bool RayCapsule(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, out float distance)
    {
        // Infinity stands for "nothing hit yet", so each candidate below can be merged with a
        // plain minimum.
        distance = float.PositiveInfinity;
        if ((origin - ShapeMath.ClosestOnSegment(a, b, origin)).SqrMagnitude <= r * r)
            return false;
        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        if (baba > 1e-12f)
        {
            var bard = Vector3.Dot(ba, dir);
            var baoa = Vector3.Dot(ba, oa);
            var rdoa = Vector3.Dot(dir, oa);
            var oaoa = Vector3.Dot(oa, oa);
            var qa = baba - (bard * bard);
            // qa falls to zero as the ray turns parallel to the core. Only the end spheres can be
            // entered first in that case, so the cylinder is skipped and the division avoided.
            if (qa > 1e-12f)
            {
                var qb = (baba * rdoa) - (baoa * bard);
                var qc = (baba * oaoa) - (baoa * baoa) - (r * r * baba);
                var h = (qb * qb) - (qa * qc);
                if (h >= 0f)
                {
                    // The smaller root is the entry, and y is its place along the core scaled by
                    // baba. For a (0,0,0), b (0,2,0), r 1 and a ray from (-3,1,0) along +x, qa is
                    // 4, qb -12, qc 32 and h 16, so t is 2 and y is 2, inside 0 to 4.
                    var t = (-qb - MathF.Sqrt(h)) / qa;
                    var y = baoa + (t * bard);
                    if (t >= 0f && y > 0f && y < baba)
                        distance = t;
                }
            }
        }
        // Whole spheres can be tested without checking which half was hit: the inner half lies
        // within the capsule, so its entry never comes before the true one and the minimum
        // discards it.
        if (RaySphere(a, r, origin, dir, out var ta))
            distance = MathF.Min(distance, ta);
        // With no length both ends are the same sphere, already tested.
        if (baba > 1e-12f && RaySphere(b, r, origin, dir, out var tb))
            distance = MathF.Min(distance, tb);
        return distance < float.PositiveInfinity;
    }

    private static bool RaySphere(Vector3 centre, float r, Vector3 origin, Vector3 dir, out float distance)
    {
        distance = 0f;
        var m = origin - centre;
        var b = Vector3.Dot(m, dir);
        var c = m.SqrMagnitude - (r * r);
        // Outside the sphere and heading away from its centre.
        if (c > 0f && b > 0f)
            return false;
        var disc = (b * b) - c;
        if (disc < 0f)
            return false;
        // The nearer root is negative only when the origin is inside or on the sphere, which does
        // not count as entering it.
        var t = -b - MathF.Sqrt(disc);
        if (t < 0f)
            return false;
        distance = t;
        return true;
    }

    // The box grown by the radius with rounded edges: its faces first, then the edges as capsules.
    private static bool SweepBox(in WorldShape s, Vector3 origin, Vector3 dir, float radius, out float distance)
    {
        var grown = s.Half + new Vector3(radius, radius, radius);
        var start = s.ToBoxLocal(origin);
        // Starting inside the grown box but clear of the rounded one means a corner region: only edges can be met.
        var insideGrown = MathF.Abs(start.x) <= grown.x && MathF.Abs(start.y) <= grown.y && MathF.Abs(start.z) <= grown.z;
        if (!insideGrown)
        {
            if (!RayBox(s, grown, origin, dir, out distance, out _))
                return false;
            var local = s.ToBoxLocal(origin + (dir * distance));
            // Counts the axes on which the entry point lies beyond the original box. With half 1
            // and radius 0.5, (1.5, 0.2, 0) gives one: a flat face is met and the distance stands.
            // (1.5, 1.3, 0) gives two: the ray came in at a square edge that the rounded shape
            // lacks and may still miss, so the edge capsules decide.
            var outside = 0;
            for (var i = 0; i < 3; i++)
            {
                if (MathF.Abs(local[i]) > s.Half[i] + ShapeMath.Epsilon)
                    outside++;
            }
            if (outside <= 1)
                return true;
        }
        distance = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            for (var corner = 0; corner < 4; corner++)
            {
                var p = default(Vector3);
                // The two bits of corner pick the signs on the other two axes, giving four edges
                // per axis and twelve in all. Axis 0 with corner 3 is the edge along x at +y and
                // +z. The round capsule ends take care of the box corners.
                p[u] = (corner & 1) == 0 ? -s.Half[u] : s.Half[u];
                p[v] = (corner & 2) == 0 ? -s.Half[v] : s.Half[v];
                var q = p;
                p[axis] = -s.Half[axis];
                q[axis] = s.Half[axis];
                if (RayCapsule(s.FromBoxLocal(p), s.FromBoxLocal(q), radius, origin, dir, out var t))
                    distance = MathF.Min(distance, t);
            }
        }
        return distance < float.PositiveInfinity;
    }

    // Front faces only, seen from the ray: triangles wind clockwise seen from their front.
    private static bool RayMesh(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out CastHit hit)
    {
        hit = default;
        if (s.Mesh is not { } collider || !collider.TryGetTriangles(s.Matrix, out var mesh, out var vertices))
            return false;
        // The bounds give a cheap rejection before the triangles are walked. The margin keeps
        // rounding from rejecting a hit on their very surface, as with a flat mesh.
        var box = s.Aabb;
        box.Expand(1e-3f);
        if (!box.IntersectRay(new Ray(origin, dir), out var entry) || entry > maxDistance)
            return false;
        var best = float.PositiveInfinity;
        var uv = mesh.UvData;
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var tris = mesh.GetIndexData(sub);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                int i0 = tris[i], i1 = tris[i + 1], i2 = tris[i + 2];
                // Only a strictly nearer triangle replaces the best, so at equal distance the
                // first in index order supplies the normal and texture coordinate.
                if (!RayTriangle(vertices[i0], vertices[i1], vertices[i2], origin, dir, out var t, out var u, out var v) || t >= best)
                    continue;
                best = t;
                hit.Distance = t;
                hit.Normal = ShapeMath.Unit(Vector3.Cross(vertices[i1] - vertices[i0], vertices[i2] - vertices[i0]), -dir);
                // u and v are the hit's weights for the second and third corner and the first gets
                // the rest. Without exactly one coordinate per vertex there is nothing to blend,
                // and the default is kept.
                hit.TextureCoord = uv.Length == vertices.Length
                    ? (uv[i0] * (1f - u - v)) + (uv[i1] * u) + (uv[i2] * v)
                    : default;
            }
        }
        return best < float.PositiveInfinity;
    }

    private static bool RayTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 dir, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var front = Vector3.Cross(e1, e2);
        if (Vector3.Dot(front, dir) >= 0f)
            return false;
        var p = Vector3.Cross(dir, e2);
        // det equals minus the dot product of front and dir, so it is positive here. The threshold
        // drops nearly edge-on or tiny triangles before the division.
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f)
            return false;
        var inv = 1f / det;
        var s = origin - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(dir, q) * inv;
        if (v < 0f || u + v > 1f)
            return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f;
    }

    private static bool SweepMesh(in WorldShape s, Vector3 origin, Vector3 dir, float radius, float maxDistance, out float distance)
    {
        distance = float.PositiveInfinity;
        if (s.Mesh is not { } collider || !collider.TryGetTriangles(s.Matrix, out var mesh, out var vertices))
            return false;
        var grown = s.Aabb;
        grown.Expand(radius * 2f);
        if (!grown.IntersectRay(new Ray(origin, dir), out var entry) || entry > maxDistance)
            return false;
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var tris = mesh.GetIndexData(sub);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                Vector3 a = vertices[tris[i]], b = vertices[tris[i + 1]], c = vertices[tris[i + 2]];
                var front = Vector3.Cross(b - a, c - a);
                // Skipping a triangle that faces away skips its edges too; an edge shared with a
                // facing neighbour is still tested there.
                if (Vector3.Dot(front, dir) >= 0f)
                    continue;
                // The sphere's centre meets the flat part on the triangle moved out by the radius,
                // and the rims on capsules around the three edges, whose ends cover the corners.
                // The earliest of the four is the contact.
                var lift = ShapeMath.Unit(front, Vector3.Up) * radius;
                if (RayTriangle(a + lift, b + lift, c + lift, origin, dir, out var t, out _, out _))
                    distance = MathF.Min(distance, t);
                if (RayCapsule(a, b, radius, origin, dir, out t))
                    distance = MathF.Min(distance, t);
                if (RayCapsule(b, c, radius, origin, dir, out t))
                    distance = MathF.Min(distance, t);
                if (RayCapsule(c, a, radius, origin, dir, out t))
                    distance = MathF.Min(distance, t);
            }
        }
        return distance < float.PositiveInfinity;
    }

    private static Vector3 ClosestOnMesh(in WorldShape s, Vector3 p)
    {
        // Without triangles the oriented box of the bounds answers instead, as a solid.
        if (s.Mesh is not { } collider || !collider.TryGetTriangles(s.Matrix, out var mesh, out var vertices))
            return ShapeMath.ClosestOnBox(s, p);
        // The centre is what comes back when the mesh has no complete triangle.
        var best = s.Centre;
        var bestSq = float.PositiveInfinity;
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var tris = mesh.GetIndexData(sub);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var q = ShapeMath.ClosestOnTriangle(p, vertices[tris[i]], vertices[tris[i + 1]], vertices[tris[i + 2]]);
                var dSq = (q - p).SqrMagnitude;
                if (dSq < bestSq)
                {
                    bestSq = dSq;
                    best = q;
                }
            }
        }
        return best;
    }
}
