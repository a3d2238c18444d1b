/*
 * Lays a level plan out as scene objects: Build makes the manager and road sign first, then
 * fences, racers, scenery, pick-ups, triggers, finish and camera. The objects go into the active
 * scene and nothing is returned, so the order of calls in Build is the order of creation.
 * Positions along the course come from the plan's centre line, given a distance and a sideways
 * offset, and are then set to a height by Up. Scenery parts hang under group objects, while things
 * that play acts on, such as obstacles, the Line and the places, are mostly roots of their own.
 */
using System.Globalization;
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>Turns a level plan into the objects of its scene, in the active (authoring) scene.</summary>
public static class LevelSceneBuilder
{
    /// <summary>Name of the show point object.</summary>
    public const string ShowPointName = "ShowTimePos";

    /// <summary>Height of the direction tiles, on the platforms' top.</summary>
    public const float TileHeight = 0.02f;

    /// <summary>Builds every object of the level.</summary>
    public static void Build(LevelPlan plan, RaceArt art, RaceTemplates templates)
    {
        // The null checks run before the first object is made, so a null argument leaves the scene
        // untouched.
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(templates);
        // The manager is created before the racers, camera and road sign, because
        // LevelRule.WakeOrder demands that it wakes ahead of them. Keep it first when adding
        // objects.
        var manager = new SceneObject("LevelMgr");
        var level = manager.AddComponent<LevelMgr>();
        var show = RaceArt.Empty(ShowPointName, null, plan.ShowPoint);
        // Half a turn from the finish heading makes the show point face the arriving racers: a
        // finish straight at 90° gives 270°.
        show.Transform.LocalEulerAngles = new Vector3(0f, plan.FinishHeading + 180f, 0f);
        level.showTimeTrans = show;

        var sign = RaceArt.Empty("SignCenterPos", manager.Transform, plan.SignCenter);
        // Tiles stand one unit above the path's height: just on the platforms' top.
        sign.AddComponent<RoadSign>().groudHeight = TileHeight - 1f;
        // The mover stands at SignCenter and its waypoints hold only the points after that start.
        // AutoPlay is off so that it does not set off along the path by itself.
        var path = sign.AddComponent<TweenPathMover>();
        path.AutoPlay = false;
        path.Waypoints = [.. plan.Waypoints];
        sign.AddComponent<Arrow>().directionTemplate = templates.Arrow;
        // The template and the waypoints must be in place before Tiles runs at the end of Build,
        // since Tiles makes this same road sign draw its path.
        sign.GetComponent<RoadSign>()!.directionTemplate = templates.Arrow;
        Fence("AirLeftPos", manager.Transform, -1, plan, templates);
        Fence("AirRightPos", manager.Transform, 1, plan, templates);

        foreach (var racer in plan.Racers)
            Racer(racer, plan, art, templates);
        Course(plan, art, templates);
        Outfits.Pickups(plan, art);
        Coins(plan, art);
        CameraTriggers(plan);
        Tiles(plan, sign.GetComponent<RoadSign>()!);
        Finish(plan, art);
        Camera(plan);
    }

    // The fence follows the centre line's edge round every corner, outside all three lanes.
    private static void Fence(string name, Transform parent, int side, LevelPlan plan, RaceTemplates templates)
    {
        // The fence object stands on the first point and each child is stored as an offset from
        // it, so P0 is at zero. With points at z 2 and z 30, P1 gets a local z of 28. An empty
        // list would fail at segments[0].
        var segments = LevelGenerator.FenceSegments(plan, side);
        var fence = RaceArt.Empty(name, parent, segments[0]);
        var points = RaceArt.Empty("points", fence.Transform, Vector3.Zero);
        for (var i = 0; i < segments.Count; i++)
            RaceArt.Empty("P" + i.ToString(CultureInfo.InvariantCulture), points.Transform, segments[i] - segments[0]);
        var wall = fence.AddComponent<AirWall>();
        wall.PathParent = points;
        wall.airWallTemplate = templates.Wall;
        wall.Size = new Vector2(1f, 10f);
        wall.airGroudHeight = 2f;
        // Called last, once the path, template, size and height are set, so the wall is built from
        // complete settings.
        wall.CreateFenceWall();
    }

