namespace Engine;

/// <summary>One axis of a UI rectangle.</summary>
public enum RectAxis
{
    /// <summary>Left to right (x).</summary>
    Horizontal,

    /// <summary>Bottom to top (y).</summary>
    Vertical,
}
