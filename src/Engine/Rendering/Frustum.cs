namespace Engine;

// The six clip planes of a view-projection matrix (clip z in -w..w), each as (a, b, c, d) with inside >= 0.
internal readonly struct Frustum
{
    private readonly Vector4 m_left, m_right, m_bottom, m_top, m_near, m_far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var r0 = viewProjection.GetRow(0);
        var r1 = viewProjection.GetRow(1);
        var r2 = viewProjection.GetRow(2);
        var r3 = viewProjection.GetRow(3);
        m_left = r3 + r0;
        m_right = r3 - r0;
        m_bottom = r3 + r1;
        m_top = r3 - r1;
        m_near = r3 + r2;
        m_far = r3 - r2;
    }

    // A box is outside when it lies wholly behind one plane; boxes near a corner may pass, which is the usual conservative answer.
    public bool Intersects(in Bounds box) =>
        Inside(m_left, box) && Inside(m_right, box) && Inside(m_bottom, box)
        && Inside(m_top, box) && Inside(m_near, box) && Inside(m_far, box);

    private static bool Inside(Vector4 p, in Bounds box)
    {
        var c = box.center;
        var e = box.extents;
        var distance = (p.x * c.x) + (p.y * c.y) + (p.z * c.z) + p.w;
        var radius = (MathF.Abs(p.x) * e.x) + (MathF.Abs(p.y) * e.y) + (MathF.Abs(p.z) * e.z);
        return distance + radius >= 0f;
    }
}
