namespace Engine;

/// <summary>The type of a material property.</summary>
public enum ShaderPropertyKind
{
    /// <summary>A colour (r, g, b, a).</summary>
    Colour,

    /// <summary>A single number.</summary>
    Float,

    /// <summary>A four-component vector.</summary>
    Vector,

    /// <summary>A texture reference.</summary>
    Texture,
}
