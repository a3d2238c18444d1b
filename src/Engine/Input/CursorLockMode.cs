namespace Engine;

/// <summary>How the window holds the pointer.</summary>
public enum CursorLockMode
{
    /// <summary>The pointer moves freely.</summary>
    None,

    /// <summary>The pointer is held at the window centre; only its motion is reported.</summary>
    Locked,

    /// <summary>The pointer cannot leave the window.</summary>
    Confined,
}
