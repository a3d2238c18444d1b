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

    /// <summary>The course's centre line: the player's lane, which the computer lanes run beside.</summary>
    public required CourseLine Course { get; init; }

    /// <summary>Distance along the centre line of the Line.</summary>
    public required float LineS { get; init; }

    /// <summary>Platforms as (from, to) distances along the centre line, across the whole course; the gaps between them are water.</summary>
    public required IReadOnlyList<(float From, float To)> Platforms { get; init; }

    /// <summary>"SignCenterPos": the start of the centre line, just behind the start.</summary>
    public required Vector3 SignCenter { get; init; }

    /// <summary>Waypoints of the centre line after "SignCenterPos", ending past the Line.</summary>
    public required IReadOnlyList<Vector3> Waypoints { get; init; }

    /// <summary>The invisible fences: their offset either side of the centre line, from and to a distance along it.</summary>
    public required (float Offset, float From, float To) Fences { get; init; }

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

    /// <summary>Where the course ends (the back of the finish platform), along the centre line.</summary>
    public float End => Platforms[^1].To;

    /// <summary>The heading of the finish straight.</summary>
    public float FinishHeading => Course.HeadingAt(LineS);

    /// <summary>Distance along the centre line of a ground point.</summary>
    public float Along(Vector3 point) => Course.Locate(point).S;

    /// <summary>Whether distance <paramref name="s"/> lies on a platform, <paramref name="margin"/> inside its ends.</summary>
    public bool OnPlatform(float s, float margin) => Platforms.Any(p => s - margin > p.From && s + margin < p.To);

    /// <summary>One fence's points: the centre line between the fence's ends, shifted by <paramref name="side"/> (-1 left, +1 right).</summary>
    public IReadOnlyList<Vector3> FencePoints(int side) => RoadSign.CalculateEdge(Course.Between(Fences.From, Fences.To), side * Fences.Offset);
}
