using System.Globalization;
using ContentBuilder.Database;

namespace ContentBuilder.GameContent;

/// <summary>What a level row needs of its scene: the scene is in the bundle "level" and every racer it places finds a reward.</summary>
public static class LevelSceneRules
{
    /// <summary>Every broken rule, naming the table and the row; <paramref name="racersByScene"/> maps each scene of the bundle to its racer count.</summary>
    public static IReadOnlyList<ConfigProblem> Check(IReadOnlyList<LevelRow> levels, IReadOnlyDictionary<string, int> racersByScene)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(racersByScene);
        var problems = new List<ConfigProblem>();
        foreach (var level in levels)
        {
            if (!racersByScene.TryGetValue(level.Scene, out var racers))
            {
                problems.Add(new(ConfigSchema.Level, level.Id, $"names the scene '{level.Scene}', which the \"Level\" bundle does not contain; add the scene or fix the name"));
                continue;
            }
            if (racers == 0)
            {
                problems.Add(new(ConfigSchema.Level, level.Id, $"names the scene '{level.Scene}', which places no racer; a level needs the player's racer at least"));
                continue;
            }
            var rewards = NumberList.TryParse(level.RewardArray, out _);
            if (rewards is not null && rewards.Count < racers)
                problems.Add(new(ConfigSchema.Level, level.Id, string.Create(CultureInfo.InvariantCulture,
                    $"pays rewards for {rewards.Count} ranks in rewardArray, but its scene '{level.Scene}' places {racers} racers; give one reward per rank")));
        }
        return problems;
    }
}
