namespace Engine;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger moved since the last frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move since the last frame.</summary>
    Stationary,

    /// <summary>The finger was lifted; reported for one frame at its last position.</summary>
    Ended,

    /// <summary>The system took the touch away (a call, a gesture of its own); reported for one frame.</summary>
    Canceled,
}
