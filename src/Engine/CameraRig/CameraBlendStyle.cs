namespace Engine;

/// <summary>How a camera brain moves from one virtual camera to the next; the numbers are the codes scene data stores.</summary>
public enum CameraBlendStyle
{
    /// <summary>Jump at once, whatever the blend time.</summary>
    Cut = 0,

    /// <summary>Start and end slowly (smooth step).</summary>
    EaseInOut = 1,

    /// <summary>Start slowly, arrive at full speed (t²).</summary>
    EaseIn = 2,

    /// <summary>Leave at full speed, arrive slowly (1 − (1 − t)²).</summary>
    EaseOut = 3,

    /// <summary>Start very slowly (t³).</summary>
    HardIn = 4,

    /// <summary>Arrive very slowly (1 − (1 − t)³).</summary>
    HardOut = 5,

    /// <summary>Even speed.</summary>
    Linear = 6,

    /// <summary>Follow the blend's own curve over 0..1 (linear without one).</summary>
    Custom = 7,
}
