namespace Engine;

/// <summary>A navigation agent that walks straight toward its destination (no navigation mesh, no obstacles).</summary>
/// <remarks>
/// It advances in the per-frame pass on the scaled frame clock (<see cref="Clock.DeltaTime"/>), ahead of ordinary
/// components, so scripts reading <see cref="NextPosition"/> in the same pass see this frame's step. It moves at
/// <see cref="Speed"/> (reached at <see cref="Acceleration"/> when that is above 0) and stops once it is within
/// <see cref="StoppingDistance"/> of the destination, exactly on that distance. With <see cref="UpdatePosition"/> off the
/// agent still advances <see cref="NextPosition"/> but leaves the transform to the caller; with it on, the agent starts
/// each step from the transform, so code that moves the object moves the agent too.
/// </remarks>
[ExecutionOrder(-1000)]
public sealed class NavAgent : Component, IFrameUpdate
{
    private const float ArrivalTolerance = 1e-4f;

    [Saved("speed")] private float m_speed = 3.5f;
    [Saved("acceleration")] private float m_acceleration;
    [Saved("angularSpeed")] private float m_angularSpeed = 120f;
    [Saved("stoppingDistance")] private float m_stoppingDistance;
    [Saved("radius")] private float m_radius = 0.5f;
    [Saved("updatePosition")] private bool m_updatePosition = true;
    [Saved("updateRotation")] private bool m_updateRotation = true;

    private Vector3 m_nextPosition;
    private Vector3 m_destination;
    private Vector3 m_velocity;
    private float m_currentSpeed;
    private bool m_hasPath;

    /// <summary>Top speed in units per second.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float Speed
    {
        get => m_speed;
        set => m_speed = NonNegative(value, nameof(Speed));
    }

    /// <summary>Units per second squared toward <see cref="Speed"/>; 0 starts at full speed.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float Acceleration
    {
        get => m_acceleration;
        set => m_acceleration = NonNegative(value, nameof(Acceleration));
    }

    /// <summary>Degrees per second the object turns toward where it walks (with <see cref="UpdateRotation"/>).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float AngularSpeed
    {
        get => m_angularSpeed;
        set => m_angularSpeed = NonNegative(value, nameof(AngularSpeed));
    }

    /// <summary>How far from the destination the agent stops.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float StoppingDistance
    {
        get => m_stoppingDistance;
        set => m_stoppingDistance = NonNegative(value, nameof(StoppingDistance));
    }

    /// <summary>The agent's radius (callers compare it with <see cref="RemainingDistance"/> to tell arrival).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float Radius
    {
        get => m_radius;
        set => m_radius = NonNegative(value, nameof(Radius));
    }

    /// <summary>Whether the agent moves the transform; turning it back on puts the transform at <see cref="NextPosition"/>.</summary>
    public bool UpdatePosition
    {
        get => m_updatePosition;
        set
        {
            if (value && !m_updatePosition && HasWoken)
                Transform.Position = m_nextPosition;
            m_updatePosition = value;
        }
    }

    /// <summary>Whether the agent turns the transform (about y) toward where it walks.</summary>
    public bool UpdateRotation
    {
        get => m_updateRotation;
        set => m_updateRotation = value;
    }

    /// <summary>Halts the agent where it is, keeping its path; false walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True from <see cref="SetDestination"/> until <see cref="ResetPath"/> or <see cref="Warp"/>; arriving keeps the path.</summary>
    public bool HasPath => m_hasPath;

    /// <summary>Where the agent is heading (its own position when it has no path); setting it calls <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => m_hasPath ? m_destination : m_nextPosition;
        set => SetDestination(value);
    }

    /// <summary>The agent's simulated position after its last step; equal to the transform's unless <see cref="UpdatePosition"/> is off.</summary>
    public Vector3 NextPosition => m_nextPosition;

    /// <summary>Straight-line distance from <see cref="NextPosition"/> to the destination; 0 without a path.</summary>
    public float RemainingDistance => m_hasPath ? Vector3.Distance(m_nextPosition, m_destination) : 0f;

    /// <summary>The agent's velocity in its last step, in units per second.</summary>
    public Vector3 Velocity => m_velocity;

    /// <summary>Sends the agent toward a point; false (with a warning) for a point that is not finite or an agent that is not active and enabled.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsFinite(target))
        {
            ConsoleLog.Warning($"NavAgent on '{Owner.Name}': the destination {target} is not a finite point; the agent keeps its path.");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            ConsoleLog.Warning($"NavAgent on '{Owner.Name}': SetDestination needs an active, enabled agent; enable it first.");
            return false;
        }
        m_destination = target;
        m_hasPath = true;
        return true;
    }

    /// <summary>Puts the agent and its transform at a point at once and drops the path; false for a point that is not finite.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsFinite(position))
        {
            ConsoleLog.Warning($"NavAgent on '{Owner.Name}': cannot warp to {position}, which is not a finite point.");
            return false;
        }
        m_nextPosition = position;
        Transform.Position = position;
        ResetPath();
        return true;
    }

    /// <summary>Drops the path: the agent stands still and <see cref="RemainingDistance"/> reads 0.</summary>
    public void ResetPath()
    {
        m_hasPath = false;
        m_velocity = Vector3.Zero;
        m_currentSpeed = 0f;
    }

    /// <inheritdoc/>
    protected internal override void OnWake() => m_nextPosition = Transform.Position;

    /// <inheritdoc/>
    public void OnFrame()
    {
        if (m_updatePosition)
            m_nextPosition = Transform.Position;
        var dt = Clock.DeltaTime;
        if (!m_hasPath || IsStopped || dt <= 0f)
        {
            if (dt > 0f)
                Halt();
            return;
        }
        var toGoal = m_destination - m_nextPosition;
        var distance = toGoal.Magnitude;
        var travel = distance - m_stoppingDistance;
        if (travel <= ArrivalTolerance)
        {
            Halt();
            return;
        }
        var speed = m_acceleration > 0f ? MathF.Min(m_speed, m_currentSpeed + (m_acceleration * dt)) : m_speed;
        var direction = toGoal / distance;
        var step = speed * dt;
        // The last step lands exactly on the stopping distance.
        m_nextPosition = step >= travel ? m_destination - (direction * m_stoppingDistance) : m_nextPosition + (direction * step);
        m_velocity = direction * (MathF.Min(step, travel) / dt);
        m_currentSpeed = speed;
        if (m_updatePosition)
            Transform.Position = m_nextPosition;
        if (m_updateRotation)
            TurnToward(direction, dt);
    }

    private void Halt()
    {
        m_velocity = Vector3.Zero;
        m_currentSpeed = 0f;
    }

    private void TurnToward(Vector3 direction, float dt)
    {
        if ((direction.x * direction.x) + (direction.z * direction.z) < 1e-8f)
            return;
        var yaw = MathF.Atan2(direction.x, direction.z) * (180f / MathF.PI);
        var target = Quaternion.Euler(0f, yaw, 0f);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, target, m_angularSpeed * dt);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

    private static float NonNegative(float value, string name) => float.IsFinite(value) && value >= 0f
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"NavAgent.{name} must be a finite number of 0 or more.");
}
