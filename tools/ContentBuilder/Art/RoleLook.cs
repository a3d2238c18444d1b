namespace ContentBuilder.Art;

/// <summary>A role portrait's colours: background, skin, outfit and an accent for trims.</summary>
public sealed record RoleLook(ArtColour Background, ArtColour Skin, ArtColour Outfit, ArtColour Accent);
