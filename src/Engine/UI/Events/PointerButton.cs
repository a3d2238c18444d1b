namespace Engine;

/// <summary>Which button a pointer stands for; touches are always <see cref="Left"/>.</summary>
public enum PointerButton
{
    /// <summary>The primary mouse button, or a finger.</summary>
    Left = 0,

    /// <summary>The secondary mouse button.</summary>
    Right = 1,

    /// <summary>The middle mouse button.</summary>
    Middle = 2,
}
