using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>Makes a level's plan from its recipe: same recipe, same plan, to the last bit.</summary>
/// <remarks>
/// The player's reference route is drawn first, weaving through its lane; obstacles are then set where a straight
/// press would have led, clear of that route by a margin; fly props sit before wide gaps. The computer racers get
/// scripts of their own lanes that run past the Line.
/// </remarks>
public static class LevelGenerator
{
    /// <summary>Length of a piece, `leftNode` to `rightNode`.</summary>
    public const float PieceLength = 4f;

    /// <summary>The racers' `bornOffsetZ`.</summary>
    public const float BornOffsetZ = 0.5f;

    /// <summary>x of the player's lane and the two computer lanes.</summary>
    public static IReadOnlyList<float> Lanes { get; } = [0f, -4f, 4f];

    /// <summary>x of the fences beside the player's lane.</summary>
    public const float FenceX = 3.3f;

    /// <summary>Clearance kept between the reference route and any obstacle, fence or prop, past one frame of swing.</summary>
    public const float Clearance = 0.3f;

    private const float LaneReach = 1.3f;
    private const float PropRadius = 1.4f;
    private const float PropReach = 4.6f;
    private const float FlyDistance = 8f;

    /// <summary>The plan of a level.</summary>
    /// <exception cref="InvalidOperationException">The seed gives no clear route (the message names the level).</exception>
    public static LevelPlan Generate(LevelRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        string? last = null;
        for (var attempt = 0; attempt < 32; attempt++)
        {
            // A draw whose route grazes a fence or prop is thrown away; the next draw of the same seed is tried.
            var plan = Draw(recipe, new LevelRandom(recipe.Seed + (attempt * 7919)));
            var player = plan.Racers[0];
            var pieces = RouteSimulation.Run(player.Start, player.Steps, plan.FlyProps, PieceLength, BornOffsetZ);
            var reached = RouteSimulation.UntilLine(pieces, plan.Line);
            last = reached is null ? "the route misses the Line" : RouteSimulation.FirstClash(reached, PieceLength, [.. plan.Obstacles, .. FenceBoxes(plan.Fences)], plan.FlyProps, Clearance);
            if (last is null)
                return ItemPlacer.Place(plan, recipe);
        }
        throw new InvalidOperationException("no clear route in 32 draws; the last: " + last);
    }

    private static LevelPlan Draw(LevelRecipe recipe, LevelRandom rng)
    {
        var flyAt = FlySteps(recipe, rng);
        var (route, props) = PlayerRoute(recipe, flyAt, rng);
        var start = new Vector3(Lanes[0], 0f, 0f);
        var pieces = RouteSimulation.Run(start, route, props, PieceLength, BornOffsetZ);
        var lineZ = MathF.Floor(pieces[^1].Far.z) - 1.5f;
        var line = new CourseBox(new Vector3(0f, 5f, lineZ), new Vector3(18f, 12f, 1f));
        var gaps = props.Select(p => (From: p.Position.z + 1.6f, To: p.Landing(0f).z - 1.6f)).ToList();
        var platforms = Platforms(lineZ, gaps, rng);
        var fences = (Left: -FenceX, Right: FenceX, From: 2f, To: lineZ - 0.5f);
        var obstacles = Obstacles(recipe, pieces, props, platforms, fences, rng);

        var racers = new List<RacerPlan> { new("Player", "Player", start, route, 0) };
        for (var i = 1; i < Lanes.Count; i++)
        {
            var laneStart = new Vector3(Lanes[i], 0f, 0f);
            racers.Add(new RacerPlan("Other" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "Other", laneStart, ComputerScript(recipe, laneStart, lineZ, rng), i));
        }

        var waypoints = new List<Vector3>();
        for (var z = 8f; z < lineZ; z += 8f)
            waypoints.Add(new Vector3(0f, 0f, z));
        waypoints.Add(new Vector3(0f, 0f, lineZ + 3f));
        return new LevelPlan
        {
            Name = recipe.Name,
            Seed = recipe.Seed,
            Racers = racers,
            Obstacles = obstacles,
            FlyProps = props,
            Line = line,
            Platforms = platforms,
            SignCenter = new Vector3(0f, 0f, -1f),
            Waypoints = waypoints,
            Fences = fences,
            Places = [new Vector3(0f, 0f, lineZ + 7f), new Vector3(-2.6f, 0f, lineZ + 6.4f), new Vector3(2.6f, 0f, lineZ + 6.4f)],
            ShowPoint = new Vector3(0f, 0f, lineZ + 13f),
            // Past the finish banner, which would hide the places from in front of it; the places, the catwalk and the
            // backdrop's top all fit the 75° view at this pitch.
            CameraEndPosition = new Vector3(0f, 7.5f, lineZ + 0.5f),
            CameraEndRotation = new Vector3(35f, 0f, 0f),
            NextMoment = recipe.NextMoment,
        };
    }