    /// <summary>
    /// Copies the racer template under a holder and fits it out from its plan. The template must
    /// carry AICharacter and CharacterAttributes, as a missing one throws here.
    /// </summary>
    private static void Racer(RacerPlan plan, LevelPlan level, RaceArt art, RaceTemplates templates)
    {
        var holder = new SceneObject("Racer" + plan.Name);
        var racer = EngineObject.Copy(templates.Racer, holder.Transform);
        racer.Name = plan.Name;
        racer.Tag = plan.Tag;
        racer.Transform.LocalPosition = plan.Start;
        racer.Transform.LocalRotation = Quaternion.Identity;
        racer.GetComponent<AICharacter>()!.aiType = plan.IsPlayer ? EnumAIType.kPlayer : EnumAIType.kOther;
        racer.GetComponent<CharacterAttributes>()!.nextMoment = level.NextMoment;
        var top = racer.Transform.Find("Player/want/defaultClothes");
        // A template without this child or its renderer just keeps its look. The index wraps
        // round: with 4 looks, Look 5 picks index 1.
        if (top?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.SharedMaterial = art.Material(RaceTemplates.BodyLooks[plan.Look % RaceTemplates.BodyLooks.Count]);
        Outfits.Wearables(racer, level, art);
        // The player is steered by input and gets no script, but the wearables above are added for
        // both kinds of racer.
        if (plan.IsPlayer)
            return;
        var script = racer.AddComponent<LevelPath>();
        script.nodes = plan.Steps.Select(s => new PathNode { swingAngle = s.SwingAngle, swingCount = s.SwingCount }).ToList();
    }

    private static void Coins(LevelPlan plan, RaceArt art)
    {
        var group = new SceneObject("Coins");
        for (var i = 0; i < plan.Coins.Count; i++)
        {
            // Only a position is planned for a coin, so its heading is found by locating that
            // point on the centre line and reading the course's heading there.
            var coin = RaceArt.Empty("coin" + i.ToString(CultureInfo.InvariantCulture), group.Transform, plan.Coins[i].Position);
            // Face-on to the camera, which looks along the course.
            coin.Transform.LocalEulerAngles = new Vector3(0f, plan.Course.HeadingAt(plan.Along(plan.Coins[i].Position)), 0f);
            var sphere = coin.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
            sphere.IsTrigger = true;
            coin.AddComponent<PropsCoin>().value = plan.Coins[i].Value;
            // The cylinder is squashed to 0.08 along its axis, then pitched 90° so the flat face,
            // not the rim, points along the course.
            art.Part("disc", coin.Transform, art.Cylinder, "prop_coin", Vector3.Zero, new Vector3(0.7f, 0.08f, 0.7f), pitch: 90f);
        }
    }

    private static void CameraTriggers(LevelPlan plan)
    {
        for (var i = 0; i < plan.CameraTriggers.Count; i++)
        {
            var t = plan.CameraTriggers[i];
            var trigger = RaceArt.Empty("CameraTrigger" + i.ToString(CultureInfo.InvariantCulture), null, t.Position);
            // Across the leg before the corner: any line into the corner passes through it.
            trigger.Transform.LocalEulerAngles = new Vector3(0f, t.Yaw, 0f);
            // The trigger is as wide as the whole course, so a racer in an outer lane cannot pass
            // beside it.
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f * LevelGenerator.HalfWidth, 4f, LevelGenerator.TriggerDepth);
            box.IsTrigger = true;
            var camera = trigger.AddComponent<CameraTrigger>();
            camera.angle = t.Angle;
            camera.duration = 1f;
        }
    }

