using System.Globalization;
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>
/// Adds the race's meshes and templates, then one scene per level "level001".."level{N:D3}" to the bundle "level". A
/// level that breaks the checklist fails the build, naming the level and the rule. The reference player routes the
/// checklist plays are not shipped: tests draw them from the generator, which gives the same route for the same recipe.
/// </summary>
[ContentOrder(10)] // after the palette materials
public sealed class LevelsSource : IContentSource
{
    private readonly IReadOnlyList<LevelRecipe> m_recipes;
    private readonly Func<LevelPlan, LevelPlan>? m_changePlan;
    private readonly Action<string, Scene>? m_changeScene;

    /// <summary>Every shipped level.</summary>
    public LevelsSource()
        : this(LevelCatalog.All)
    {
    }

    /// <summary>Some levels, each plan or scene optionally changed before the checklist runs (to prove the checklist).</summary>
    public LevelsSource(IReadOnlyList<LevelRecipe> recipes, Func<LevelPlan, LevelPlan>? changePlan = null, Action<string, Scene>? changeScene = null)
    {
        m_recipes = recipes ?? throw new ArgumentNullException(nameof(recipes));
        m_changePlan = changePlan;
        m_changeScene = changeScene;
    }

    /// <summary>The asset path of a level scene.</summary>
    public static string ScenePath(string name) => $"Assets/Res/Level/{name}.scene";

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var art = RaceArt.Add(build);
        var templates = RaceTemplates.Add(build, art);
        foreach (var recipe in m_recipes)
        {
            LevelPlan plan;
            try
            {
                plan = LevelGenerator.Generate(recipe);
            }
            catch (InvalidOperationException ex)
            {
                build.Fail(recipe.Name, "the generator found no level for seed " + recipe.Seed.ToString(CultureInfo.InvariantCulture) + ": " + ex.Message);
                continue;
            }
            plan = m_changePlan?.Invoke(plan) ?? plan;
            var player = plan.Racers.First(r => r.IsPlayer || r == plan.Racers[0]);
            var failed = false;
            build.AddScene(StartSceneSource.Bundle, ScenePath(plan.Name), scene =>
            {
                LevelSceneBuilder.Build(plan, art, templates);
                m_changeScene?.Invoke(plan.Name, scene);
                foreach (var rule in LevelChecklist.Check(scene, player.Steps, plan.Theme))
                {
                    build.Fail(plan.Name, rule.ToString());
                    failed = true;
                }
            });
            if (!failed)
                build.Require("scene", StartSceneSource.Bundle + "@" + plan.Name);
        }
    }
}
