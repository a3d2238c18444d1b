using System.Globalization;
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>Makes a level's plan from its recipe: same recipe, same plan, to the last bit.</summary>
/// <remarks>
/// The course's centre line is laid first, straight legs joined by the recipe's square turns; the computer lanes run
/// beside it and the fences outside all three lanes. The player's reference route is drawn next, weaving through its
/// lane and taking each turn in two swings; obstacles are then set where a straight press would have led, clear of
/// every route by a margin; fly props sit before wide gaps. The computer racers get scripts along their own lanes that
/// run past the Line.
/// </remarks>
public static class LevelGenerator
{
    /// <summary>Length of a piece, `leftNode` to `rightNode`.</summary>
    public const float PieceLength = 4f;

    /// <summary>The racers' `bornOffsetZ`.</summary>
    public const float BornOffsetZ = 0.5f;

    /// <summary>Offsets from the centre line of the player's lane and the two computer lanes.</summary>
    public static IReadOnlyList<float> Lanes { get; } = [0f, -4f, 4f];

    /// <summary>
    /// Offset of the fences either side of the centre line: outside every lane, so each has its own clear corridor, and
    /// past the reach of an outer lane's preview swung fully out (4 + 4 + half a piece), so no computer racer's preview
    /// tints red against a fence it never heeds.
    /// </summary>
    public const float FenceOffset = 8.6f;

    /// <summary>Half the platforms' width; a corner's square is twice this a side.</summary>
    public const float HalfWidth = 7f;

    /// <summary>How far before its corner a camera trigger's centre lies, and its depth along the course.</summary>
    public const float TriggerBack = 4f;

    /// <summary>Depth of a camera trigger along the course: whatever line the player takes into the corner crosses it.</summary>
    public const float TriggerDepth = 5f;

    /// <summary>Clearance kept between the reference route and any obstacle, fence or prop, past one frame of swing.</summary>
    public const float Clearance = 0.3f;

    private const float LaneReach = 1.3f;
    private const float ComputerReach = 0.9f;
    private const float PropRadius = 1.4f;
    private const float PropReach = 4.6f;
    private const float FlyDistance = 8f;
    private const float FenceStep = 6f;

    /// <summary>The plan of a level.</summary>
    /// <exception cref="InvalidOperationException">The seed gives no clear route (the message names the level).</exception>
    public static LevelPlan Generate(LevelRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        string? last = null;
        for (var attempt = 0; attempt < 32; attempt++)
        {
            // A draw whose route grazes a fence or prop is thrown away; the next draw of the same seed is tried.
            var plan = Draw(recipe, new LevelRandom(recipe.Seed + (attempt * 7919)), out last);
            if (plan is null)
                continue;
            last = Problem(plan);
            if (last is null)
                return ItemPlacer.Place(plan, recipe);
        }
        throw new InvalidOperationException("no clear route in 32 draws; the last: " + last);
    }

    // The routes the race will take: the player's reaches the Line clear of everything, each computer racer's crosses
    // it without touching an obstacle or fence.
    private static string? Problem(LevelPlan plan)
    {
        var blockers = Blockers(plan);
        var player = plan.Racers[0];
        var pieces = RouteSimulation.Run(player.Start, player.Steps, plan.FlyProps, PieceLength, BornOffsetZ);
        var reached = RouteSimulation.UntilLine(pieces, plan.Line);
        if (reached is null)
            return "the route misses the Line";
        if (RouteSimulation.FirstClash(reached, PieceLength, blockers, plan.FlyProps, Clearance) is { } clash)
            return clash;
        foreach (var racer in plan.Racers.Skip(1))
        {
            var own = RouteSimulation.Run(racer.Start, racer.Steps, [], PieceLength, BornOffsetZ);
            if (RouteSimulation.UntilLine(own, plan.Line) is not { } crossing)
                return racer.Name + " misses the Line";
            if (RouteSimulation.FirstBlocked(crossing, blockers, 0.1f) is { } blocked)
                return racer.Name + ": " + blocked;
        }
        return null;
    }

    /// <summary>The obstacles and fence segments of a plan as boxes.</summary>
    public static IReadOnlyList<CourseBox> Blockers(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        return [.. plan.Obstacles, .. FenceBoxes(FenceSegments(plan, -1)), .. FenceBoxes(FenceSegments(plan, 1))];
    }

