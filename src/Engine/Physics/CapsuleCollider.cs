namespace Engine;

/// <summary>A capsule collider: a cylinder with round ends, <see cref="Height"/> long overall along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    [Saved("centre")] private Vector3 m_centre;
    [Saved("radius")] private float m_radius = 0.5f;
    [Saved("height")] private float m_height = 2f;
    [Saved("direction")] private CapsuleAxis m_direction = CapsuleAxis.Y;

    /// <summary>The capsule centre in the object's local space.</summary>
    public Vector3 Centre
    {
        get => m_centre;
        set
        {
            m_centre = value;
            m_settingsVersion++;
        }
    }

    /// <summary>The radius in local units (a negative value counts as positive).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float Radius
    {
        get => m_radius;
        set
        {
            m_radius = PhysicsChecks.Finite(value, nameof(Radius));
            m_settingsVersion++;
        }
    }

    /// <summary>The overall length, end caps included, in local units; below twice the radius it is a sphere.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float Height
    {
        get => m_height;
        set
        {
            m_height = PhysicsChecks.Finite(value, nameof(Height));
            m_settingsVersion++;
        }
    }

    /// <summary>The local axis the capsule runs along.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not X, Y or Z.</exception>
    public CapsuleAxis Direction
    {
        get => m_direction;
        set
        {
            m_direction = value is CapsuleAxis.X or CapsuleAxis.Y or CapsuleAxis.Z
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along X, Y or Z.");
            m_settingsVersion++;
        }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation)
    {
        var scales = WorldShape.AxisScales(localToWorld);
        var axis = m_direction switch
        {
            CapsuleAxis.X => 0,
            CapsuleAxis.Z => 2,
            _ => 1,
        };
        var along = scales[axis];
        var across = MathF.Max(scales[(axis + 1) % 3], scales[(axis + 2) % 3]);
        var radius = MathF.Abs(m_radius) * across;
        var halfCore = MathF.Max((MathF.Abs(m_height) * along * 0.5f) - radius, 0f);
        var unit = default(Vector3);
        unit[axis] = 1f;
        var dir = rotation * unit;
        var centre = localToWorld.MultiplyPoint3x4(m_centre);
        return WorldShape.Capsule(centre - (dir * halfCore), centre + (dir * halfCore), radius);
    }
}
