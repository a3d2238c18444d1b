using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>A coin on the player's route: where it floats and what it is worth.</summary>
public sealed record CoinPlan(Vector3 Position, int Value);
