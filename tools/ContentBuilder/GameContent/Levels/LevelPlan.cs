using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>Everything a generated level holds, in world units, before it becomes a scene.</summary>
public sealed record LevelPlan
{
    /// <summary>Scene name ("level001").</summary>
    public required string Name { get; init; }

    /// <summary>The seed it was made from.</summary>
    public required int Seed { get; init; }

    /// <summary>The player first, then the computer racers.</summary>
    public required IReadOnlyList<RacerPlan> Racers { get; init; }

    /// <summary>Obstacles tagged "Obstracte" in the player's lane.</summary>
    public required IReadOnlyList<CourseBox> Obstacles { get; init; }

    /// <summary>Fly props (none on a gentle level).</summary>
    public required IReadOnlyList<FlyPropPlan> FlyProps { get; init; }

    /// <summary>The finish-line trigger across every lane.</summary>
    public required CourseBox Line { get; init; }

    /// <summary>Platforms as (start z, end z) across the whole course; the gaps between them are water.</summary>
    public required IReadOnlyList<(float From, float To)> Platforms { get; init; }

    /// <summary>"SignCenterPos": the start of the centre line, just behind the start.</summary>
    public required Vector3 SignCenter { get; init; }

    /// <summary>Waypoints of the centre line after "SignCenterPos", ending past the Line.</summary>
    public required IReadOnlyList<Vector3> Waypoints { get; init; }

    /// <summary>The invisible fences: x of the left and right one, from z to z.</summary>
    public required (float Left, float Right, float From, float To) Fences { get; init; }

    /// <summary>"destPos1".."destPosN" in place order; each faces the camera.</summary>
    public required IReadOnlyList<Vector3> Places { get; init; }

    /// <summary>The catwalk's show point.</summary>
    public required Vector3 ShowPoint { get; init; }

    /// <summary>The camera's end pose over the catwalk.</summary>
    public required Vector3 CameraEndPosition { get; init; }

    /// <summary>The camera's end rotation (Euler degrees).</summary>
    public required Vector3 CameraEndRotation { get; init; }

    /// <summary>The racers' `nextMoment`.</summary>
    public required float NextMoment { get; init; }

    /// <summary>The level row's theme, against which the outfits are scored.</summary>
    public int Theme { get; init; }

    /// <summary>Clothing pick-ups, each on one racer's route.</summary>
    public IReadOnlyList<ItemPlan> Items { get; init; } = [];

    /// <summary>Coins on the player's route.</summary>
    public IReadOnlyList<CoinPlan> Coins { get; init; } = [];

    /// <summary>Camera triggers at the bends of the centre line (none on a straight course).</summary>
    public IReadOnlyList<CameraTriggerPlan> CameraTriggers { get; init; } = [];

    /// <summary>Where the course ends (the back of the finish platform).</summary>
    public float End => Platforms[^1].To;
}
