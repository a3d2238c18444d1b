namespace Engine;

/// <summary>How a force given to a rigid body changes its velocity at the next fixed step.</summary>
public enum ForceKind
{
    /// <summary>A force over the step: velocity changes by force / mass × step.</summary>
    Force = 0,

    /// <summary>An acceleration over the step, whatever the mass: velocity changes by value × step.</summary>
    Acceleration = 1,

    /// <summary>A blow: velocity changes by value / mass at once.</summary>
    Impulse = 2,

    /// <summary>A direct change of velocity, whatever the mass.</summary>
    VelocityChange = 3,
}
