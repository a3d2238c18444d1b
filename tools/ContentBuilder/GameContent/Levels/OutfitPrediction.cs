using ContentBuilder.Database;
using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>
/// Which pick-ups a racer walks through, and the score its outfit then gets, worked out as the race does it: slots are
/// exchanged as the outfit component exchanges them, and a full outfit counts as both top and pants.
/// </summary>
public static class OutfitPrediction
{
    /// <summary>Sideways reach at which a walking racer (capsule radius 0.35) touches a pick-up (half width 0.5).</summary>
    public const float Reach = 0.85f;

    /// <summary>A row's score for a theme: the score at the theme's place, else the first score.</summary>
    public static int Score(ClothingRow row, int theme)
    {
        ArgumentNullException.ThrowIfNull(row);
        var themes = (NumberList.TryParse(row.ThemeTypeArray, out _) ?? []).ToList();
        var scores = NumberList.TryParse(row.ScoreArray, out _) ?? [];
        var at = themes.IndexOf(theme);
        var index = at < 0 ? 0 : at;
        return index < scores.Count ? scores[index] : 0;
    }

    /// <summary>The stretches a racer walks: from its start along the first piece, then each piece from its near end (a flight is not walked).</summary>
    public static IReadOnlyList<(Vector3 From, Vector3 To)> Walk(Vector3 start, IReadOnlyList<RouteLeg> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        return pieces.Select((p, i) => (From: i == 0 ? new Vector3(start.x, 0f, start.z) : p.Near, To: p.Far)).ToList();
    }

    /// <summary>Sideways distance from a ground point to the walk, and how far along the walk it is reached first within <paramref name="reach"/>.</summary>
    public static (float Distance, float Along) Nearest(IReadOnlyList<(Vector3 From, Vector3 To)> walk, Vector3 point, float reach)
    {
        ArgumentNullException.ThrowIfNull(walk);
        var best = float.MaxValue;
        var walked = 0f;
        var firstAlong = float.NaN;
        foreach (var (from, to) in walk)
        {
            var d = new Vector3(to.x - from.x, 0f, to.z - from.z);
            var length = d.Magnitude;
            var along = length > 1e-5f ? Math.Clamp((((point.x - from.x) * d.x) + ((point.z - from.z) * d.z)) / length, 0f, length) : 0f;
            var dir = length > 1e-5f ? d / length : Vector3.Zero;
            var dx = from.x + (dir.x * along) - point.x;
            var dz = from.z + (dir.z * along) - point.z;
            var distance = MathF.Sqrt((dx * dx) + (dz * dz));
            if (distance < reach && float.IsNaN(firstAlong))
                firstAlong = walked + along;
            best = MathF.Min(best, distance);
            walked += length;
        }
        return (best, firstAlong);
    }

    /// <summary>The names of the pick-ups a walk touches, in the order it reaches them.</summary>
    public static IReadOnlyList<string> Passed(IReadOnlyList<(Vector3 From, Vector3 To)> walk, IEnumerable<(string Name, Vector3 Position)> items) =>
        items.Select(item => (item.Name, Nearest(walk, item.Position, Reach).Along))
            .Where(x => !float.IsNaN(x.Along))
            .OrderBy(x => x.Along)
            .Select(x => x.Name)
            .ToList();

    /// <summary>The score of the outfit after taking <paramref name="names"/> in order, from the default top and pants.</summary>
    public static PredictedScore Predict(IEnumerable<string> names, IReadOnlyList<ClothingRow> rows, int theme)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(rows);
        // Slot contents by name; null for a default or empty slot (neither scores).
        var worn = new string?[5];
        var have = new[] { false, false, true, true, false };
        foreach (var name in names)
        {
            var row = rows.FirstOrDefault(r => r.Name == name);
            if (row is null || row.ClothingType is < 0 or > 4)
                continue;
            var t = row.ClothingType;
            worn[t] = name;
            have[t] = true;
            if (t == 0)
            {
                have[2] = have[3] = false;
            }
            else if (t is 2 or 3)
            {
                have[0] = false;
                var other = t == 2 ? 3 : 2;
                if (!have[other])
                {
                    have[other] = true;
                    worn[other] = null;
                }
            }
        }
        int SlotScore(int slot) => have[slot] && worn[slot] is { } n && rows.FirstOrDefault(r => r.Name == n) is { } r ? Score(r, theme) : 0;
        var body = have[0] ? SlotScore(0) : SlotScore(2);
        var leg = have[0] ? SlotScore(0) : SlotScore(3);
        var head = SlotScore(1);
        var foot = SlotScore(4);
        return new PredictedScore(head + body + leg + foot, head, body, leg, foot);
    }

    /// <summary>Each racer's expected score in a plan, by racer name, walking its route (the player's reference route) up to the Line.</summary>
    public static IReadOnlyDictionary<string, PredictedScore> Predict(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var rows = GameConfig.Clothing();
        var items = plan.Items.Select(i => (i.Name, i.Position)).ToList();
        return plan.Racers.ToDictionary(r => r.Name, r => Predict(Passed(WalkOf(plan, r), items), rows, plan.Theme));
    }

    /// <summary>The walk of one racer of a plan up to the piece that touches the Line.</summary>
    public static IReadOnlyList<(Vector3 From, Vector3 To)> WalkOf(LevelPlan plan, RacerPlan racer)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(racer);
        var pieces = RouteSimulation.Run(racer.Start, racer.Steps, racer.IsPlayer ? plan.FlyProps : [], LevelGenerator.PieceLength, LevelGenerator.BornOffsetZ);
        return Walk(racer.Start, RouteSimulation.UntilLine(pieces, plan.Line) ?? pieces);
    }
}