    private static LevelPlan? Draw(LevelRecipe recipe, LevelRandom rng, out string? problem)
    {
        problem = null;
        var lineS = MathF.Round(4.5f + (recipe.Pieces * 3.9f) + (recipe.FlyProps * 12f) + (recipe.Turns.Count * 6f));
        var corners = Corners(recipe, lineS, rng);
        var course = Course(recipe, corners, lineS);
        var flyAt = FlySpots(recipe, corners, lineS, rng);
        if (flyAt is null)
        {
            problem = "no room for the fly props between the turns";
            return null;
        }
        var start = new Vector3(Lanes[0], 0f, 0f);
        var (route, props) = Drive(course, corners, start, lineS, flyAt, LaneReach, 2, 42f, 70f, jitter: 6f, pause: 0f, rng);
        if (route is null)
        {
            problem = "a turn needs a swing past the preview's range";
            return null;
        }
        var line = Across(course, lineS, 0f, 5f, new Vector3(18f, 12f, 1f));
        var gaps = props.Select(p => (From: course.Locate(p.Position).S + 1.6f, To: course.Locate(p.Landing(0f)).S - 1.6f)).ToList();
        var platforms = Platforms(recipe, lineS, corners, gaps, rng);
        var fences = (Offset: FenceOffset, From: 2f, To: lineS - 0.5f);

        var racers = new List<RacerPlan> { new("Player", "Player", start, route, 0) };
        for (var i = 1; i < Lanes.Count; i++)
        {
            var laneStart = new Vector3(Lanes[i], 0f, 0f);
            var lane = CourseLine.Through(RoadSign.CalculateEdge(course.Points, Lanes[i]), -1f);
            var laneCorners = lane.Corners;
            var laneLine = lane.Locate(course.At(lineS, Lanes[i])).S;
            var (script, _) = Drive(lane, laneCorners, laneStart, laneLine + 2f, [], ComputerReach, 3, 35f, 60f, jitter: 0f, recipe.ComputerPause, rng);
            if (script is null)
            {
                problem = "a computer turn needs a swing past the preview's range";
                return null;
            }
            // One spare: a script is never short by a rounding of the Line.
            script.Add(new RouteStep(0f, 0));
            racers.Add(new RacerPlan("Other" + i.ToString(CultureInfo.InvariantCulture), "Other", laneStart, script, i));
        }

        var draft = new LevelPlan
        {
            Name = recipe.Name,
            Seed = recipe.Seed,
            Racers = racers,
            Obstacles = [],
            FlyProps = props,
            Line = line,
            Course = course,
            LineS = lineS,
            Platforms = platforms,
            SignCenter = new Vector3(0f, 0f, -1f),
            Waypoints = Waypoints(course, corners, lineS),
            Fences = fences,
            Places = [course.At(lineS + 7f, 0f), course.At(lineS + 6.4f, -2.6f), course.At(lineS + 6.4f, 2.6f)],
            ShowPoint = course.At(lineS + 13f, 0f),
            // Past the finish banner, which would hide the places from in front of it; the places, the catwalk and the
            // backdrop's top all fit the 75° view at this pitch.
            CameraEndPosition = course.At(lineS + 0.5f, 0f) + new Vector3(0f, 7.5f, 0f),
            CameraEndRotation = new Vector3(35f, course.HeadingAt(lineS), 0f),
            NextMoment = recipe.NextMoment,
        };
        var player = RouteSimulation.Run(start, route, props, PieceLength, BornOffsetZ);
        var computers = racers.Skip(1).Select(r => RouteSimulation.Run(r.Start, r.Steps, [], PieceLength, BornOffsetZ)).ToList();
        return draft with { Obstacles = Obstacles(recipe, draft, player, computers, rng) };
    }

    // Each turn a share of the way along, a little either side, with a straight start, straights between and a straight finish.
    private static List<float> Corners(LevelRecipe recipe, float lineS, LevelRandom rng)
    {
        var corners = new List<float>();
        var n = recipe.Turns.Count;
        for (var k = 0; k < n; k++)
        {
            var c = MathF.Round((lineS * (k + 1) / (n + 1)) + rng.Range(-3f, 3f));
            c = MathF.Max(c, (k == 0 ? 18f : corners[^1] + 24f));
            corners.Add(MathF.Min(c, lineS - 20f));
        }
        return corners;
    }

