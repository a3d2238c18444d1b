/*
 * Tests the outfit rules of the level build from both sides. One theory breaks the first level,
 * either in its plan or in its built scene, and expects ContentPipeline.Build to throw with the
 * matching rule named. The other tests generate unbroken plans and check the predicted scores and
 * the camera triggers directly, without running the build.
 */
using ContentBuilder;
using ContentBuilder.GameContent;
using ContentBuilder.GameContent.Levels;
using Engine;

namespace Game.Tests.Show;

// The level checklist's outfit rules: each broken level stops the build naming the rule.
public sealed class OutfitChecklistTests
{
    private static readonly LevelRecipe s_first = LevelCatalog.Recipe(1);

    public static TheoryData<string, string> Mutations => new()
    {
        { "unknown pick-up", LevelRule.Pickups },
        { "wearable missing", LevelRule.Pickups },
        { "computer in the player's lane", LevelRule.OneRoutePerItem },
        { "theme nobody dresses for", LevelRule.ThemeItem },
        { "player's items gone", LevelRule.ReferenceWinsShow },
        { "computer items gone", LevelRule.ComputerScores },
    };

    private static IEnumerable<SceneObject> All(Scene scene)
    {
        // Lists a parent before its children, so First picks the topmost match; ToList takes a
        // snapshot, so a caller may destroy objects afterwards.
        static IEnumerable<SceneObject> Walk(SceneObject o) => new[] { o }.Concat(o.Transform.Children.SelectMany(c => Walk(c.Owner)));
        return scene.GetRootObjects().SelectMany(Walk).ToList();
    }

    [Theory]
    [MemberData(nameof(Mutations))]
    public void A_level_breaking_an_outfit_rule_stops_the_build(string mutation, string rule)
    {
        // Each mutation name matches one arm in just one of the two switches, and the other
        // delegate stays null. A name in neither would leave the level unbroken.
        Func<LevelPlan, LevelPlan>? plan = mutation switch
        {
            "theme nobody dresses for" => p => p with { Theme = 99 },
            "player's items gone" => p => p with { Items = p.Items.Where(i => i.Racer != "Player").ToList() },
            "computer items gone" => p => p with { Items = p.Items.Where(i => i.Racer == "Player").ToList() },
            _ => null,
        };
        Action<string, Scene>? scene = mutation switch
        {
            "unknown pick-up" => (_, s) => All(s).First(o => o.CompareTag(LevelMgr.TAG_CLOTHES)).Name = "cape",
            "wearable missing" => (_, s) =>
            {
                // The wearable under Player/want bears the pick-up's name, so the name is read
                // first and then used to remove that one child from Other2.
                var name = All(s).First(o => o.CompareTag(LevelMgr.TAG_CLOTHES)).Name;
                EngineObject.DestroyNow(All(s).First(o => o.Name == "Other2").Transform.Find("Player/want/" + name)!.Owner);
            },
            "computer in the player's lane" => (_, s) => All(s).First(o => o.Name == "Other1").Transform.Position = new Vector3(0.2f, 0f, 0f),
            _ => null,
        };

        var error = Assert.Throws<ContentBuildException>(() => ContentPipeline.Build([new MaterialsSource(), new LevelsSource([s_first], plan, scene)]));

        // Only the mutated level may fail; the materials built beside it must not add failures.
        Assert.All(error.Failures, f => Assert.Equal("level001", f.Asset));
        Assert.Contains(error.Failures, f => f.Message.Contains($"rule \"{rule}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_plan_dresses_each_computer_racer_below_the_reference_route()
    {
        foreach (var plan in LevelCatalog.All.Select(LevelGenerator.Generate))
        {
            var predicted = OutfitPrediction.Predict(plan);
            // Both ends count: a computer racer must score at least 1 and may at most equal the
            // player.
            Assert.All(plan.Racers.Skip(1), r => Assert.InRange(predicted[r.Name].Scores, 1, predicted["Player"].Scores));
            Assert.NotEmpty(plan.Coins);
        }
    }

    // A right turn from +z heads 90°, a left one 270°; after two right turns the course runs back along -z (180°).
    [Theory]
    [InlineData(1, new float[0])]
    [InlineData(3, new[] { 90f })]
    [InlineData(4, new[] { 270f })]
    [InlineData(6, new[] { 90f, 0f })]
    [InlineData(11, new[] { 90f, 180f })]
    public void Each_turn_gets_a_trigger_on_the_players_lane_before_it_with_the_heading_after_it(int level, float[] angles)
    {
        var plan = LevelGenerator.Generate(LevelCatalog.Recipe(level));

        // Comparing whole sequences also fixes the trigger count, so the loop can index by angles;
        // level 1 has no turns and skips it.
        Assert.Equal(angles, plan.CameraTriggers.Select(t => t.Angle));
        for (var k = 0; k < angles.Length; k++)
        {
            var (leg, along, side) = plan.Course.Locate(plan.CameraTriggers[k].Position);
            Assert.Equal(k, leg);
            // Trigger k stands on leg k, TriggerBack short of the corner that ends it. Its Yaw is
            // the heading of that leg, while Angle is the heading after the corner: in level 6 the
            // second trigger has Angle 0 but stands on the leg entered at 90.
            Assert.Equal(plan.Course.Corners[k] - LevelGenerator.TriggerBack, along, 3);
            Assert.Equal(0f, side, 3);
            Assert.Equal(plan.Course.Legs[k].Heading, plan.CameraTriggers[k].Yaw, 3);
        }
    }
}
