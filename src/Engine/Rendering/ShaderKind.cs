namespace Engine;

/// <summary>The drawing program a shader stands for; a backend picks its own program from it.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the scene's directional light and ambient colour (<see cref="SceneLighting"/>).</summary>
    Lit,

    /// <summary>Texture times colour, no lighting.</summary>
    Unlit,

    /// <summary>Sprites: texture times vertex colour times material colour, alpha blended.</summary>
    Sprite,

    /// <summary>Screen-space UI: texture times colour, alpha blended.</summary>
    Ui,

    /// <summary>Screen-space UI drawn desaturated (greyed out).</summary>
    UiGrey,
}