    private static CourseLine Course(LevelRecipe recipe, List<float> corners, float lineS)
    {
        var points = new List<Vector3> { new(0f, 0f, -1f) };
        var at = points[0];
        var heading = 0f;
        var s = -1f;
        for (var k = 0; k < corners.Count; k++)
        {
            at += RouteSimulation.Direction(heading) * (corners[k] - s);
            at = new Vector3(MathF.Round(at.x, 3), 0f, MathF.Round(at.z, 3));
            points.Add(at);
            s = corners[k];
            heading += 90f * recipe.Turns[k];
        }
        // The finish straight runs on past the catwalk.
        at += RouteSimulation.Direction(heading) * (lineS + 30f - s);
        points.Add(new Vector3(MathF.Round(at.x, 3), 0f, MathF.Round(at.z, 3)));
        return CourseLine.Through(points, -1f);
    }

    // Take-off points of the fly props: the flight and a piece either side stay clear of every corner's square.
    private static List<float>? FlySpots(LevelRecipe recipe, List<float> corners, float lineS, LevelRandom rng)
    {
        var spots = new List<float>();
        for (var i = 0; i < recipe.FlyProps; i++)
        {
            var want = (lineS * (i + 1) / (recipe.FlyProps + 1)) + rng.Range(-3f, 3f);
            float? found = null;
            for (var d = 0; d < 40 && found is null; d++)
            {
                foreach (var f in new[] { want + d, want - d })
                {
                    // From the piece aimed at the prop to the piece laid at the landing.
                    var clear = f >= 8f && f + 15f <= lineS - 4f && corners.All(c => f + 15f < c - HalfWidth || f - 6f > c + HalfWidth)
                        && spots.All(o => MathF.Abs(o - f) > 22f);
                    if (clear)
                    {
                        found = f;
                        break;
                    }
                }
            }
            if (found is not { } spot)
                return null;
            spots.Add(spot);
        }
        spots.Sort();
        return spots;
    }

