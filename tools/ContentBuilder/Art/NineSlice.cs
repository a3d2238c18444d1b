namespace ContentBuilder.Art;

/// <summary>Nine-slice borders in pixels (left, bottom, right, top), the order sprites store them in.</summary>
public readonly record struct NineSlice(int Left, int Bottom, int Right, int Top)
{
    /// <summary>No border: the sprite scales as a whole.</summary>
    public static NineSlice None => default;

    /// <summary>The same border on every side.</summary>
    public static NineSlice All(int border) => new(border, border, border, border);

    /// <summary>Whether any side has a border.</summary>
    public bool IsSliced => Left > 0 || Bottom > 0 || Right > 0 || Top > 0;
}
