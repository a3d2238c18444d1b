/*
 * Decides whether two world shapes touch or overlap and, if so, gives a normal, a depth and one
 * contact point. Test is the entry point and picks one of three solvers by whether each shape is a
 * capsule or box-like. Each solver leaves the contact at its default on a miss. The normal points
 * from the second shape towards the first, and the depth is measured along it.
 */
namespace Engine;

// Narrow phase: whether two world shapes overlap (touching counts) and how. Mesh colliders take part as the
// oriented box of their bounds.
internal static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b, out ContactInfo contact)
    {
        if (a.IsBoxLike && b.IsBoxLike)
            return BoxBox(a, b, out contact);
        if (!a.IsBoxLike && !b.IsBoxLike)
            return CapsuleCapsule(a, b, out contact);
        if (!a.IsBoxLike)
            return CapsuleBox(a, b, out contact);
        // CapsuleBox wants the capsule first, so the shapes are swapped and its normal runs from a
        // to b; Flipped adapts the contact to the caller's order.
        var hit = CapsuleBox(b, a, out var flipped);
        contact = flipped.Flipped;
        return hit;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out ContactInfo contact)
    {
        ShapeMath.ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var ca, out var cb);
        var reach = a.Radius + b.Radius;
        var gap = ca - cb;
        var distSq = gap.SqrMagnitude;
        contact = default;
        if (distSq > reach * reach)
            return false;
        var dist = MathF.Sqrt(distSq);
        // Cores that meet or cross leave no direction between them, so up is used. Radii 1 and 0.5
        // with cores 1.2 apart give a depth of 0.3, and the point lies on the surface of b.
        contact.Normal = ShapeMath.Unit(gap, Vector3.Up);
        contact.Depth = reach - dist;
        contact.Point = cb + (contact.Normal * b.Radius);
        return true;
    }

    // Normal from the box towards the capsule.
    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, out ContactInfo contact)
    {
        contact = default;
        var la = box.ToBoxLocal(capsule.A);
        var lb = box.ToBoxLocal(capsule.B);
        var p = ShapeMath.SegmentPointNearestBox(la, lb, box.Half);
        var q = ShapeMath.ClampToBox(p, box.Half);
        var distSq = (p - q).SqrMagnitude;
        var r = capsule.Radius;
        if (distSq > r * r)
            return false;
        var dist = MathF.Sqrt(distSq);
        // Below this distance p and q practically coincide and their difference is too small to
        // give a direction.
        if (dist > ShapeMath.Epsilon)
        {
            var n = (p - q) / dist;
            // n is in the box frame, so it is rebuilt from the box's axes to become a world
            // direction.
            contact.Normal = (box.AxisX * n.x) + (box.AxisY * n.y) + (box.AxisZ * n.z);
            contact.Depth = r - dist;
            contact.Point = box.FromBoxLocal(q);
            return true;
        }
        // The core is inside the box: leave through the nearest face.
        var best = 0;
        var bestGap = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var gapToFace = box.Half[i] - MathF.Abs(p[i]);
            if (gapToFace < bestGap)
            {
                bestGap = gapToFace;
                best = i;
            }
        }
        // The depth covers the way from the core to the face plus the radius. For half (1,1,1), p
        // (0.9, 0.2, 0) and r 0.5 the +x face is nearest, 0.1 away, so the depth is 0.6 and the
        // point (1, 0.2, 0) in the box frame. A coordinate of zero counts as positive.
        var sign = p[best] < 0f ? -1f : 1f;
        contact.Normal = box.Axis(best) * sign;
        contact.Depth = r + bestGap;
        var onFace = p;
        onFace[best] = box.Half[best] * sign;
        contact.Point = box.FromBoxLocal(onFace);
        return true;
    }

    // Separating axes: the 3 + 3 face normals and the 9 edge cross products.
    private static bool BoxBox(in WorldShape a, in WorldShape b, out ContactInfo contact)
    {
        contact = default;
        var between = a.Centre - b.Centre;
        var bestDepth = float.PositiveInfinity;
        var bestAxis = Vector3.Up;
        for (var k = 0; k < 15; k++)
        {
            Vector3 axis;
            if (k < 3)
            {
                axis = a.Axis(k);
            }
            else if (k < 6)
            {
                axis = b.Axis(k - 3);
            }
            else
            {
                // k from 6 to 14 runs through the nine pairs; k = 10 crosses the second axis of
                // each box.
                axis = Vector3.Cross(a.Axis((k - 6) / 3), b.Axis((k - 6) % 3));
                var lengthSq = axis.SqrMagnitude;
                // Parallel edges: the face axes already cover this direction.
                if (lengthSq < 1e-8f)
                    continue;
                // Overlaps are compared between axes as distances, so each axis must have unit
                // length.
                axis /= MathF.Sqrt(lengthSq);
            }
            var ra = Projection(a, axis);
            var rb = Projection(b, axis);
            var d = Vector3.Dot(between, axis);
            var overlap = ra + rb - MathF.Abs(d);
            // One axis with a gap proves the boxes apart; an overlap of exactly zero is touching
            // and goes on.
            if (overlap < 0f)
                return false;
            // The axis of least overlap is the shortest way out. The strict comparison lets the
            // earlier axis win a tie, so faces come before edge pairs. With ra and rb 1 and d -1.5
            // the overlap is 0.5, and the axis is turned round to point from b to a.
            if (overlap < bestDepth)
            {
                bestDepth = overlap;
                bestAxis = d < 0f ? -axis : axis;
            }
        }
        contact.Normal = bestAxis;
        contact.Depth = bestDepth;
        // One representative point: halfway between each box's nearest point to the other's
        // centre.
        contact.Point = (ShapeMath.ClosestOnBox(b, a.Centre) + ShapeMath.ClosestOnBox(a, b.Centre)) * 0.5f;
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. Absolute values add up the extents as if
    /// towards the farthest corner.
    /// </summary>
    private static float Projection(in WorldShape box, Vector3 axis) =>
        (box.Half.x * MathF.Abs(Vector3.Dot(box.AxisX, axis)))
        + (box.Half.y * MathF.Abs(Vector3.Dot(box.AxisY, axis)))
        + (box.Half.z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));
}