    /// <summary>
    /// A route along <paramref name="line"/>: weaving within <paramref name="reach"/> of it (a new aim every
    /// <paramref name="every"/> steps, each aim off by up to <paramref name="jitter"/> degrees), taking each corner in two
    /// swings, flying at each of <paramref name="flyAt"/>, until a piece ends past <paramref name="until"/>; each step
    /// lets its angle pass once with the chance <paramref name="pause"/>. Null when a turn would need a swing the preview never reaches.
    /// </summary>
    private static (List<RouteStep>? Route, List<FlyPropPlan> Props) Drive(CourseLine line, IReadOnlyList<float> corners, Vector3 start,
        float until, List<float> flyAt, float reach, int every, float maxWant, float maxSwing, float jitter, float pause, LevelRandom rng)
    {
        var steps = new List<RouteStep>();
        var props = new List<FlyPropPlan>();
        var cur = new Vector3(start.x, 0f, start.z + BornOffsetZ + PieceLength);
        var heading = 0f;
        var target = 0f;
        var fly = new Queue<float>(flyAt);
        var turn = 0;
        int Count() => pause > 0f && rng.Chance(pause) ? 1 : 0;
        while (steps.Count < 90)
        {
            var (_, s, u) = line.Locate(cur);
            if (s > until + 1f)
                break;
            var leg = line.LegAt(s);
            if (fly.Count > 0 && s >= fly.Peek() - PropReach)
            {
                fly.Dequeue();
                var aim = leg.Heading + Math.Clamp((MathF.Atan2(-u, PropReach) * 180f / MathF.PI) + rng.Range(-6f, 6f), -12f, 12f);
                var at = cur + (RouteSimulation.Direction(aim) * PropReach);
                var side = line.Locate(at).U;
                var prop = new FlyPropPlan(new Vector3(at.x, 0f, at.z), leg.Heading, PropRadius, new Vector3(-side * 0.5f, 0f, FlyDistance), 0f, 4f, 12f);
                props.Add(prop);
                steps.Add(new RouteStep(CourseLine.Turn(heading, aim), 0, Fly: true));
                heading = prop.LandingHeading;
                cur = prop.Landing(0f) + (RouteSimulation.Direction(heading) * PieceLength);
                continue;
            }
            var corner = turn < corners.Count ? corners[turn] : float.MaxValue;
            var left = corner - s;
            if (left <= 5.06f)
            {
                // The turn: one swing part of the way round, then square onto the next leg at offset w.
                turn++;
                var next = line.LegAt(corner + 1f).Heading;
                var way = MathF.Sign(CourseLine.Turn(leg.Heading, next));
                var w = Math.Clamp(rng.Range(-reach * 0.6f, reach * 0.6f), left - 3.76f, left - 1.37f);
                var a1 = MathF.Acos(Math.Clamp((left - w) / PieceLength, 0.34f, 0.94f)) * 180f / MathF.PI;
                var first = Step(CourseLine.Turn(heading, leg.Heading + (way * a1)));
                if (MathF.Abs(first) > 80f)
                    return (null, props);
                steps.Add(new RouteStep(first, Count()));
                heading += first;
                cur += RouteSimulation.Direction(heading) * PieceLength;
                var second = Step(CourseLine.Turn(heading, next));
                steps.Add(new RouteStep(second, Count()));
                heading += second;
                cur += RouteSimulation.Direction(heading) * PieceLength;
                continue;
            }
            // Back to the middle of the lane for the turn.
            var approaching = left < 14f;
            if (steps.Count % every == 0 || approaching)
                target = approaching ? 0f : rng.Range(-reach, reach);
            var ahead = line.At(s + 3.2f, target);
            var want = CourseLine.Yaw(ahead - cur) + (jitter > 0f ? rng.Range(-jitter, jitter) : 0f);
            var limit = approaching ? 15f : maxWant;
            want = leg.Heading + Math.Clamp(CourseLine.Turn(leg.Heading, want), -limit, limit);
            var swing = Math.Clamp(CourseLine.Turn(heading, want), -maxSwing, maxSwing);
            var far = cur + (RouteSimulation.Direction(heading + swing) * PieceLength);
            var farU = line.Locate(far).U;
            if (MathF.Abs(farU) > reach + 0.1f)
            {
                // Pull back into the lane: aim at its edge.
                var edge = MathF.Sign(farU) * reach;
                var rel = MathF.Asin(Math.Clamp((edge - u) / PieceLength, -0.7f, 0.7f)) * 180f / MathF.PI;
                swing = Math.Clamp(CourseLine.Turn(heading, leg.Heading + rel), -maxSwing, maxSwing);
            }
            swing = Step(swing);
            steps.Add(new RouteStep(swing, Count()));
            heading += swing;
            cur += RouteSimulation.Direction(heading) * PieceLength;
        }
        return (steps, props);
    }

    // The preview swings in steps of 3° (90°/s at 1/30 s) from ±90°: an angle on that grid is placed exactly, so a
    // replayed route does not drift from the drawn one.
    private static float Step(float swing) => MathF.Round(swing / RouteSimulation.FrameSwing) * RouteSimulation.FrameSwing;

    private static CourseBox Across(CourseLine course, float s, float u, float height, Vector3 size)
    {
        var at = course.At(s, u);
        var sideways = MathF.Abs(course.LegAt(s).Direction.x) > 0.5f;
        return new CourseBox(new Vector3(at.x, height, at.z), sideways ? new Vector3(size.z, size.y, size.x) : size);
    }

    private static List<Vector3> Waypoints(CourseLine course, List<float> corners, float lineS)
    {
        var marks = new List<float>();
        for (var s = 8f; s < lineS; s += 8f)
        {
            if (corners.All(c => MathF.Abs(c - s) > 2f))
                marks.Add(s);
        }
        marks.AddRange(corners);
        marks.Sort();
        marks.Add(lineS + 3f);
        return marks.Select(s => course.At(s, 0f)).ToList();
    }

