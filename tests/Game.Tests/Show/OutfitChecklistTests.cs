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
        static IEnumerable<SceneObject> Walk(SceneObject o) => new[] { o }.Concat(o.Transform.Children.SelectMany(c => Walk(c.Owner)));
        return scene.GetRootObjects().SelectMany(Walk).ToList();
    }

    [Theory]
    [MemberData(nameof(Mutations))]
    public void A_level_breaking_an_outfit_rule_stops_the_build(string mutation, string rule)
    {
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
                var name = All(s).First(o => o.CompareTag(LevelMgr.TAG_CLOTHES)).Name;
                EngineObject.DestroyNow(All(s).First(o => o.Name == "Other2").Transform.Find("Player/want/" + name)!.Owner);
            },
            "computer in the player's lane" => (_, s) => All(s).First(o => o.Name == "Other1").Transform.Position = new Vector3(0.2f, 0f, 0f),
            _ => null,
        };

        var error = Assert.Throws<ContentBuildException>(() => ContentPipeline.Build([new MaterialsSource(), new LevelsSource([s_first], plan, scene)]));

        Assert.All(error.Failures, f => Assert.Equal("level001", f.Asset));
        Assert.Contains(error.Failures, f => f.Message.Contains($"rule \"{rule}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_plan_dresses_each_computer_racer_below_the_reference_route()
    {
        foreach (var plan in LevelCatalog.All.Select(LevelGenerator.Generate))
        {
            var predicted = OutfitPrediction.Predict(plan);
            Assert.All(plan.Racers.Skip(1), r => Assert.InRange(predicted[r.Name].Scores, 1, predicted["Player"].Scores));
            Assert.NotEmpty(plan.Coins);
        }
    }

    [Fact]
    public void A_bend_of_the_centre_line_gets_a_trigger_facing_the_new_heading()
    {
        var plan = LevelGenerator.Generate(s_first);
        var bent = plan with { SignCenter = new Vector3(0f, 0f, -1f), Waypoints = [new Vector3(0f, 0f, 8f), new Vector3(-8f, 0f, 16f), new Vector3(-8f, 0f, 30f)] };

        var triggers = ItemPlacer.Place(bent, s_first).CameraTriggers;

        Assert.Equal([(new Vector3(0f, 1f, 8f), 315f), (new Vector3(-8f, 1f, 16f), 0f)], triggers.Select(t => (t.Position, MathF.Round(t.Angle, 3))));
        Assert.Empty(plan.CameraTriggers); // the shipped courses run straight
    }
}
