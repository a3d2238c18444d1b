/*
 * Flattens a scene into one list of objects and tests it against the level rules, adding each
 * failure to one shared list so that a single run reports them together. Each computer racer's
 * script and the player's reference route are replayed with RouteSimulation and cut at the Line.
 * The resulting walks go into a dictionary keyed by racer, which the outfit and turn checks read,
 * so those two must run after the replays. Where a part is missing, checks that depend on it are
 * skipped or use a fallback, and the missing part is reported by the rule that owns it.
 */
using System.Globalization;
using System.Reflection;
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>Checks a built level scene before it is saved; every broken rule is returned, each naming its rule.</summary>
public static class LevelChecklist
{
    /// <summary>The broken rules of a level scene, given its reference player route and its theme; empty when the level is sound.</summary>
    public static IReadOnlyList<LevelRule> Check(Scene scene, IReadOnlyList<RouteStep> reference, int themeType)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(reference);
        var all = scene.GetRootObjects().SelectMany(Descendants).ToList();
        var broken = new List<LevelRule>();
        var racers = all.Select(o => o.GetComponent<AICharacter>()).OfType<AICharacter>().ToList();
        // Either mark is enough. A racer typed kOther but tagged as the player is counted here and
        // still goes through the computer racer checks below.
        var players = racers.Where(r => r.aiType == EnumAIType.kPlayer || r.Owner.CompareTag(LevelMgr.TAG_PLAYER)).ToList();
        if (players.Count != 1)
            broken.Add(new(LevelRule.OnePlayer, $"{players.Count} racers are tagged or typed \"Player\"; a level has exactly one"));

        // Only the first tagged object is looked at, in the parent-first order of Descendants. If
        // it has no BoxCollider, the Line counts as missing.
        var line = all.FirstOrDefault(o => o.CompareTag(LevelMgr.TAG_LINE))?.GetComponent<BoxCollider>();
        // Stays null without a Line, so the crossing tests below are skipped instead of adding a
        // second failure for each racer.
        CourseBox? lineBox = line is null ? null : BoxOf(line);
        if (lineBox is null)
            broken.Add(new(LevelRule.ScriptCrossesLine, "no box trigger tagged \"Line\""));
        var blockers = all.Where(o => o.CompareTag(LevelMgr.TAG_OBSTRACTE)).Select(o => o.GetComponent<BoxCollider>()).OfType<BoxCollider>().Select(BoxOf).ToList();
        var props = all.Select(o => o.GetComponent<PropsFly>()).OfType<PropsFly>().Select(PropOf).ToList();

        foreach (var racer in racers.Where(r => r.aiType == EnumAIType.kOther))
        {
            var bridge = racer.Owner.GetComponent<BridgeController>();
            var script = racer.Owner.GetComponent<LevelPath>();
            if (bridge is null || script is null)
            {
                broken.Add(new(LevelRule.ScriptCrossesLine, $"'{racer.Owner.Name}' has no {(bridge is null ? "BridgeController" : "LevelPath")}"));
                continue;
            }
            // Both ends of the swing range are allowed, and -1 means that no node lies outside it.
            // The range is tested here because the replay is given only angles and counts, not the
            // bridge's limits.
            var outside = script.nodes.FindIndex(n => n.swingAngle < bridge.swingFromAngle || n.swingAngle > bridge.swingToAngle);
            var steps = script.nodes.Select(n => new RouteStep(n.swingAngle, n.swingCount)).ToList();
            // The prop list is empty because computer racers are replayed without flying, just as
            // LevelGenerator does when it plans them.
            var pieces = RouteSimulation.Run(racer.Transform.Position, steps, [], PieceLength(bridge), bridge.bornOffsetZ);
            // A node out of range is reported alone: the racer stops there, so where the rest of
            // its script would lead means nothing.
            if (outside >= 0)
                broken.Add(new(LevelRule.ScriptCrossesLine, $"'{racer.Owner.Name}' node {outside} lies outside the swing range, so the racer stops there"));
            else if (lineBox is { } box)
            {
                // UntilLine gives null when no piece gets there, otherwise the pieces up to the
                // crossing. Only those are tested against obstacles, so a script may run on into
                // anything past the Line. The margin is 0 here, while the generator demands 0.1 of
                // its own plans.
                if (RouteSimulation.UntilLine(pieces, box) is not { } crossing)
                    broken.Add(new(LevelRule.ScriptCrossesLine, $"'{racer.Owner.Name}' ends at ({Number(pieces[^1].Far.x)}, {Number(pieces[^1].Far.z)}) with {steps.Count} nodes, short of the Line at ({Number(box.Centre.x)}, {Number(box.Centre.z)})"));
                else if (RouteSimulation.FirstBlocked(crossing, blockers, 0f) is { } blocked)
                    broken.Add(new(LevelRule.ComputerRouteClear, $"'{racer.Owner.Name}' {blocked}"));
            }
        }

