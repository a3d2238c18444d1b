namespace ContentBuilder.Art;

/// <summary>One coloured material: its name, its colour, whether it ignores lighting and whether it is drawn see-through.</summary>
public sealed record MaterialColour(string Name, ArtColour Colour, bool Unlit = false, bool Transparent = false);
