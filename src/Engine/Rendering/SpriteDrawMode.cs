namespace Engine;

/// <summary>How a sprite renderer fills its drawing size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size; the renderer's size is ignored.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to the renderer's size.</summary>
    Sliced,

    /// <summary>Corners keep their size, edges and centre repeat to fill the renderer's size.</summary>
    Tiled,
}
