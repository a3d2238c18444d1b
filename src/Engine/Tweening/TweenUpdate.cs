namespace Engine;

/// <summary>The point of the frame at which a tween advances.</summary>
public enum TweenUpdate
{
    /// <summary>Once a frame, after the per-frame pass (and routines), before animation.</summary>
    Normal,

    /// <summary>Once a frame, after the late pass, before UI layout.</summary>
    Late,

    /// <summary>In every fixed step, by the fixed step (0.02 s), before physics.</summary>
    Fixed,
}
