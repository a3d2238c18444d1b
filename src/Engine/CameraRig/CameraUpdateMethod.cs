namespace Engine;

/// <summary>In which pass a <see cref="CameraBrain"/> moves its camera; the numbers are the codes scene data stores.</summary>
public enum CameraUpdateMethod
{
    /// <summary>In each fixed step, on the fixed clock: for targets moved by physics.</summary>
    FixedStep = 0,

    /// <summary>In the late pass of each frame.</summary>
    LateFrame = 1,

    /// <summary>The default: in the late pass, after every per-frame and late move of the targets (the brain runs last).</summary>
    Smart = 2,
}
