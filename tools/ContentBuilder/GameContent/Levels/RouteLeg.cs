using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>One piece of a simulated route: its near and far end on the ground, heading, and the swing it was placed at.</summary>
/// <param name="Near">Near end (the pivot).</param>
/// <param name="Far">Far end: where the racer walks to (the prop, for a piece aimed at one).</param>
/// <param name="Heading">Degrees, yaw = atan2(x, z).</param>
/// <param name="Swing">Swing relative to the previous piece's heading; null for pieces nobody swung (the first, a landing).</param>
/// <param name="Step">Index of the route step that placed it; -1 for the first piece and landings.</param>
/// <param name="Aimed">Aimed at a fly prop: it ends at the prop and the racer flies from there.</param>
public readonly record struct RouteLeg(Vector3 Near, Vector3 Far, float Heading, float? Swing, int Step, bool Aimed = false);
