/*
 * Runs the content pipeline over generated levels and checks both directions: a level damaged on
 * purpose must stop the build, and the undamaged set must pass. Each theory case pairs a mutation
 * name with the rule expected to catch it. The test turns the name into either a plan hook, which
 * edits the LevelPlan, or a scene hook, which edits the Scene, and hands both to LevelsSource. The
 * ContentBuildException that Build throws is then searched for the level name and the rule. The
 * last test skips the pipeline and compares the generated plans with each other.
 */
using ContentBuilder;
using ContentBuilder.GameContent;
using ContentBuilder.GameContent.Levels;
using Engine;

namespace Game.Tests.Levels;

public sealed class LevelChecklistTests
{
    private static readonly LevelRecipe s_first = LevelCatalog.Recipe(1);

    private static ContentOutput Build(LevelsSource levels) => ContentPipeline.Build([new MaterialsSource(), levels]);

    public static TheoryData<string, string> Mutations => new()
    {
        { "second Player", LevelRule.OnePlayer },
        { "short script", LevelRule.ScriptCrossesLine },
        { "no destPos2", LevelRule.Places },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void A_broken_level_stops_the_build_naming_level_and_rule(string mutation, string rule)
    {
        // The name must match a Mutations entry exactly; a name known to neither switch leaves
        // both hooks null, so nothing is broken and Assert.Throws fails. The edits rebuild the
        // racer list by index and so rely on a plan with three racers.
        Func<LevelPlan, LevelPlan>? plan = mutation switch
        {
            "second Player" => p => p with { Racers = [p.Racers[0], p.Racers[1] with { Tag = "Player" }, p.Racers[2]] },
            "short script" => p => p with { Racers = [p.Racers[0], p.Racers[1] with { Steps = p.Racers[1].Steps.Take(2).ToList() }, p.Racers[2]] },
            _ => null,
        };
        // Only root objects are searched, and Single throws if destPos2 is missing or present
        // twice, so the case can't run on an unchanged scene.
        Action<string, Scene>? scene = mutation == "no destPos2"
            ? (_, s) => EngineObject.DestroyNow(s.GetRootObjects().Single(o => o.Name == "destPos2"))
            : null;

        var error = Assert.Throws<ContentBuildException>(() => Build(new LevelsSource([s_first], plan, scene)));

        // Exactly one failure is allowed, so a mutation that also trips a second rule fails here.
        var failure = Assert.Single(error.Failures);
        Assert.Equal("level001", failure.Asset);
        Assert.Contains($"rule \"{rule}\"", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// This recipe has to yield at least one corner, a CameraTrigger0 and an Obstacle0, because the
    /// turn mutations address them by index and name.
    /// </summary>
    private static readonly LevelRecipe s_turning = LevelCatalog.Recipe(3);

    public static TheoryData<string, string> TurnMutations => new()
    {
        { "gap at the turn", LevelRule.TurnOnPlatform },
        { "no trigger before the turn", LevelRule.TurnTrigger },
        { "trigger off the player's route", LevelRule.TurnTrigger },
        { "trigger keeps the old heading", LevelRule.TriggerHeading },
        { "obstacle on a computer lane", LevelRule.ComputerRouteClear },
    };

    /// <summary>
    /// Searches the roots and all their descendants depth first and returns the first match; First
    /// throws when nothing carries the name.
    /// </summary>
    private static SceneObject Named(Scene scene, string name)
    {
        static IEnumerable<SceneObject> Walk(SceneObject o) => new[] { o }.Concat(o.Transform.Children.SelectMany(c => Walk(c.Owner)));
        return scene.GetRootObjects().SelectMany(Walk).First(o => o.Name == name);
    }

    [Theory]
    [MemberData(nameof(TurnMutations))]
    public void A_turning_level_broken_at_its_turn_stops_the_build_naming_level_and_rule(string mutation, string rule)
    {
        // Splits the platform that spans the first corner and leaves 2 units of water on either
        // side of it. With the corner at 40, a platform from 30 to 60 becomes 30 to 38 and 42 to
        // 60. Platforms that don't span the corner pass through unchanged.
        Func<LevelPlan, LevelPlan>? plan = mutation == "gap at the turn"
            ? p => p with
            {
                Platforms = p.Platforms.SelectMany(q => q.From < p.Course.Corners[0] && q.To > p.Course.Corners[0]
                    ? new[] { (q.From, p.Course.Corners[0] - 2f), (p.Course.Corners[0] + 2f, q.To) }
                    : [q]).ToList(),
            }
            : null;
        Action<string, Scene>? scene = mutation switch
        {
            "no trigger before the turn" => (_, s) => EngineObject.DestroyNow(Named(s, "CameraTrigger0")),
            "trigger off the player's route" => (_, s) =>
            {
                // Still on the player's lane, but a post beside the line the reference route walks.
                var trigger = Named(s, "CameraTrigger0");
                trigger.GetComponent<BoxCollider>()!.Size = new Vector3(0.4f, 4f, 0.4f);
                trigger.Transform.Position += new Vector3(1.4f, 0f, 0f);
            },
            "trigger keeps the old heading" => (_, s) => Named(s, "CameraTrigger0").GetComponent<CameraTrigger>()!.angle = 0f,
            "obstacle on a computer lane" => (_, s) => Named(s, "Obstacle0").Transform.Position = new Vector3(LevelGenerator.Lanes[2], 0.8f, 20f),
            _ => null,
        };

        var error = Assert.Throws<ContentBuildException>(() => Build(new LevelsSource([s_turning], plan, scene)));

        // Each lane that turns over water is named; no other rule breaks.
        Assert.NotEmpty(error.Failures);
        Assert.All(error.Failures, f => Assert.Equal(s_turning.Name, f.Asset));
        Assert.All(error.Failures, f => Assert.Contains($"rule \"{rule}\"", f.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_level_passes_and_the_same_seed_gives_the_same_bytes()
    {
        var first = Build(new LevelsSource());
        var second = Build(new LevelsSource());
        // Comparing the keys first means the lookup below can't miss a path, and a file found only
        // in the second build is noticed too.
        Assert.Equal(first.Files.Keys, second.Files.Keys);
        foreach (var (path, bytes) in first.Files)
            Assert.Equal(bytes, second.Files[path]);
    }

    [Fact]
    public void Later_levels_are_longer_turn_and_fly_while_the_first_is_gentle()
    {
        var plans = LevelCatalog.All.Select(LevelGenerator.Generate).ToList();
        Assert.Empty(plans[0].FlyProps);
        Assert.All(plans.Skip(1), p => Assert.NotEmpty(p.FlyProps));
        Assert.True(plans[0].LineS < plans[^1].LineS);
        // The first level is straight; from the third on at least half turn, some twice, right and left both.
        Assert.Empty(plans[0].Course.Corners);
        var later = plans.Skip(2).ToList();
        // Doubling the count avoids integer division rounding the half down: of five later levels
        // three must turn, since 2 * 2 is less than 5.
        Assert.True(later.Count(p => p.Course.Corners.Count > 0) * 2 >= later.Count);
        Assert.Contains(later, p => p.Course.Corners.Count == 2);
        // Zipping the legs with themselves shifted by one pairs each leg with its successor, so
        // three legs give two turns and a straight course gives none.
        var turns = later.SelectMany(p => p.Course.Legs.Zip(p.Course.Legs.Skip(1), (a, b) => CourseLine.Turn(a.Heading, b.Heading))).ToList();
        Assert.All(turns, t => Assert.Equal(90f, MathF.Abs(t), 3));
        Assert.Contains(turns, t => t > 0f);
        Assert.Contains(turns, t => t < 0f);
        // Harder in turn: more water, obstacles and coins at the end of the set than at its start.
        static int Gaps(LevelPlan p) => p.Platforms.Count - 1;
        Assert.True(Gaps(plans[0]) < Gaps(plans[^1]) && plans[0].Obstacles.Count < plans[^1].Obstacles.Count && plans[0].Coins.Count < plans[^1].Coins.Count);
        Assert.Contains(plans, p => p.NextMoment == 0.5f);
        // Single throws if the plans differ in racer count, so this checks both that the count is
        // uniform and that it is three.
        Assert.Equal(3, plans.Select(p => p.Racers.Count).Distinct().Single());
    }
}