    private static HashSet<int> FlySteps(LevelRecipe recipe, LevelRandom rng)
    {
        var steps = new HashSet<int>();
        for (var i = 0; i < recipe.FlyProps; i++)
        {
            var share = recipe.Pieces / (recipe.FlyProps + 1);
            steps.Add(Math.Max(2, (share * (i + 1)) + rng.Range(-1, 2)));
        }
        return steps;
    }

    private static (List<RouteStep> Route, List<FlyPropPlan> Props) PlayerRoute(LevelRecipe recipe, HashSet<int> flyAt, LevelRandom rng)
    {
        var steps = new List<RouteStep>();
        var props = new List<FlyPropPlan>();
        var cur = new Vector3(0f, 0f, BornOffsetZ + PieceLength);
        var heading = 0f;
        var target = 0f;
        for (var i = 0; i < recipe.Pieces; i++)
        {
            if (flyAt.Contains(i))
            {
                var aim = Math.Clamp((MathF.Atan2(-cur.x, PropReach) * 180f / MathF.PI) + rng.Range(-6f, 6f), -12f, 12f);
                var at = cur + (RouteSimulation.Direction(aim) * PropReach);
                var prop = new FlyPropPlan(new Vector3(at.x, 0f, at.z), 0f, PropRadius, new Vector3(-at.x * 0.5f, 0f, FlyDistance), 0f, 4f, 12f);
                props.Add(prop);
                steps.Add(new RouteStep(aim - heading, 0, Fly: true));
                cur = prop.Landing(0f) + (RouteSimulation.Direction(prop.LandingHeading) * PieceLength);
                heading = prop.LandingHeading;
                continue;
            }
            if (i % 2 == 0)
                target = rng.Range(-LaneReach, LaneReach);
            var want = Math.Clamp(MathF.Atan2(target - cur.x, 3.2f) * 180f / MathF.PI + rng.Range(-6f, 6f), -42f, 42f);
            var swing = Math.Clamp(want - heading, -70f, 70f);
            var far = cur + (RouteSimulation.Direction(heading + swing) * PieceLength);
            if (MathF.Abs(far.x) > LaneReach + 0.1f)
            {
                // Pull back into the lane: aim at its edge.
                var edge = MathF.Sign(far.x) * LaneReach;
                swing = Math.Clamp((MathF.Asin(Math.Clamp((edge - cur.x) / PieceLength, -0.7f, 0.7f)) * 180f / MathF.PI) - heading, -70f, 70f);
                far = cur + (RouteSimulation.Direction(heading + swing) * PieceLength);
            }
            steps.Add(new RouteStep(MathF.Round(swing), 0));
            heading += MathF.Round(swing);
            cur = cur + (RouteSimulation.Direction(heading) * PieceLength);
        }
        // Straight on to the Line: two more pieces, the last one crosses it.
        steps.Add(new RouteStep(MathF.Round(-heading), 0));
        steps.Add(new RouteStep(0f, 0));
        return (steps, props);
    }