    // The road sign lays its tiles as it would in play; only the tiles are kept, and none over water.
    private static void Tiles(LevelPlan plan, RoadSign sign)
    {
        var tiles = new SceneObject("DirectionTiles");
        sign.Init();
        sign.DrawPath(SignEnum.kCenter, tiles.Transform, 0f);
        // Loops over a copy of the list, so destroying tiles cannot disturb the loop.
        foreach (var tile in sign.arrowList.ToArray())
        {
            // A tile needs 0.5 of platform behind its position and 2.5 ahead. On a platform from 0
            // to 20, one at 17 stays (19.5 is inside) and one at 17.6 goes (20.1 is past the end).
            var s = plan.Along(tile.Transform.Position);
            if (!plan.Platforms.Any(p => s - 0.5f > p.From && s + 2.5f < p.To))
                EngineObject.DestroyNow(tile);
        }
        // The kept tiles live on under DirectionTiles; the sign itself must not hold on to them,
        // or to destroyed ones, after this authoring run.
        sign.arrowList.Clear();
        sign.navPath = [];
    }

    private static void Course(LevelPlan plan, RaceArt art, RaceTemplates templates)
    {
        var course = new SceneObject("Course");
        var points = plan.Course.Points;
        var (minX, maxX) = (points.Min(p => p.x), points.Max(p => p.x));
        var (minZ, maxZ) = (points.Min(p => p.z), points.Max(p => p.z));
        // The water covers the bounds of the course points plus 40 on each side in x and 30 in z.
        // Its top, at -2.9, lies below the platform bases, which end at -2.2.
        art.Part("water", course.Transform, art.Box, "course_water", new Vector3((minX + maxX) / 2f, -3f, (minZ + maxZ) / 2f), new Vector3(maxX - minX + 80f, 0.2f, maxZ - minZ + 60f));
        var legs = plan.Course.Legs;
        var n = 0;
        foreach (var (from, to) in plan.Platforms)
        {
            for (var k = 0; k < legs.Count; k++)
            {
                // Each leg draws its corner's square; the next one starts past it.
                var legFrom = k == 0 ? float.MinValue : legs[k].From + LevelGenerator.HalfWidth;
                var legTo = k == legs.Count - 1 ? float.MaxValue : legs[k].To + LevelGenerator.HalfWidth;
                // Cuts the platform to this leg's share. If HalfWidth were 7, with legs 0 to 40
                // and 40 to 70, a platform from 30 to 60 would become pieces 30 to 47 and 47 to
                // 60. The open ends of the first and last leg keep whatever reaches beyond them.
                var a = MathF.Max(from, legFrom);
                var b = MathF.Min(to, legTo);
                // Also drops legs the platform does not touch, where b - a is negative. The
                // counter has not moved yet, so part numbers stay consecutive.
                if (b - a < 0.05f)
                    continue;
                var id = n++.ToString(CultureInfo.InvariantCulture);
                var length = b - a;
                var centre = legs[k].At((a + b) / 2f, 0f);
                var yaw = legs[k].Heading;
                // Centred 0.3 down and 0.6 thick, the slab has its top at exactly height 0. The
                // base below runs from -0.6 to -2.2 and is slightly inset.
                art.Part("platform" + id, course.Transform, art.Box, "course_platform", centre + new Vector3(0f, -0.3f, 0f), new Vector3(14f, 0.6f, length), yaw);
                art.Part("platformBase" + id, course.Transform, art.Box, "course_platform_side", centre + new Vector3(0f, -1.4f, 0f), new Vector3(13.4f, 1.6f, length - 0.3f), yaw);
                // At a corner the inner edge stops where the next leg opens out of the square, and the square's far side gets one.
                var way = k + 1 < legs.Count ? MathF.Sign(CourseLine.Turn(legs[k].Heading, legs[k + 1].Heading)) : 0f;
                foreach (var side in new[] { -7.05f, 7.05f })
                {
                    // When the turn is to this side, the edge ends HalfWidth before the corner;
                    // otherwise it runs to the end of the piece. A piece starting past that point
                    // gives a negative length and gets no inner edge.
                    var end = way != 0f && MathF.Sign(side) == way ? MathF.Min(b, legs[k].To - LevelGenerator.HalfWidth) : b;
                    if (end - a > 0.05f)
                        art.Part("edge" + id, course.Transform, art.Box, "course_edge", legs[k].At((a + end) / 2f, side) + new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 0.6f, end - a), yaw);
                }
                // The cap is drawn only if the platform fills the whole corner square, with 0.01
                // allowed for rounding. Its width of 14.4 reaches the outer faces of both side
                // edges, 7.05 + 0.15 either way.
                if (way != 0f && b >= legs[k].To + LevelGenerator.HalfWidth - 0.01f)
                    art.Part("edge" + id, course.Transform, art.Box, "course_edge", legs[k].At(b + 0.15f, 0f) + new Vector3(0f, -0.2f, 0f), new Vector3(14.4f, 0.6f, 0.3f), yaw);
            }
        }
        // The start strip and arrows use fixed world coordinates, so they rely on the course
        // setting out along +z from near the origin.
        art.Part("startStrip", course.Transform, art.Box, "course_start", new Vector3(0f, 0.01f, 1.8f), new Vector3(14f, 0.02f, 0.6f));
        foreach (var lane in LevelGenerator.Lanes)
            EngineObject.Copy(templates.Arrow, course.Transform).Transform.LocalPosition = new Vector3(lane, 0.01f, 2.6f);

