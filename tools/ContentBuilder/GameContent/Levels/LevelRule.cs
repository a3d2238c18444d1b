namespace ContentBuilder.GameContent.Levels;

/// <summary>A broken rule of the level checklist: which rule, and what is wrong.</summary>
public readonly record struct LevelRule(string Rule, string Message)
{
    /// <summary>Exactly one racer tagged "Player", of type player.</summary>
    public const string OnePlayer = "one Player";

    /// <summary>Every computer racer's script crosses the Line.</summary>
    public const string ScriptCrossesLine = "computer script crosses the Line";

    /// <summary>"destPos1".."destPosN", active, unique, at the racers' height.</summary>
    public const string Places = "destPos1..destPosN";

    /// <summary>`showTimeTrans` is set.</summary>
    public const string ShowPoint = "showTimeTrans set";

    /// <summary>"SignCenterPos" with a road sign and at least 2 points.</summary>
    public const string SignCenter = "SignCenterPos with 2 points";

    /// <summary>The level manager wakes before racers, camera and road sign.</summary>
    public const string WakeOrder = "wake order";

    /// <summary>The reference route is clear of obstacles and crosses the Line.</summary>
    public const string ReferenceRoute = "reference route";

    /// <summary>Every pick-up is named as a clothing row and worn, hidden, under every racer's "Player/want".</summary>
    public const string Pickups = "pick-ups are clothing rows every racer can wear";

    /// <summary>No pick-up lies on two racers' routes.</summary>
    public const string OneRoutePerItem = "no item on two routes";

    /// <summary>At least one pick-up scores for the level's theme.</summary>
    public const string ThemeItem = "an item scores for the theme";

    /// <summary>The reference route's outfit totals at least every computer racer's, so replaying it wins the show.</summary>
    public const string ReferenceWinsShow = "reference route wins the show";

    /// <summary>At least one computer racer's outfit scores above 0.</summary>
    public const string ComputerScores = "a computer racer scores";

    /// <summary>Every computer racer's placed pieces, up to the Line, keep clear of every obstacle and fence.</summary>
    public const string ComputerRouteClear = "computer routes clear";

    /// <summary>Every lane turns on a platform, never over a gap.</summary>
    public const string TurnOnPlatform = "turns on platforms";

    /// <summary>A camera trigger lies on the player's lane before each turn, and the reference route passes through it.</summary>
    public const string TurnTrigger = "a camera trigger before each turn";

    /// <summary>Each camera trigger's heading is the course's heading past it.</summary>
    public const string TriggerHeading = "trigger heading follows the course";

    /// <inheritdoc/>
    public override string ToString() => $"rule \"{Rule}\": {Message}";
}
