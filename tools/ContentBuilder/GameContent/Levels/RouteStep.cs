namespace ContentBuilder.GameContent.Levels;

/// <summary>One placement of a route: the swing angle to place at, the passes to let go by first, and whether it aims at a fly prop.</summary>
/// <param name="SwingAngle">Degrees relative to the current piece's heading.</param>
/// <param name="SwingCount">Passes of that angle skipped before placing (0: the first pass).</param>
/// <param name="Fly">The piece is aimed at a fly prop, and the racer flies from it.</param>
public readonly record struct RouteStep(float SwingAngle, int SwingCount, bool Fly = false);
