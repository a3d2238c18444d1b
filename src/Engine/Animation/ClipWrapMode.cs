namespace Engine;

/// <summary>What a <see cref="ClipPlayer"/> does at the end of its clip.</summary>
public enum ClipWrapMode
{
    /// <summary>Follows the clip's loop flag: <see cref="Loop"/> when set, else <see cref="Once"/>.</summary>
    Default,

    /// <summary>Plays to the end, holds the last pose and stops playing.</summary>
    Once,

    /// <summary>Wraps around forever.</summary>
    Loop,

    /// <summary>Plays forwards and backwards forever.</summary>
    PingPong,

    /// <summary>Holds the last pose and keeps reporting that it plays until stopped.</summary>
    ClampForever,
}
