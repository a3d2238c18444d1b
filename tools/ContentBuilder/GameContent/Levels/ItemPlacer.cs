using ContentBuilder.Database;
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>
/// Puts the clothing pick-ups, coins and camera triggers into a plan whose routes are drawn. The player's items are the
/// best of the theme and lie where its route cannot drift far (the second and third pieces, and the piece after each landing);
/// each computer racer gets two or three weaker items on its own scripted route, so replaying the reference route wins
/// the show while a computer racer still scores.
/// </summary>
public static class ItemPlacer
{
    // A pick-up on one route stays this far from every other route (the player's route drifts by up to half a unit).
    private const float OtherRouteClearance = 1.6f;

    // The race ends when the first finisher stands on its place, and slower racers are put on theirs at once: a
    // computer racer's items lie in the first part of the course, which it has walked by then.
    private const float EarlyShare = 0.4f;

    /// <summary>The plan with its theme, items, coins and camera triggers.</summary>
    public static LevelPlan Place(LevelPlan plan, LevelRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(recipe);
        var rows = GameConfig.Clothing();
        var levels = GameConfig.Levels();
        var theme = levels[(recipe.Index - 1) % levels.Count].ThemeType;
        // A stream of its own, so the routes drawn before stay what they were.
        var rng = new LevelRandom((recipe.Seed * 31) + 17);
        var walks = plan.Racers.ToDictionary(r => r.Name, r => OutfitPrediction.WalkOf(plan, r));
        var player = plan.Racers[0];

        var playerItems = PlayerItems(rows, theme, rng.Chance(0.4f));
        var items = new List<ItemPlan>();
        var spots = PlayerSpots(plan, player, walks);
        for (var i = 0; i < playerItems.Count && i < spots.Count; i++)
            items.Add(new ItemPlan(playerItems[i].Name, playerItems[i].ClothingType, spots[i], player.Name));
        var playerTotal = OutfitPrediction.Predict(playerItems.Take(spots.Count).Select(r => r.Name), rows, theme).Scores;

        var used = new HashSet<string>(items.Select(i => i.Name));
        var computerItems = new List<ItemPlan>();
        for (var attempt = 0; attempt < 40; attempt++)
        {
            computerItems.Clear();
            var taken = new HashSet<string>(used);
            // Every computer racer scores, whichever of them finishes first and ends the race for the rest.
            var best = int.MaxValue;
            var beaten = false;
            foreach (var racer in plan.Racers.Skip(1))
            {
                var racerSpots = ComputerSpots(plan, racer, walks, rng.Range(2, 4));
                var chosen = ComputerPicks(rows, racerSpots.Count, taken, rng);
                for (var i = 0; i < chosen.Count; i++)
                    computerItems.Add(new ItemPlan(chosen[i].Name, chosen[i].ClothingType, racerSpots[i], racer.Name));
                var total = OutfitPrediction.Predict(chosen.Select(r => r.Name), rows, theme).Scores;
                best = Math.Min(best, total);
                beaten |= total > playerTotal;
            }
            if (!beaten && best > 0)
                break;
        }
        items.AddRange(computerItems);
        return plan with
        {
            Theme = theme,
            Items = items,
            Coins = Coins(plan, walks[player.Name], items, recipe.Coins),
            CameraTriggers = Bends(plan),
        };
    }

    private static List<ClothingRow> PlayerItems(IReadOnlyList<ClothingRow> rows, int theme, bool fullOutfit)
    {
        ClothingRow Best(int slot) => rows.Where(r => r.ClothingType == slot).OrderByDescending(r => OutfitPrediction.Score(r, theme)).ThenBy(r => r.Id).First();
        return fullOutfit ? [Best(1), Best(0), Best(4)] : [Best(1), Best(2), Best(3), Best(4)];
    }

    // Distinct slots, rows not used yet, drawn at random.
    private static List<ClothingRow> ComputerPicks(IReadOnlyList<ClothingRow> rows, int count, HashSet<string> taken, LevelRandom rng)
    {
        var picks = new List<ClothingRow>();
        var slots = new HashSet<int>();
        for (var tries = 0; tries < 200 && picks.Count < count; tries++)
        {
            var row = rows[rng.Range(0, rows.Count)];
            if (taken.Contains(row.Name) || !slots.Add(row.ClothingType))
                continue;
            // A full outfit and a top or pants would undo each other; keep a racer's set simple.
            if ((row.ClothingType == 0 && (slots.Contains(2) || slots.Contains(3))) || (row.ClothingType is 2 or 3 && slots.Contains(0)))
            {
                slots.Remove(row.ClothingType);
                continue;
            }
            taken.Add(row.Name);
            picks.Add(row);
        }
        return picks;
    }

