namespace Engine;

/// <summary>How a line renderer lays its texture along the line.</summary>
public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,

    /// <summary>The texture repeats once per world unit of line length, relative to the line's width.</summary>
    Tile,
}
