namespace Engine;

/// <summary>Makes its object's colliders (and those of its descendants) move as one body.</summary>
/// <remarks>
/// A dynamic body falls under <see cref="PhysicsWorld.Gravity"/> (when <see cref="UseGravity"/> is set), moves by its
/// velocity each fixed step and is pushed out of static and kinematic solids. A kinematic body is moved only by code,
/// ignores forces and still meets triggers. A disabled body counts as none.
/// </remarks>
public sealed class RigidBody : Component
{
    [Saved("isKinematic")] private bool m_isKinematic;
    [Saved("useGravity")] private bool m_useGravity = true;
    [Saved("mass")] private float m_mass = 1f;

    private Vector3 m_velocity;
    private Vector3 m_angularVelocity;
    private Vector3 m_pendingVelocity;
    private readonly List<Explosion> m_explosions = new();

    internal bool m_registered;
    internal Vector3 m_stepPush;
    internal Receivers m_receivers;

    /// <summary>Moved only by code: no gravity, forces or push-out, and no collision events against static or kinematic colliders.</summary>
    public bool IsKinematic
    {
        get => m_isKinematic;
        set => m_isKinematic = value;
    }

    /// <summary>Whether gravity pulls a dynamic body.</summary>
    public bool UseGravity
    {
        get => m_useGravity;
        set => m_useGravity = value;
    }

    /// <summary>The mass; forces and impulses change the velocity by their value divided by it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a positive finite number.</exception>
    public float Mass
    {
        get => m_mass;
        set => m_mass = float.IsFinite(value) && value > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The mass must be a positive finite number (1 is the default).");
    }

    /// <summary>World velocity in units per second; a dynamic body moves by it each fixed step.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A component is not finite.</exception>
    public Vector3 Velocity
    {
        get => m_velocity;
        set => m_velocity = PhysicsChecks.Finite(value, nameof(Velocity));
    }

    /// <summary>World angular velocity in radians per second about each axis; a dynamic body turns by it each fixed step.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A component is not finite.</exception>
    public Vector3 AngularVelocity
    {
        get => m_angularVelocity;
        set => m_angularVelocity = PhysicsChecks.Finite(value, nameof(AngularVelocity));
    }

    /// <summary>True when the body is simulated: not kinematic.</summary>
    public bool IsDynamic => !m_isKinematic;

    /// <summary>Adds a force, applied at the next fixed step; kinematic bodies ignore it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A component is not finite.</exception>
    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        PhysicsChecks.Finite(force, nameof(force));
        m_pendingVelocity += VelocityChange(force, kind, PhysicsWorld.StepSeconds);
    }

    /// <summary>Pushes the body away from a point, applied at the next fixed step from where the body is then.</summary>
    /// <remarks>
    /// The push points from the centre, lowered by <paramref name="upwards"/>, to the body's position, so a positive
    /// value lifts the body; it fades linearly from full at the centre to nothing at <paramref name="radius"/>
    /// (a radius of 0 means no fading and no limit). Kinematic bodies ignore it.
    /// </remarks>
    /// <exception cref="ArgumentOutOfRangeException">A value is not finite, or the radius is negative.</exception>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwards = 0f, ForceKind kind = ForceKind.Force)
    {
        PhysicsChecks.Finite(force, nameof(force));
        PhysicsChecks.Finite(position, nameof(position));
        PhysicsChecks.Finite(upwards, nameof(upwards));
        if (!(radius >= 0f) || float.IsPositiveInfinity(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be 0 (no limit) or a positive finite number.");
        m_explosions.Add(new Explosion(force, position, radius, upwards, kind));
    }

    /// <summary>Joins the physics world.</summary>
    protected internal override void OnEnabled() => PhysicsWorld.Register(this);

    /// <summary>Leaves the physics world.</summary>
    protected internal override void OnDisabled() => PhysicsWorld.Unregister(this);

    internal bool IsLive => m_registered && !DestroyRequested && !IsDestroyed && m_owner is { DestroyRequested: false };

    // One fixed step of a dynamic body: queued pushes, gravity, then the move (semi-implicit Euler).
    internal void Integrate(float dt, Vector3 gravity)
    {
        if (m_isKinematic)
        {
            ClearPending();
            return;
        }
        var position = Transform.Position;
        var dv = m_pendingVelocity;
        foreach (var e in m_explosions)
            dv += ExplosionChange(e, position, dt);
        ClearPending();
        if (m_useGravity)
            dv += gravity * dt;
        m_velocity += dv;
        Transform.Position = position + (m_velocity * dt);
        var spin = m_angularVelocity.Magnitude;
        if (spin > 1e-9f)
            Transform.Rotation = Quaternion.AngleAxis(spin * dt * FloatMath.Rad2Deg, m_angularVelocity / spin) * Transform.Rotation;
    }

    internal void PushOut(Vector3 offset, Vector3 normal)
    {
        Transform.Position += offset;
        // Moving into the surface stops; sliding along it goes on.
        var into = Vector3.Dot(m_velocity, normal);
        if (into < 0f)
            m_velocity -= normal * into;
    }

    private void ClearPending()
    {
        m_pendingVelocity = Vector3.Zero;
        m_explosions.Clear();
    }

    private Vector3 VelocityChange(Vector3 value, ForceKind kind, float dt) => kind switch
    {
        ForceKind.Acceleration => value * dt,
        ForceKind.Impulse => value / m_mass,
        ForceKind.VelocityChange => value,
        _ => value * (dt / m_mass),
    };

    private Vector3 ExplosionChange(in Explosion e, Vector3 position, float dt)
    {
        var distance = Vector3.Distance(position, e.Position);
        if (e.Radius > 0f && distance > e.Radius)
            return Vector3.Zero;
        var fade = e.Radius > 0f ? 1f - (distance / e.Radius) : 1f;
        var centre = e.Position - (Vector3.Up * e.Upwards);
        var direction = ShapeMath.Unit(position - centre, Vector3.Up);
        return VelocityChange(direction * (e.Force * fade), e.Kind, dt);
    }

    private readonly record struct Explosion(float Force, Vector3 Position, float Radius, float Upwards, ForceKind Kind);
}
