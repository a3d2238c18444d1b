namespace Engine;

/// <summary>Which of the tween runner's own notes reach the console; callback exceptions and the destroyed-target warning are always logged.</summary>
public enum TweenLogLevel
{
    /// <summary>No notes.</summary>
    None,

    /// <summary>Only errors (a tween animation that has nothing to drive, for instance).</summary>
    ErrorsOnly,

    /// <summary>Errors and warnings about doubtful settings.</summary>
    Warnings,

    /// <summary>Everything, including kill-all counts.</summary>
    Verbose,
}
