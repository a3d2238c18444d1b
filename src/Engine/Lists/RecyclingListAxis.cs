namespace Engine;

/// <summary>The direction a <see cref="RecyclingList"/> lays its items out and scrolls.</summary>
public enum RecyclingListAxis
{
    /// <summary>Items from the top down.</summary>
    Vertical = 0,

    /// <summary>Items from the left to the right.</summary>
    Horizontal = 1,
}
