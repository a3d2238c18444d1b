namespace Engine;

/// <summary>A box collider; it turns and scales with its object, and a negative size counts as its absolute value.</summary>
public sealed class BoxCollider : Collider
{
    [Saved("centre")] private Vector3 m_centre;
    [Saved("size")] private Vector3 m_size = Vector3.One;

    /// <summary>The box centre in the object's local space.</summary>
    public Vector3 Centre
    {
        get => m_centre;
        set
        {
            m_centre = value;
            m_settingsVersion++;
        }
    }

    /// <summary>The box size in the object's local space (negative components count as positive).</summary>
    public Vector3 Size
    {
        get => m_size;
        set
        {
            m_size = value;
            m_settingsVersion++;
        }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation)
    {
        var half = Vector3.Scale(Abs(m_size) * 0.5f, WorldShape.AxisScales(localToWorld));
        return WorldShape.Box(localToWorld.MultiplyPoint3x4(m_centre), rotation, half);
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
