namespace Engine;

/// <summary>What a scroll view does when its content is pulled past its edges.</summary>
public enum UiScrollMovement
{
    /// <summary>The content moves freely.</summary>
    Unrestricted = 0,

    /// <summary>The content can be pulled past an edge with growing resistance and springs back when let go.</summary>
    Elastic = 1,

    /// <summary>The content stops at its edges.</summary>
    Clamped = 2,
}
