namespace ContentBuilder.Art;

/// <summary>One dial sector: its multiplier, the pointer angles (degrees, positive to the left) bounding it, and its label's angle.</summary>
public sealed record DialSector(int Multiplier, float From, float To, float LabelAngle);
