using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>One racer of a level: its name, tag, start and script (the reference route for the player).</summary>
/// <param name="Name">The racer object's name.</param>
/// <param name="Tag">"Player" or "Other".</param>
/// <param name="Start">World position, facing +z.</param>
/// <param name="Steps">The computer racer's script, or the player's reference route.</param>
/// <param name="Look">Index of the racer's body colour.</param>
public sealed record RacerPlan(string Name, string Tag, Vector3 Start, IReadOnlyList<RouteStep> Steps, int Look)
{
    /// <summary>True for the player's racer.</summary>
    public bool IsPlayer => Tag == "Player";
}