    private static List<Vector3> PlayerSpots(LevelPlan plan, RacerPlan player, Dictionary<string, IReadOnlyList<(Vector3 From, Vector3 To)>> walks)
    {
        var pieces = RouteSimulation.Run(player.Start, player.Steps, plan.FlyProps, LevelGenerator.PieceLength, LevelGenerator.BornOffsetZ);
        // Not on the first piece: the start walks it, and a player who only starts must not be dressed.
        var spots = new List<Vector3> { On(pieces[1], 1.4f) };
        for (var i = 1; i < pieces.Count; i++)
        {
            if (pieces[i].Swing is null && plan.Along(pieces[i].Far) < plan.LineS - 2f)
                spots.Add(On(pieces[i], 2f));
        }
        spots.Add(On(pieces[2], 1.6f));
        spots.Add(On(pieces[1], 3.2f));
        spots.Add(On(pieces[2], 3.2f));
        return spots.Where(s => Clear(s, player.Name, walks) && plan.FlyProps.All(p => Ground(p.Position, s) > 2.5f)).ToList();
    }

    private static List<Vector3> ComputerSpots(LevelPlan plan, RacerPlan racer, Dictionary<string, IReadOnlyList<(Vector3 From, Vector3 To)>> walks, int count)
    {
        var pieces = RouteSimulation.Run(racer.Start, racer.Steps, [], LevelGenerator.PieceLength, LevelGenerator.BornOffsetZ);
        List<Vector3> Candidates(float share, bool platform) => pieces.Skip(1)
            .Select(p => On(p, 2f))
            .Where(s => plan.Along(s) < plan.LineS * share && (!platform || plan.OnPlatform(plan.Along(s), 0.7f)) && Clear(s, racer.Name, walks))
            .ToList();
        var candidates = Candidates(EarlyShare, true);
        // A short course may have no platform early on: then over a bridge, and a little further.
        if (candidates.Count < 2)
            candidates = Candidates(EarlyShare + 0.15f, false);
        var spots = new List<Vector3>();
        for (var j = 0; j < count && candidates.Count > 0; j++)
        {
            var spot = candidates[Math.Min(candidates.Count - 1, (j + 1) * candidates.Count / (count + 1))];
            if (!spots.Contains(spot))
                spots.Add(spot);
        }
        return spots;
    }

    private static List<CoinPlan> Coins(LevelPlan plan, IReadOnlyList<(Vector3 From, Vector3 To)> walk, List<ItemPlan> items, int count)
    {
        var candidates = walk.Skip(2)
            .Select(w => (w.From + w.To) * 0.5f)
            .Where(p => plan.Along(p) < plan.LineS - 2f && plan.OnPlatform(plan.Along(p), 0.6f)
                && items.All(i => Ground(i.Position, p) > 1.5f)
                && plan.FlyProps.All(f => Ground(f.Position, p) > 2.5f)
                && plan.Obstacles.All(o => o.GroundDistance(p.x, p.z) > 1f))
            .ToList();
        var coins = new List<CoinPlan>();
        for (var j = 0; j < count && candidates.Count > 0; j++)
        {
            var p = candidates[Math.Min(candidates.Count - 1, (j + 1) * candidates.Count / (count + 1))];
            if (coins.All(c => Ground(c.Position, p) > 0.5f))
                coins.Add(new CoinPlan(new Vector3(p.x, 0.8f, p.z), 5));
        }
        return coins;
    }

    // A trigger on the player's lane before each corner, across the course, with the heading after it.
    private static List<CameraTriggerPlan> Bends(LevelPlan plan) => plan.Course.Corners
        .Select(c => new CameraTriggerPlan(
            plan.Course.At(c - LevelGenerator.TriggerBack, 0f) + new Vector3(0f, 1f, 0f),
            Heading(plan.Course.HeadingAt(c + 1f)),
            Heading(plan.Course.HeadingAt(c - 1f))))
        .ToList();

    // 0 to 360, as the scene stores headings.
    private static float Heading(float yaw) => MathF.Round(((yaw % 360f) + 360f) % 360f, 3) % 360f;

    private static Vector3 On(RouteLeg piece, float along)
    {
        var d = piece.Far - piece.Near;
        var length = MathF.Sqrt((d.x * d.x) + (d.z * d.z));
        var t = length > 1e-5f ? MathF.Min(along, length) / length : 0f;
        return new Vector3(piece.Near.x + (d.x * t), 0f, piece.Near.z + (d.z * t));
    }

    private static bool Clear(Vector3 spot, string owner, Dictionary<string, IReadOnlyList<(Vector3 From, Vector3 To)>> walks) =>
        walks.Where(w => w.Key != owner).All(w => OutfitPrediction.Nearest(w.Value, spot, OutfitPrediction.Reach).Distance > OtherRouteClearance);

    private static float Ground(Vector3 a, Vector3 b) => MathF.Sqrt(((a.x - b.x) * (a.x - b.x)) + ((a.z - b.z) * (a.z - b.z)));
}
