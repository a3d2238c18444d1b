namespace Engine;

/// <summary>Names of the material properties the engine and its backends read.</summary>
public static class MaterialProperties
{
    /// <summary>The main colour.</summary>
    public const string Colour = "_Color";

    /// <summary>The main texture.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>Tiling and offset of the main texture as (scale x, scale y, offset x, offset y).</summary>
    public const string MainTextureTiling = "_MainTex_ST";

    /// <summary>Direction towards which the main light shines, overriding <see cref="SceneLighting"/> when not zero.</summary>
    public const string MainLightDirection = "_MainLightDirection";

    /// <summary>Id of <see cref="Colour"/>.</summary>
    public static readonly int ColourId = Shader.PropertyToId(Colour);

    /// <summary>Id of <see cref="MainTexture"/>.</summary>
    public static readonly int MainTextureId = Shader.PropertyToId(MainTexture);

    /// <summary>Id of <see cref="MainTextureTiling"/>.</summary>
    public static readonly int MainTextureTilingId = Shader.PropertyToId(MainTextureTiling);

    /// <summary>Id of <see cref="MainLightDirection"/>.</summary>
    public static readonly int MainLightDirectionId = Shader.PropertyToId(MainLightDirection);
}