        for (var i = 0; i < plan.Obstacles.Count; i++)
        {
            var box = plan.Obstacles[i];
            var obstacle = new SceneObject("Obstacle" + i.ToString(CultureInfo.InvariantCulture)) { Tag = LevelMgr.TAG_OBSTRACTE };
            obstacle.Transform.LocalPosition = box.Centre;
            // The collider and the visible block share one size. The object is not turned, so the
            // planned size must already be along the world axes.
            obstacle.AddComponent<BoxCollider>().Size = box.Size;
            art.Part("block", obstacle.Transform, art.Box, "prop_obstacle", Vector3.Zero, box.Size);
            // The extra 0.02 lets the stripe stand 0.01 proud of each side face, so the two
            // surfaces do not flicker.
            art.Part("stripe", obstacle.Transform, art.Box, "prop_sign", new Vector3(0f, 0.25f, 0f), new Vector3(box.Size.x + 0.02f, 0.2f, box.Size.z + 0.02f));
        }
        foreach (var prop in plan.FlyProps)
        {
            var fly = EngineObject.Copy(templates.FlyProp, course.Transform);
            fly.Name = "prop_fly";
            fly.Transform.LocalPosition = prop.Position;
            fly.Transform.LocalEulerAngles = new Vector3(0f, prop.Yaw, 0f);
            var props = fly.GetComponent<PropsFly>()!;
            props.offsetPosition = prop.OffsetPosition;
            props.offsetAngle = prop.OffsetAngle;
            props.flyHeight = prop.FlyHeight;
            props.flySpeed = prop.FlySpeed;
            art.Part("landing", course.Transform, art.Cylinder, "course_start", prop.Landing(0.02f), new Vector3(1.6f, 0.02f, 1.6f));
        }