    private static List<(float From, float To)> Platforms(LevelRecipe recipe, float lineS, List<float> corners, List<(float From, float To)> flights, LevelRandom rng)
    {
        var water = new List<(float From, float To)>(flights);
        for (var attempt = 0; attempt < 200 && water.Count < flights.Count + recipe.Gaps; attempt++)
        {
            var width = rng.Range(2f, MathF.Max(2f, recipe.GapWidth));
            var from = rng.Range(6f, lineS - 6f - width);
            var to = from + width;
            // A turn is always made on a platform, and every stretch of platform is at least 4 long.
            if (corners.Any(c => to > c - HalfWidth - 1.5f && from < c + HalfWidth + 1.5f))
                continue;
            if (water.Any(g => to > g.From - 4f && from < g.To + 4f))
                continue;
            water.Add((from, to));
        }
        water.Sort((a, b) => a.From.CompareTo(b.From));
        var platforms = new List<(float From, float To)>();
        var at = -4f;
        foreach (var (from, to) in water)
        {
            if (from - at > 1.5f)
                platforms.Add((at, from));
            at = to;
        }
        platforms.Add((MathF.Min(at, lineS - 2.5f), lineS + 20f));
        return platforms;
    }

    private static List<CourseBox> Obstacles(LevelRecipe recipe, LevelPlan plan, IReadOnlyList<RouteLeg> pieces, List<IReadOnlyList<RouteLeg>> computers, LevelRandom rng)
    {
        var placed = new List<CourseBox>();
        var course = plan.Course;
        for (var attempt = 0; attempt < 1500 && placed.Count < recipe.Obstacles; attempt++)
        {
            // Mostly where a press straight ahead would have gone; sometimes anywhere in the lane.
            float s, u;
            var k = rng.Range(1, pieces.Count);
            var p = pieces[k];
            if (rng.Chance(0.7f) && p.Swing is { } swing && MathF.Abs(swing) > 12f)
                (_, s, u) = course.Locate(p.Near + (RouteSimulation.Direction(p.Heading - swing) * rng.Range(2.2f, 3.6f)));
            else
                (s, u) = (rng.Range(6f, plan.LineS - 2.5f), rng.Range(-2.2f, 2.2f));
            var wide = rng.Chance(0.35f);
            // Inside the player's lane: its outer side stays 2 off the centre line, clear of the computer lanes.
            var half = wide ? 1f : 0.6f;
            u = Math.Clamp(u, -2f + half, 2f - half);
            var box = Across(course, s, u, 0.8f, new Vector3(wide ? 2f : 1.2f, 1.6f, 1.2f));
            if (s < 6f || s > plan.LineS - 2f || plan.Course.Corners.Any(c => MathF.Abs(c - s) < HalfWidth + 2f))
                continue;
            if (!plan.OnPlatform(s, 0.8f))
                continue;
            // Apart, so two never read as one wall.
            if (placed.Any(o => (new Vector3(o.Centre.x - box.Centre.x, 0f, o.Centre.z - box.Centre.z)).Magnitude < 3f))
                continue;
            // With the props: a fly step checked against no prop would count as a clash and keep every obstacle out.
            if (RouteSimulation.FirstClash(pieces, PieceLength, [box], plan.FlyProps, Clearance + 0.1f) is not null)
                continue;
            if (pieces.Any(q => box.GroundDistance(q.Near.x, q.Near.z) < 1f || box.GroundDistance(q.Far.x, q.Far.z) < 1f))
                continue;
            if (computers.Any(c => RouteSimulation.FirstBlocked(c, [box], 0.3f) is not null))
                continue;
            placed.Add(box);
        }
        return placed;
    }

    /// <summary>One fence's wall segments, each at most 6 long, following the course round its corners.</summary>
    public static IReadOnlyList<Vector3> FenceSegments(LevelPlan plan, int side)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var corners = plan.FencePoints(side);
        var points = new List<Vector3> { corners[0] };
        for (var i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            var n = Math.Max(1, (int)MathF.Ceiling((b - a).Magnitude / FenceStep));
            for (var j = 1; j <= n; j++)
                points.Add(a + ((b - a) * (j / (float)n)));
        }
        return points;
    }

    /// <summary>The wall segments between consecutive fence points as boxes: thickness 1, half a unit longer than the segment.</summary>
    public static IReadOnlyList<CourseBox> FenceBoxes(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var boxes = new List<CourseBox>();
        for (var i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var mid = (a + b) * 0.5f;
            var dx = MathF.Abs(b.x - a.x);
            var dz = MathF.Abs(b.z - a.z);
            boxes.Add(new CourseBox(new Vector3(mid.x, 3f, mid.z), dx > dz ? new Vector3(dx + 0.5f, 10f, 1f) : new Vector3(1f, 10f, dz + 0.5f)));
        }
        return boxes;
    }
}
