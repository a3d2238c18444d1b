namespace Engine;

/// <summary>What a <see cref="Draw2DItem"/> draws.</summary>
public enum Draw2DKind
{
    /// <summary>A textured, tinted quad.</summary>
    Quad,

    /// <summary>A run of text.</summary>
    Text,

    /// <summary>A list of coloured, textured triangles in screen pixels (fills, slices, polygons, projected UI).</summary>
    Triangles,
}
