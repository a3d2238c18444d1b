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
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(templates);
        var manager = new SceneObject("LevelMgr");
        var level = manager.AddComponent<LevelMgr>();
        var show = RaceArt.Empty(ShowPointName, null, plan.ShowPoint);
        show.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        level.showTimeTrans = show;

        var sign = RaceArt.Empty("SignCenterPos", manager.Transform, plan.SignCenter);
        // Tiles stand one unit above the path's height: just on the platforms' top.
        sign.AddComponent<RoadSign>().groudHeight = TileHeight - 1f;
        var path = sign.AddComponent<TweenPathMover>();
        path.AutoPlay = false;
        path.Waypoints = [.. plan.Waypoints];
        sign.AddComponent<Arrow>().directionTemplate = templates.Arrow;
        sign.GetComponent<RoadSign>()!.directionTemplate = templates.Arrow;
        Fence("AirLeftPos", manager.Transform, plan.Fences.Left, plan, templates);
        Fence("AirRightPos", manager.Transform, plan.Fences.Right, plan, templates);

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

    private static void Fence(string name, Transform parent, float x, LevelPlan plan, RaceTemplates templates)
    {
        var fence = RaceArt.Empty(name, parent, new Vector3(x, 0f, 0f));
        var points = RaceArt.Empty("points", fence.Transform, Vector3.Zero);
        var count = Math.Max(2, (int)MathF.Ceiling((plan.Fences.To - plan.Fences.From) / 6f) + 1);
        for (var i = 0; i < count; i++)
        {
            var z = plan.Fences.From + ((plan.Fences.To - plan.Fences.From) * i / (count - 1));
            RaceArt.Empty("P" + i.ToString(CultureInfo.InvariantCulture), points.Transform, new Vector3(0f, 0f, z));
        }
        var wall = fence.AddComponent<AirWall>();
        wall.PathParent = points;
        wall.airWallTemplate = templates.Wall;
        wall.Size = new Vector2(1f, 10f);
        wall.airGroudHeight = 2f;
        wall.CreateFenceWall();
    }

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
        if (top?.GetComponent<MeshRenderer>() is { } renderer)
            renderer.SharedMaterial = art.Material(RaceTemplates.BodyLooks[plan.Look % RaceTemplates.BodyLooks.Count]);
        Outfits.Wearables(racer, level, art);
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
            var coin = RaceArt.Empty("coin" + i.ToString(CultureInfo.InvariantCulture), group.Transform, plan.Coins[i].Position);
            var sphere = coin.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
            sphere.IsTrigger = true;
            coin.AddComponent<PropsCoin>().value = plan.Coins[i].Value;
            art.Part("disc", coin.Transform, art.Cylinder, "prop_coin", Vector3.Zero, new Vector3(0.7f, 0.08f, 0.7f), pitch: 90f);
        }
    }

    private static void CameraTriggers(LevelPlan plan)
    {
        for (var i = 0; i < plan.CameraTriggers.Count; i++)
        {
            var t = plan.CameraTriggers[i];
            var trigger = RaceArt.Empty("CameraTrigger" + i.ToString(CultureInfo.InvariantCulture), null, t.Position);
            trigger.Transform.LocalEulerAngles = new Vector3(0f, t.Angle, 0f);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(14f, 4f, 1f);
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
        foreach (var tile in sign.arrowList.ToArray())
        {
            var z = tile.Transform.Position.z;
            if (!plan.Platforms.Any(p => z - 0.5f > p.From && z + 2.5f < p.To))
                EngineObject.DestroyNow(tile);
        }
        sign.arrowList.Clear();
        sign.navPath = [];
    }

    private static void Course(LevelPlan plan, RaceArt art, RaceTemplates templates)
    {
        var course = new SceneObject("Course");
        art.Part("water", course.Transform, art.Box, "course_water", new Vector3(0f, -3f, plan.End / 2f), new Vector3(80f, 0.2f, plan.End + 60f));
        for (var i = 0; i < plan.Platforms.Count; i++)
        {
            var (from, to) = plan.Platforms[i];
            var id = i.ToString(CultureInfo.InvariantCulture);
            var length = to - from;
            var centre = (from + to) / 2f;
            art.Part("platform" + id, course.Transform, art.Box, "course_platform", new Vector3(0f, -0.3f, centre), new Vector3(14f, 0.6f, length));
            art.Part("platformBase" + id, course.Transform, art.Box, "course_platform_side", new Vector3(0f, -1.4f, centre), new Vector3(13.4f, 1.6f, length - 0.3f));
            foreach (var side in new[] { -7.05f, 7.05f })
                art.Part("edge" + id, course.Transform, art.Box, "course_edge", new Vector3(side, -0.2f, centre), new Vector3(0.3f, 0.6f, length));
        }
        art.Part("startStrip", course.Transform, art.Box, "course_start", new Vector3(0f, 0.01f, 1.8f), new Vector3(14f, 0.02f, 0.6f));
        foreach (var lane in LevelGenerator.Lanes)
            EngineObject.Copy(templates.Arrow, course.Transform).Transform.LocalPosition = new Vector3(lane, 0.01f, 2.6f);

        for (var i = 0; i < plan.Obstacles.Count; i++)
        {
            var box = plan.Obstacles[i];
            var obstacle = new SceneObject("Obstacle" + i.ToString(CultureInfo.InvariantCulture)) { Tag = LevelMgr.TAG_OBSTRACTE };
            obstacle.Transform.LocalPosition = box.Centre;
            obstacle.AddComponent<BoxCollider>().Size = box.Size;
            art.Part("block", obstacle.Transform, art.Box, "prop_obstacle", Vector3.Zero, box.Size);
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
        var z = plan.Line.Centre.z;
        art.Part("finishStrip", course.Transform, art.Box, "course_finish", new Vector3(0f, 0.01f, z), new Vector3(14f, 0.02f, 1f));
        foreach (var side in new[] { -6.8f, 6.8f })
            art.Part("post", course.Transform, art.Cylinder, "course_finish", new Vector3(side, 2f, z), new Vector3(0.35f, 4f, 0.35f));
        art.Part("banner", course.Transform, art.Box, "course_edge", new Vector3(0f, 4.2f, z), new Vector3(14f, 0.8f, 0.2f));
    }

    private static void Finish(LevelPlan plan, RaceArt art)
    {
        var finish = new SceneObject("Finish");
        for (var i = 0; i < plan.Places.Count; i++)
        {
            var place = RaceArt.Empty("destPos" + (i + 1).ToString(CultureInfo.InvariantCulture), null, plan.Places[i]);
            place.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            art.Part("podium", finish.Transform, art.Cylinder, i == 0 ? "course_finish" : "course_edge", plan.Places[i] + new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 0.02f, 1.6f));
        }
        var s = plan.ShowPoint;
        art.Part("stage", finish.Transform, art.Box, "catwalk_stage", new Vector3(0f, 0.01f, s.z), new Vector3(5f, 0.02f, 5f));
        art.Part("carpet", finish.Transform, art.Box, "catwalk_carpet", new Vector3(0f, 0.02f, s.z - 3.5f), new Vector3(1.8f, 0.02f, 6f));
        art.Part("backdrop", finish.Transform, art.Box, "catwalk_backdrop", new Vector3(0f, 2.5f, s.z + 3f), new Vector3(9f, 5f, 0.4f));
        foreach (var side in new[] { -3.5f, 3.5f })
        {
            art.Part("lightPole", finish.Transform, art.Cylinder, "catwalk_stage", new Vector3(side, 1.8f, s.z + 2.2f), new Vector3(0.2f, 3.6f, 0.2f));
            art.Part("light", finish.Transform, art.Sphere, "catwalk_light", new Vector3(side, 3.7f, s.z + 2.2f), new Vector3(0.6f, 0.6f, 0.6f));
        }
    }

    private static void Camera(LevelPlan plan)
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        camera.Transform.LocalPosition = plan.Racers[0].Start + new Vector3(0f, 10f, -9f);
        camera.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.BackgroundColour = new Colour(0.56f, 0.8f, 0.98f, 1f);
        // The portrait screen is narrow: at 75° (vertical) the outer lanes at x ±4 stay whole on screen from the start pose.
        lens.FieldOfView = 75f;
        var follow = camera.AddComponent<LevelCamera>();
        follow.cameraEndPosition = plan.CameraEndPosition;
        follow.cameraEndRotation = plan.CameraEndRotation;
    }
}
