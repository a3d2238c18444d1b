using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>A clothing pick-up: the row it is named after, its slot, where it stands (ground centre) and whose route it lies on.</summary>
public sealed record ItemPlan(string Name, int Slot, Vector3 Position, string Racer);
