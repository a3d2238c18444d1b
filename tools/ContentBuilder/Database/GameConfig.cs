namespace ContentBuilder.Database;

/// <summary>
/// The shipped game data: twelve levels over six themes, twenty-five outfit pieces across the five slots with a score
/// per theme, the five feature switches, and an empty global table.
/// </summary>
public static class GameConfig
{
    /// <summary>The themes by number, with the bilingual text the level screen shows.</summary>
    public static IReadOnlyList<(int Theme, string Note)> Themes { get; } =
    [
        (1, "运动风 Sporty"),
        (2, "派对之夜 Party Night"),
        (3, "阳光海滩 Beach Day"),
        (4, "冰雪冬日 Snow Day"),
        (5, "街头潮流 Street Style"),
        (6, "童话公主 Fairy Tale"),
    ];

    /// <summary>Number of shipped levels.</summary>
    public const int LevelCount = 12;

    /// <summary>All four tables.</summary>
    public static ConfigTables Tables() => new(Clothing(), FuncSwitches(), [], Levels());

    /// <summary>The level rows: themes in turn, first-place rewards rising by 20 coins a level.</summary>
    public static IReadOnlyList<LevelRow> Levels()
    {
        var rows = new List<LevelRow>();
        for (var index = 1; index <= LevelCount; index++)
        {
            var (theme, note) = Themes[(index - 1) % Themes.Count];
            var first = 100 + ((index - 1) * 20);
            int[] rewards = [first, Round5(first * 0.6f), Round5(first * 0.4f), Round5(first * 0.2f)];
            rows.Add(new LevelRow
            {
                Id = ConfigRules.LevelIdBase + index,
                Scene = ConfigRules.SceneName(index),
                Type = 0,
                RewardArray = NumberList.Join(rewards),
                ThemeType = theme,
                Note = note,
            });
        }
        return rows;
    }

    /// <summary>The outfit pieces: each scores best for its own theme and a little for related ones.</summary>
    public static IReadOnlyList<ClothingRow> Clothing()
    {
        (string Name, int Slot, (int Theme, int Score)[] Scores)[] items =
        [
            ("tracksuit", 0, [(1, 9), (5, 6), (3, 3)]),
            ("partyGown", 0, [(2, 10), (6, 7)]),
            ("swimsuit", 0, [(3, 10), (1, 5)]),
            ("snowSuit", 0, [(4, 10), (1, 4)]),
            ("sportCap", 1, [(1, 8), (5, 6), (3, 4)]),
            ("partyHat", 1, [(2, 9), (6, 5)]),
            ("strawHat", 1, [(3, 9), (6, 3)]),
            ("woolBeanie", 1, [(4, 8), (5, 5)]),
            ("tiara", 1, [(6, 10), (2, 7)]),
            ("sportJersey", 2, [(1, 7), (5, 5)]),
            ("sequinTop", 2, [(2, 8), (6, 4)]),
            ("hawaiiShirt", 2, [(3, 8), (2, 4)]),
            ("puffyJacket", 2, [(4, 9), (5, 6)]),
            ("hoodie", 2, [(5, 8), (1, 5), (4, 4)]),
            ("princessTop", 2, [(6, 8), (2, 5)]),
            ("runningShorts", 3, [(1, 7), (3, 6)]),
            ("glitterSkirt", 3, [(2, 8), (6, 6)]),
            ("beachShorts", 3, [(3, 7), (1, 4)]),
            ("woolTrousers", 3, [(4, 7), (5, 3)]),
            ("baggyJeans", 3, [(5, 8), (4, 3)]),
            ("sneakers", 4, [(1, 8), (5, 7)]),
            ("glassSlippers", 4, [(6, 9), (2, 8)]),
            ("flipFlops", 4, [(3, 9), (1, 2)]),
            ("snowBoots", 4, [(4, 9), (5, 3)]),
            ("skateShoes", 4, [(5, 9), (1, 5)]),
        ];
        return items.Select((item, i) => new ClothingRow
        {
            Id = 10001 + i,
            Name = item.Name,
            ClothingType = item.Slot,
            ThemeTypeArray = NumberList.Join(item.Scores.Select(s => s.Theme)),
            ScoreArray = NumberList.Join(item.Scores.Select(s => s.Score)),
        }).ToList();
    }

    /// <summary>The feature switches: logging, ad skipping, purchases and rating off; entering the game on.</summary>
    public static IReadOnlyList<FuncSwitchRow> FuncSwitches() =>
        ConfigRules.RequiredSwitches.Select(s => new FuncSwitchRow
        {
            Id = ConfigRules.SwitchIdBase + s.Number,
            EnumType = s.Number,
            Module = s.Module,
            State = s.Number == ConfigRules.EnterGameSwitch ? 1 : 0,
        }).ToList();

    private static int Round5(float value) => (int)(MathF.Round(value / 5f) * 5f);
}
