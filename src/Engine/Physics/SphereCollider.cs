namespace Engine;

/// <summary>A sphere collider; its radius grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    [Saved("centre")] private Vector3 m_centre;
    [Saved("radius")] private float m_radius = 0.5f;

    /// <summary>The sphere centre in the object's local space.</summary>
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

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation)
    {
        var scales = WorldShape.AxisScales(localToWorld);
        var centre = localToWorld.MultiplyPoint3x4(m_centre);
        var radius = MathF.Abs(m_radius) * MathF.Max(scales.x, MathF.Max(scales.y, scales.z));
        return WorldShape.Capsule(centre, centre, radius);
    }
}
