using ContentBuilder.GameContent.Levels;

namespace Game.Tests.Harness;

/// <summary>A shipped level's plan and reference player route, drawn again from its recipe: the generator gives the same plan for the same recipe.</summary>
internal static class ReferenceRoute
{
    public static LevelPlan PlanOf(string level) =>
        LevelGenerator.Generate(LevelCatalog.All.FirstOrDefault(r => r.Name == level) ?? throw new InvalidOperationException($"no shipped level is named {level}"));
}