        CheckPlaces(all, racers, broken);
        var manager = all.Select(o => o.GetComponent<LevelMgr>()).OfType<LevelMgr>().FirstOrDefault();
        if (manager?.showTimeTrans is null)
            broken.Add(new(LevelRule.ShowPoint, manager is null ? "no LevelMgr" : "LevelMgr.showTimeTrans is not set"));
        CheckSign(manager, broken);
        CheckWakeOrder(broken);

        // Walks by racer. One that could not be replayed has no entry, and CheckOutfits then
        // counts its total as 0.
        var walks = new Dictionary<AICharacter, IReadOnlyList<(Vector3 From, Vector3 To)>>();
        foreach (var racer in racers.Where(r => r.aiType == EnumAIType.kOther))
        {
            // Skipped without a message, since the first loop has already reported the missing
            // component.
            if (racer.Owner.GetComponent<BridgeController>() is not { } bridge || racer.Owner.GetComponent<LevelPath>() is not { } script)
                continue;
            var steps = script.nodes.Select(n => new RouteStep(n.swingAngle, n.swingCount)).ToList();
            var pieces = RouteSimulation.Run(racer.Transform.Position, steps, [], PieceLength(bridge), bridge.bornOffsetZ);
            // A route that never reaches the Line is kept whole, so its pick-ups can still be
            // judged.
            walks[racer] = OutfitPrediction.Walk(racer.Transform.Position, lineBox is { } l ? RouteSimulation.UntilLine(pieces, l) ?? pieces : pieces);
        }

