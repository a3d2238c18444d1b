using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>
/// Where a racer's pieces go, worked out as the race does it: the first piece starts `bornOffsetZ` ahead of the racer
/// with heading 0; each step turns the heading by its swing and adds a piece of the template's length. A step aimed at a
/// fly prop ends at the prop; the racer lands at the prop's landing point and walks the piece placed there.
/// </summary>
public static class RouteSimulation
{
    /// <summary>Degrees the preview swings in one frame at 1/30 s and 90°/s: how far a press may land past its angle.</summary>
    public const float FrameSwing = 3f;

    /// <summary>Half the placed piece's width (1, widened by 0.02).</summary>
    public const float PieceHalfWidth = 0.51f;

    /// <summary>The unit direction of a heading (yaw = atan2(x, z)).</summary>
    public static Vector3 Direction(float heading)
    {
        var r = heading * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }

    /// <summary>The pieces of a route, first piece included; a fly step whose preview touches no fly prop is reported.</summary>
    /// <exception cref="InvalidOperationException">A fly step aims at no fly prop (the message names the step).</exception>
    public static IReadOnlyList<RouteLeg> Run(Vector3 start, IReadOnlyList<RouteStep> steps, IReadOnlyList<FlyPropPlan> props, float length, float bornOffsetZ)
    {
        var pieces = new List<RouteLeg>();
        var near = new Vector3(start.x, 0f, start.z + bornOffsetZ);
        var heading = 0f;
        pieces.Add(new RouteLeg(near, near + (Direction(0f) * length), 0f, null, -1));
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            near = pieces[^1].Far;
            var aim = heading + step.SwingAngle;
            if (!step.Fly)
            {
                pieces.Add(new RouteLeg(near, near + (Direction(aim) * length), aim, step.SwingAngle, i));
                heading = aim;
                continue;
            }
            var prop = TouchedProp(near, aim, length, props)
                ?? throw new InvalidOperationException($"step {i} aims at {aim:0.#}° but its preview touches no fly prop");
            var at = new Vector3(prop.Position.x, 0f, prop.Position.z);
            pieces.Add(new RouteLeg(near, at, aim, step.SwingAngle, i, Aimed: true));
            var landing = prop.Landing(0f);
            heading = prop.LandingHeading;
            pieces.Add(new RouteLeg(landing, landing + (Direction(heading) * length), heading, null, -1));
        }
        return pieces;
    }

    /// <summary>The fly prop whose sphere the preview at this pose overlaps, or null.</summary>
    public static FlyPropPlan? TouchedProp(Vector3 near, float heading, float length, IReadOnlyList<FlyPropPlan> props) =>
        props.FirstOrDefault(p => SegmentDistance(near, heading, length, p.Position.x, p.Position.z) < p.Radius + PieceHalfWidth);

    /// <summary>Index of the first piece that touches the box (its footprint within half a piece's width), or -1.</summary>
    public static int FirstTouching(IReadOnlyList<RouteLeg> pieces, CourseBox box)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var span = (p.Far - p.Near).Magnitude;
            foreach (var (x, z) in Samples(p.Near, p.Heading, span))
            {
                if (box.GroundDistance(x, z) <= PieceHalfWidth)
                    return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The first problem of a player's route up to the piece that reaches the Line: a swung preview (at its angle and up to
    /// one frame of swing either side) that comes within <paramref name="margin"/> of an obstacle or fence, a plain step
    /// that touches a fly prop, or a fly step that may miss its prop. Null when the route is clear.
    /// </summary>
    public static string? FirstClash(IReadOnlyList<RouteLeg> pieces, float length, IReadOnlyList<CourseBox> blockers, IReadOnlyList<FlyPropPlan> props, float margin)
    {
        foreach (var p in pieces)
        {
            if (p.Swing is null)
                continue;
            for (var d = -FrameSwing; d <= FrameSwing + 0.001f; d += FrameSwing / 2f)
            {
                var heading = p.Heading + d;
                foreach (var (x, z) in Samples(p.Near, heading, length))
                {
                    foreach (var b in blockers)
                    {
                        if (b.GroundDistance(x, z) < PieceHalfWidth + margin)
                            return $"step {p.Step} at {p.Swing:0.#}° passes {b.GroundDistance(x, z):0.00} from the obstacle at ({b.Centre.x:0.#}, {b.Centre.z:0.#})";
                    }
                }
                var fly = p.Aimed;
                foreach (var prop in props)
                {
                    var gap = SegmentDistance(p.Near, heading, length, prop.Position.x, prop.Position.z) - prop.Radius - PieceHalfWidth;
                    if (!fly && gap < margin)
                        return $"step {p.Step} at {p.Swing:0.#}° touches the fly prop at ({prop.Position.x:0.#}, {prop.Position.z:0.#})";
                }
                if (fly && TouchedProp(p.Near, heading, length - margin, props) is null)
                    return $"fly step {p.Step} at {p.Swing:0.#}° may miss its prop by a frame of swing";
            }
        }
        return null;
    }

    /// <summary>The first placed piece (at its own heading) within <paramref name="margin"/> of an obstacle or fence, named; null when all are clear.</summary>
    public static string? FirstBlocked(IReadOnlyList<RouteLeg> pieces, IReadOnlyList<CourseBox> blockers, float margin)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(blockers);
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            foreach (var (x, z) in Samples(p.Near, p.Heading, (p.Far - p.Near).Magnitude))
            {
                foreach (var b in blockers)
                {
                    if (b.GroundDistance(x, z) < PieceHalfWidth + margin)
                        return $"piece {i} passes {b.GroundDistance(x, z):0.00} from the obstacle at ({b.Centre.x:0.#}, {b.Centre.z:0.#})";
                }
            }
        }
        return null;
    }

    /// <summary>The route up to and including the piece that touches the Line, or null when it never does.</summary>
    public static IReadOnlyList<RouteLeg>? UntilLine(IReadOnlyList<RouteLeg> pieces, CourseBox line)
    {
        var i = FirstTouching(pieces, line);
        return i < 0 ? null : pieces.Take(i + 1).ToList();
    }

    private static float SegmentDistance(Vector3 near, float heading, float length, float x, float z)
    {
        var dir = Direction(heading);
        var along = Math.Clamp(((x - near.x) * dir.x) + ((z - near.z) * dir.z), 0f, length);
        var px = near.x + (dir.x * along) - x;
        var pz = near.z + (dir.z * along) - z;
        return MathF.Sqrt((px * px) + (pz * pz));
    }

    private static IEnumerable<(float X, float Z)> Samples(Vector3 near, float heading, float length)
    {
        var dir = Direction(heading);
        var n = Math.Max(1, (int)MathF.Ceiling(length / 0.25f));
        for (var i = 0; i <= n; i++)
        {
            var t = length * i / n;
            yield return (near.x + (dir.x * t), near.z + (dir.z * t));
        }
    }
}
