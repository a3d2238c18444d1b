namespace ContentBuilder.Database;

/// <summary>What the game needs of the configuration data beyond the table layout.</summary>
/// <param name="Racers">Racers in a level (the player and the computers): every level pays a reward for each rank.</param>
/// <param name="SceneExists">Whether a scene of that name is in the "Level" bundle; null when this build has no such bundle yet.</param>
public sealed record ConfigRules(int Racers, Func<string, bool>? SceneExists = null)
{
    /// <summary>Racers in every shipped level: the player and three computer racers.</summary>
    public const int ShippedRacers = 4;

    /// <summary>Level ids are this base plus the 1-based level index.</summary>
    public const int LevelIdBase = 10000;

    /// <summary>Feature-switch ids are this base plus the switch number.</summary>
    public const int SwitchIdBase = 10000;

    /// <summary>The longest theme text the level screen's panels are laid out for.</summary>
    public const int LongestNote = 24;

    /// <summary>The feature switches that must be present, by number, with their module names.</summary>
    public static IReadOnlyList<(int Number, string Module)> RequiredSwitches { get; } =
        [(1, "log"), (2, "skipAd"), (3, "enterGame"), (4, "iap"), (5, "rate")];

    /// <summary>The switch that lets the game leave the start scene; it must ship on.</summary>
    public const int EnterGameSwitch = 3;

    /// <summary>Names of the default top and pants every racer wears; no clothing item may take them.</summary>
    public static IReadOnlyList<string> ReservedClothingNames { get; } = ["defaultClothes", "defaultPants"];

    /// <summary>The scene name of a level index ("level007" for 7).</summary>
    public static string SceneName(int index) => "level" + index.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
}