        // With several players the first is still replayed, so route faults show up beside the
        // OnePlayer failure. The outfit comparison and the trigger crossing test do need exactly
        // one player.
        if (players.Count >= 1 && lineBox is { } lineOfPlayer)
        {
            var player = players[0];
            var bridge = player.Owner.GetComponent<BridgeController>();
            var length = bridge is null ? 1f : PieceLength(bridge);
            // An InvalidOperationException from the replay becomes a broken rule carrying its
            // message. The walk is stored last, so the player then has no entry in walks.
            try
            {
                var pieces = RouteSimulation.Run(player.Transform.Position, reference, props, length, bridge?.bornOffsetZ ?? 0f);
                var reached = RouteSimulation.UntilLine(pieces, lineOfPlayer);
                if (reached is null)
                    broken.Add(new(LevelRule.ReferenceRoute, $"{reference.Count} steps end at z {pieces[^1].Far.z.ToString("0.#", CultureInfo.InvariantCulture)}, short of the Line"));
                else if (RouteSimulation.FirstClash(reached, length, blockers, props, LevelGenerator.Clearance) is { } clash)
                    broken.Add(new(LevelRule.ReferenceRoute, clash));
                walks[player] = OutfitPrediction.Walk(player.Transform.Position, reached ?? pieces);
            }
            catch (InvalidOperationException ex)
            {
                broken.Add(new(LevelRule.ReferenceRoute, ex.Message));
            }
        }
        // Needs the finished walks of the computer racers and the player, so it cannot move above
        // the replays.
        CheckOutfits(all, racers, players.Count == 1 ? players[0] : null, walks, themeType, broken);
        if (CentreLine(manager) is { } course)
        {
            var playerWalk = players.Count == 1 && walks.TryGetValue(players[0], out var w) ? w : null;
            CheckTurns(all, course, playerWalk, broken);
        }
        return broken;
    }

    // A trigger counts for a turn when it lies this far or less before the corner.
    private const float TriggerReach = 12f;

    /// <summary>
    /// The course runs from the sign's own position through the saved waypoints. Distances start at
    /// 0 here but at -1 in the generator, so compare only differences along the course, as
    /// CheckTurns does.
    /// </summary>
    private static CourseLine? CentreLine(LevelMgr? manager)
    {
        var sign = manager is null ? null : LevelMgr.FindChild(manager.Transform, "SignCenterPos");
        if (sign?.GetComponent<TweenPathMover>() is not { } mover)
            return null;
        var points = new[] { sign.Position }.Concat(mover.Waypoints).ToList();
        try
        {
            return CourseLine.Through(points, 0f);
        }
        catch (ArgumentException)
        {
            return null; // the sign rule has reported it
        }
    }

    private static void CheckTurns(List<SceneObject> all, CourseLine course, IReadOnlyList<(Vector3 From, Vector3 To)>? playerWalk, List<LevelRule> broken)
    {
        // Platform parts are found by name prefix, case included, and need a MeshRenderer.
        // Renaming them in the scene builder would make every turn seem to be over water.
        var platforms = all.Where(o => o.Name.StartsWith("platform", StringComparison.Ordinal) && !o.Name.StartsWith("platformBase", StringComparison.Ordinal)
            && o.GetComponent<MeshRenderer>() is not null).Select(Footprint).ToList();
        var triggers = all.Select(o => o.GetComponent<CameraTrigger>()).OfType<CameraTrigger>().ToList();
        var legs = course.Legs;
        // Corner k joins leg k to leg k + 1, so a straight course with one leg has nothing to
        // check here.
        for (var k = 0; k + 1 < legs.Count; k++)
        {
            var corner = legs[k].End;
            var at = $"turn {k} at ({Number(corner.x)}, {Number(corner.z)})";
            // Each lane round the corner, from a little before it to a little after.
            foreach (var lane in LevelGenerator.Lanes)
            {
                // Element 1 is the lane's own corner, shifted on both legs. For a course that runs
                // up z to (0, 40) and then along +x, lane 4 bends at (4, 36), and the points
                // tested are (4, 33), (4, 36) and (7, 36).
                var bend = RoadSign.CalculateEdge([legs[k].Start, corner, legs[k + 1].End], lane)[1];
                Vector3[] points = [bend - (legs[k].Direction * 3f), bend, bend + (legs[k + 1].Direction * 3f)];
                // A ground distance of 0 or less means inside a footprint. Take(1) limits the
                // report to the first wet point of each lane.
                foreach (var wet in points.Where(p => !platforms.Any(f => f.GroundDistance(p.x, p.z) <= 0f)).Take(1))
                    broken.Add(new(LevelRule.TurnOnPlatform, $"{at}: lane {Number(lane)} turns over water at ({Number(wet.x)}, {Number(wet.z)})"));
            }
            // A trigger belongs to this corner if it lies on the leg leading in, at most 1.5 to
            // the side. With a corner at 40, positions from 28 up to but not including 40 count.
            var before = triggers.Where(t =>
            {
                var (leg, along, side) = course.Locate(t.Transform.Position);
                return leg == k && along < legs[k].To && along >= legs[k].To - TriggerReach && MathF.Abs(side) <= 1.5f;
            }).ToList();
            // One crossed trigger is enough when several qualify. Without a player walk only the
            // trigger's presence is tested.
            if (before.Count == 0)
                broken.Add(new(LevelRule.TurnTrigger, $"{at} has no camera trigger on the player's lane in the {Number(TriggerReach)} before it"));
            else if (playerWalk is not null && !before.Any(t => t.Owner.GetComponent<BoxCollider>() is { } box && Crosses(playerWalk, BoxOf(box))))
                broken.Add(new(LevelRule.TurnTrigger, $"{at}: the reference route misses its camera trigger '{before[0].Owner.Name}'"));
        }
        foreach (var trigger in triggers)
        {
            var (leg, along, _) = course.Locate(trigger.Transform.Position);
            // Within 12 of the end of its leg a trigger must already point along the next leg;
            // elsewhere, and on the last leg, along its own.
            var next = leg + 1 < legs.Count && legs[leg].To - along <= TriggerReach ? leg + 1 : leg;
            var expected = legs[next].Heading;
            // Compared as a turn between headings, with 1° of tolerance. The message brings the
            // heading into 0 to 360, so -90 is shown as 270.
            if (MathF.Abs(CourseLine.Turn(expected, trigger.angle)) > 1f)
                broken.Add(new(LevelRule.TriggerHeading, $"'{trigger.Owner.Name}' swings the camera to {Number(trigger.angle)}°, but the course heads {Number(((expected % 360f) + 360f) % 360f)}° past it"));
        }
    }

    private static bool Crosses(IReadOnlyList<(Vector3 From, Vector3 To)> walk, CourseBox box)
    {
        foreach (var (from, to) in walk)
        {
            // Samples lie at most 0.25 apart, far less than the generator's trigger depth of 5: a
            // piece 4 long gives 16 intervals and 17 points. The minimum of 1 avoids dividing by
            // zero on a segment of no length.
            var n = Math.Max(1, (int)MathF.Ceiling((to - from).Magnitude / 0.25f));
            for (var i = 0; i <= n; i++)
            {
                var p = from + ((to - from) * (i / (float)n));
                if (box.GroundDistance(p.x, p.z) <= 0f)
                    return true;
            }
        }
        return false;
    }

    // The ground footprint of a platform part, turned by its heading.
    private static CourseBox Footprint(SceneObject part)
    {
        var t = part.Transform;
        var yaw = t.EulerAngles.y * MathF.PI / 180f;
        // Gives the upright box around the turned part, taking its scale as its size. A part of 14
        // by 20 at 90° becomes 20 by 14; at angles between the right ones the box is larger than
        // the part.
        var (c, s) = (MathF.Abs(MathF.Cos(yaw)), MathF.Abs(MathF.Sin(yaw)));
        var size = t.LossyScale;
        return new CourseBox(t.Position, new Vector3((c * size.x) + (s * size.z), size.y, (s * size.x) + (c * size.z)));
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    // A pick-up lies on a route when it is within reach of it, with room for the player's drift of up to half a unit.
    private const float RouteSlack = 0.6f;

    private static void CheckOutfits(List<SceneObject> all, List<AICharacter> racers, AICharacter? player,
        Dictionary<AICharacter, IReadOnlyList<(Vector3 From, Vector3 To)>> walks, int themeType, List<LevelRule> broken)
    {
        var rows = ContentBuilder.Database.GameConfig.Clothing();
        var pickups = all.Where(o => o.CompareTag(LevelMgr.TAG_CLOTHES)).ToList();
        foreach (var pickup in pickups)
        {
            // The name is the key to both the clothing row and the racers' wardrobe objects, so a
            // pick-up without a row skips the remaining tests.
            if (rows.All(r => r.Name != pickup.Name))
            {
                broken.Add(new(LevelRule.Pickups, $"the pick-up '{pickup.Name}' names no clothing row"));
                continue;
            }
            foreach (var racer in racers)
            {
                // Each racer, the player included, needs a matching object under this path, and it
                // must start inactive.
                var worn = racer.Transform.Find("Player/want/" + pickup.Name);
                if (worn is null)
                    broken.Add(new(LevelRule.Pickups, $"'{racer.Owner.Name}' has no \"Player/want/{pickup.Name}\""));
                else if (worn.Owner.ActiveSelf)
                    broken.Add(new(LevelRule.Pickups, $"'{racer.Owner.Name}' starts wearing '{pickup.Name}'"));
            }
            // The search limit and the comparison use the same widened reach. An item on no route
            // is allowed; only sharing one between racers breaks the rule.
            var on = walks.Where(w => OutfitPrediction.Nearest(w.Value, pickup.Transform.Position, OutfitPrediction.Reach + RouteSlack).Distance < OutfitPrediction.Reach + RouteSlack)
                .Select(w => w.Key.Owner.Name).ToList();
            if (on.Count > 1)
                broken.Add(new(LevelRule.OneRoutePerItem, $"'{pickup.Name}' lies on the routes of {string.Join(" and ", on)}"));
        }
        if (!pickups.Any(p => rows.FirstOrDefault(r => r.Name == p.Name) is { } row && (NumberList(row.ThemeTypeArray).Contains(themeType))))
            broken.Add(new(LevelRule.ThemeItem, $"no pick-up scores for theme {themeType.ToString(CultureInfo.InvariantCulture)}"));

        var items = pickups.Select(p => (p.Name, p.Transform.Position)).ToList();
        // Scores what the walk passes over. Passed is called without RouteSlack, so an item can
        // count as lying on a route above and still add nothing here.
        int Total(AICharacter racer) => walks.TryGetValue(racer, out var walk)
            ? OutfitPrediction.Predict(OutfitPrediction.Passed(walk, items), rows, themeType).Scores
            : 0;
        var computers = racers.Where(r => r.aiType == EnumAIType.kOther).Select(r => (Racer: r, Total: Total(r))).ToList();
        if (player is not null)
        {
            var own = Total(player);
            // A tie passes: only a computer total strictly above the player's is reported.
            foreach (var (racer, total) in computers.Where(c => c.Total > own))
                broken.Add(new(LevelRule.ReferenceWinsShow, $"'{racer.Owner.Name}' totals {total.ToString(CultureInfo.InvariantCulture)}, above the reference route's {own.ToString(CultureInfo.InvariantCulture)}"));
        }
        // The count is tested first because All is true for an empty list, which would report a
        // level without computer racers.
        if (computers.Count > 0 && computers.All(c => c.Total <= 0))
            broken.Add(new(LevelRule.ComputerScores, "every computer racer's outfit totals 0"));
    }

    /// <summary>
    /// Text that does not parse gives an empty list, so such a row matches no theme.
    /// </summary>
    private static List<int> NumberList(string text) => [.. ContentBuilder.Database.NumberList.TryParse(text, out _) ?? []];

    /// <summary>Horizontal distance from `leftNode` to `rightNode` of the placed piece.</summary>
    public static float PieceLength(BridgeController bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        var fragment = bridge.insFragmentTemplate?.GetComponent<BridgeFragment>();
        // Any missing link, from the template to either node, gives a length of 1.
        if (fragment?.leftNode is not { } left || fragment.rightNode is not { } right)
            return 1f;
        var d = right.Transform.Position - left.Transform.Position;
        return MathF.Sqrt((d.x * d.x) + (d.z * d.z));
    }

    private static void CheckPlaces(List<SceneObject> all, List<AICharacter> racers, List<LevelRule> broken)
    {
        // The first racer's height is the standard for the finishing places.
        var height = racers.Count > 0 ? racers[0].Transform.Position.y : 0f;
        // One place per racer, numbered from 1: three racers need destPos1, destPos2 and destPos3.
        // Each place reports only its first fault.
        for (var i = 1; i <= racers.Count; i++)
        {
            var name = "destPos" + i.ToString(CultureInfo.InvariantCulture);
            var found = all.Where(o => o.Name == name).ToList();
            if (found.Count != 1)
                broken.Add(new(LevelRule.Places, $"{found.Count} objects are named \"{name}\"; each place has exactly one"));
            else if (!found[0].ActiveSelf)
                broken.Add(new(LevelRule.Places, $"\"{name}\" is inactive"));
            else if (MathF.Abs(found[0].Transform.Position.y - height) > 0.01f)
                broken.Add(new(LevelRule.Places, $"\"{name}\" stands at height {found[0].Transform.Position.y:0.##}, not the racers' {height:0.##}"));
        }
    }

    private static void CheckSign(LevelMgr? manager, List<LevelRule> broken)
    {
        var sign = manager is null ? null : LevelMgr.FindChild(manager.Transform, "SignCenterPos");
        var mover = sign?.GetComponent<TweenPathMover>();
        if (sign?.GetComponent<RoadSign>() is null || mover is null)
        {
            broken.Add(new(LevelRule.SignCenter, "no \"SignCenterPos\" under the LevelMgr with a RoadSign and a waypoint path"));
            return;
        }
        // A squared distance under 1e-8 means closer than 0.0001. A repeated first point would
        // give the centre line a segment of no length.
        if (mover.Waypoints.Length > 0 && (mover.Waypoints[0] - sign.Position).SqrMagnitude < 1e-8f)
            broken.Add(new(LevelRule.SignCenter, "the saved waypoints start with \"SignCenterPos\" itself; the road sign adds it when it starts"));
        var points = new[] { sign.Position }.Concat(mover.Waypoints).ToList();
        if (points.Count < 2)
            broken.Add(new(LevelRule.SignCenter, "the centre line has fewer than 2 points"));
        for (var i = 2; i < points.Count; i++)
        {
            var a = points[i - 1] - points[i - 2];
            var b = points[i] - points[i - 1];
            // A cross product near zero means parallel and a negative dot product means opposite.
            // Steps of (0, 0, 8) and (0, 0, -8) give 0 and -64 and are reported; a square turn has
            // a large cross product and passes.
            if (Vector3.Cross(a, b).SqrMagnitude < 1e-8f && Vector3.Dot(a, b) < 0f)
                broken.Add(new(LevelRule.SignCenter, $"segments {i - 1} and {i} of the centre line run exactly back on each other"));
        }
    }

    /// <summary>
    /// Reads attributes of the types, not the scene, so the outcome is the same for every level.
    /// </summary>
    private static void CheckWakeOrder(List<LevelRule> broken)
    {
        var manager = OrderOf(typeof(LevelMgr));
        foreach (var type in new[] { typeof(AICharacter), typeof(LevelCamera), typeof(RoadSign) })
        {
            // Equal orders fail too, because the rule asks for a strictly later wake. A type
            // without the attribute counts as 0.
            if (OrderOf(type) <= manager)
                broken.Add(new(LevelRule.WakeOrder, $"{type.Name} wakes at order {OrderOf(type)}, not after LevelMgr ({manager})"));
        }
    }

    private static int OrderOf(Type type) => type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;

    private static CourseBox BoxOf(BoxCollider box)
    {
        var b = box.Bounds;
        return new CourseBox(b.center, b.size);
    }

    private static FlyPropPlan PropOf(PropsFly prop)
    {
        // The collider's radius is scaled by x alone, and a prop without a SphereCollider gets
        // radius 0.
        var radius = (prop.Owner.GetComponent<SphereCollider>()?.Radius ?? 0f) * prop.Transform.LossyScale.x;
        return new FlyPropPlan(prop.Transform.Position, prop.Transform.LocalEulerAngles.y, radius, prop.offsetPosition, prop.offsetAngle, prop.flyHeight, prop.flySpeed);
    }

    /// <summary>
    /// Yields a parent before its children, depth first. The lookups that take the first match in
    /// Check depend on this order.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var d in Descendants(child.Owner))
                yield return d;
        }
    }
}
