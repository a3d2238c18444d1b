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
        Func<LevelPlan, LevelPlan>? plan = mutation switch
        {
            "second Player" => p => p with { Racers = [p.Racers[0], p.Racers[1] with { Tag = "Player" }, p.Racers[2]] },
            "short script" => p => p with { Racers = [p.Racers[0], p.Racers[1] with { Steps = p.Racers[1].Steps.Take(2).ToList() }, p.Racers[2]] },
            _ => null,
        };
        Action<string, Scene>? scene = mutation == "no destPos2"
            ? (_, s) => EngineObject.DestroyNow(s.GetRootObjects().Single(o => o.Name == "destPos2"))
            : null;

        var error = Assert.Throws<ContentBuildException>(() => Build(new LevelsSource([s_first], plan, scene)));

        var failure = Assert.Single(error.Failures);
        Assert.Equal("level001", failure.Asset);
        Assert.Contains($"rule \"{rule}\"", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_level_passes_and_the_same_seed_gives_the_same_bytes()
    {
        var first = Build(new LevelsSource());
        var second = Build(new LevelsSource());
        Assert.Equal(first.Files.Keys, second.Files.Keys);
        foreach (var (path, bytes) in first.Files)
            Assert.Equal(bytes, second.Files[path]);
    }

    [Fact]
    public void Later_levels_are_longer_and_fly_while_the_first_is_gentle()
    {
        var plans = LevelCatalog.All.Select(LevelGenerator.Generate).ToList();
        Assert.Empty(plans[0].FlyProps);
        Assert.All(plans.Skip(1), p => Assert.NotEmpty(p.FlyProps));
        Assert.True(plans[0].Line.Centre.z < plans[^1].Line.Centre.z);
        Assert.Contains(plans, p => p.NextMoment == 0.5f);
        Assert.Equal(3, plans.Select(p => p.Racers.Count).Distinct().Single());
    }
}