        var line = new SceneObject("Line") { Tag = LevelMgr.TAG_LINE };
        line.Transform.LocalPosition = plan.Line.Centre;
        var trigger = line.AddComponent<BoxCollider>();
        trigger.Size = plan.Line.Size;
        trigger.IsTrigger = true;
        var heading = plan.FinishHeading;
        // The finish is placed through the course and turned to its heading, as the last leg may
        // point anywhere after the turns. The round posts need no turning.
        art.Part("finishStrip", course.Transform, art.Box, "course_finish", Up(plan.Course.At(plan.LineS, 0f), 0.01f), new Vector3(14f, 0.02f, 1f), heading);
        foreach (var side in new[] { -6.8f, 6.8f })
            art.Part("post", course.Transform, art.Cylinder, "course_finish", Up(plan.Course.At(plan.LineS, side), 2f), new Vector3(0.35f, 4f, 0.35f));
        art.Part("banner", course.Transform, art.Box, "course_edge", Up(plan.Course.At(plan.LineS, 0f), 4.2f), new Vector3(14f, 0.8f, 0.2f), heading);
    }

    // The places, the catwalk and its lights stand along the finish straight, facing back the way the racers came.
    private static void Finish(LevelPlan plan, RaceArt art)
    {
        var finish = new SceneObject("Finish");
        var heading = plan.FinishHeading;
        for (var i = 0; i < plan.Places.Count; i++)
        {
            // Place names count from 1 while the list counts from 0, so Places[0] becomes
            // destPos1, the winner's, with its own podium material.
            var place = RaceArt.Empty("destPos" + (i + 1).ToString(CultureInfo.InvariantCulture), null, plan.Places[i]);
            place.Transform.LocalEulerAngles = new Vector3(0f, heading + 180f, 0f);
            art.Part("podium", finish.Transform, art.Cylinder, i == 0 ? "course_finish" : "course_edge", plan.Places[i] + new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 0.02f, 1.6f));
        }
        // The catwalk's centre is 13 past the Line, and At measures from there. The stage spans
        // 10.5 to 15.5 past the Line and the carpet 6.5 to 12.5, lying 0.01 higher where they
        // overlap.
        var s = plan.LineS + 13f;
        Vector3 At(float along, float side, float height) => Up(plan.Course.At(s + along, side), height);
        art.Part("stage", finish.Transform, art.Box, "catwalk_stage", At(0f, 0f, 0.01f), new Vector3(5f, 0.02f, 5f), heading);
        art.Part("carpet", finish.Transform, art.Box, "catwalk_carpet", At(-3.5f, 0f, 0.02f), new Vector3(1.8f, 0.02f, 6f), heading);
        art.Part("backdrop", finish.Transform, art.Box, "catwalk_backdrop", At(3f, 0f, 2.5f), new Vector3(9f, 5f, 0.4f), heading);
        foreach (var side in new[] { -3.5f, 3.5f })
        {
            art.Part("lightPole", finish.Transform, art.Cylinder, "catwalk_stage", At(2.2f, side, 1.8f), new Vector3(0.2f, 3.6f, 0.2f));
            art.Part("light", finish.Transform, art.Sphere, "catwalk_light", At(2.2f, side, 3.7f), new Vector3(0.6f, 0.6f, 0.6f));
        }
    }

    /// <summary>
    /// Replaces the point's height rather than adding to it.
    /// </summary>
    private static Vector3 Up(Vector3 ground, float height) => new(ground.x, height, ground.z);

    private static void Camera(LevelPlan plan)
    {
        // The tag is written with Engine in front because plain Camera in an expression would mean
        // this method.
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        // Racers[0] must be the player. From 10 up and 9 back, a 45° downward view meets the
        // start's height 1 unit ahead of the player.
        camera.Transform.LocalPosition = plan.Racers[0].Start + new Vector3(0f, 10f, -9f);
        camera.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.BackgroundColour = new Colour(0.56f, 0.8f, 0.98f, 1f);
        // The shop's preview models are drawn by their own camera only.
        lens.CullingMask = Layers.Everything & ~Layers.GetMask("Preview");
        // The portrait screen is narrow: at 75° (vertical) the outer lanes at x ±4 stay whole on screen from the start pose.
        lens.FieldOfView = 75f;
        var follow = camera.AddComponent<LevelCamera>();
        follow.cameraEndPosition = plan.CameraEndPosition;
        follow.cameraEndRotation = plan.CameraEndRotation;
    }
}