    private static List<RouteStep> ComputerScript(LevelRecipe recipe, Vector3 start, float lineZ, LevelRandom rng)
    {
        var steps = new List<RouteStep>();
        var cur = new Vector3(start.x, 0f, BornOffsetZ + PieceLength);
        var heading = 0f;
        var target = start.x;
        while (cur.z < lineZ + 2f && steps.Count < 60)
        {
            if (steps.Count % 3 == 0)
                target = start.x + rng.Range(-1.2f, 1.2f);
            var want = Math.Clamp(MathF.Atan2(target - cur.x, 3.4f) * 180f / MathF.PI, -35f, 35f);
            var swing = MathF.Round(Math.Clamp(want - heading, -60f, 60f));
            var count = rng.Chance(recipe.ComputerPause) ? 1 : 0;
            steps.Add(new RouteStep(swing, count));
            heading += swing;
            cur += RouteSimulation.Direction(heading) * PieceLength;
        }
        steps.Add(new RouteStep(0f, 0)); // one spare: a script is never short by a rounding of the Line
        return steps;
    }

    private static List<(float From, float To)> Platforms(float lineZ, List<(float From, float To)> gaps, LevelRandom rng)
    {
        var platforms = new List<(float From, float To)> { (-4f, 3.5f) };
        var z = 3.5f;
        while (z < lineZ - 8f)
        {
            var gap = rng.Range(2f, 4.5f);
            var length = rng.Range(4f, 9f);
            platforms.Add((z + gap, MathF.Min(z + gap + length, lineZ - 4f)));
            z += gap + length;
        }
        platforms.Add((lineZ - 2.5f, lineZ + 20f));
        foreach (var (from, to) in gaps)
        {
            // A fly gap is open water from the prop to the landing.
            platforms = platforms.SelectMany(p => p.To <= from || p.From >= to
                ? new[] { p }
                : new[] { (p.From, from), (to, p.To) }.Where(q => q.Item2 - q.Item1 > 1.5f)).ToList();
        }
        return platforms;
    }

    private static List<CourseBox> Obstacles(LevelRecipe recipe, IReadOnlyList<RouteLeg> pieces, IReadOnlyList<FlyPropPlan> props, List<(float From, float To)> platforms, (float Left, float Right, float From, float To) fences, LevelRandom rng)
    {
        var placed = new List<CourseBox>();
        var fenceBoxes = FenceBoxes(fences);
        for (var attempt = 0; attempt < 400 && placed.Count < recipe.Obstacles; attempt++)
        {
            // Mostly where a press straight ahead would have gone; sometimes anywhere in the lane.
            Vector3 at;
            var k = rng.Range(1, pieces.Count);
            var p = pieces[k];
            if (rng.Chance(0.7f) && p.Swing is { } swing && MathF.Abs(swing) > 12f)
                at = p.Near + (RouteSimulation.Direction(p.Heading - swing) * rng.Range(2.2f, 3.6f));
            else
                at = new Vector3(rng.Range(-2.2f, 2.2f), 0f, rng.Range(6f, fences.To - 2f));
            var wide = rng.Chance(0.35f);
            var box = new CourseBox(new Vector3(Math.Clamp(at.x, -2.2f, 2.2f), 0.8f, at.z), new Vector3(wide ? 2f : 1.2f, 1.6f, 1.2f));
            if (box.Centre.z < 6f || box.Centre.z > fences.To - 1.5f)
                continue;
            if (!platforms.Any(q => box.Centre.z - 0.8f > q.From && box.Centre.z + 0.8f < q.To))
                continue;
            if (placed.Any(o => MathF.Abs(o.Centre.z - box.Centre.z) < 2.2f && MathF.Abs(o.Centre.x - box.Centre.x) < 2.4f))
                continue;
            if (RouteSimulation.FirstClash(pieces, PieceLength, [box], [], Clearance + 0.1f) is not null)
                continue;
            if (pieces.Any(q => box.GroundDistance(q.Near.x, q.Near.z) < 1f || box.GroundDistance(q.Far.x, q.Far.z) < 1f))
                continue;
            placed.Add(box);
        }
        _ = props;
        _ = fenceBoxes;
        return placed;
    }

    /// <summary>The fences as boxes for the clearance test: thickness 1, along z.</summary>
    public static IReadOnlyList<CourseBox> FenceBoxes((float Left, float Right, float From, float To) fences) =>
    [
        new CourseBox(new Vector3(fences.Left, 3f, (fences.From + fences.To) / 2f), new Vector3(1f, 10f, fences.To - fences.From)),
        new CourseBox(new Vector3(fences.Right, 3f, (fences.From + fences.To) / 2f), new Vector3(1f, 10f, fences.To - fences.From)),
    ];
}
