using Engine;

namespace Vek;

/// <summary>A rectangle whose drag moves the target by the pointer's movement, without clamping; the first update only takes the pointer.</summary>
public class RectangleDraggerEx : PanelDragger
{
    private const float Unset = 1e-10f;

    public Vector2 rectSize = new(1f, 1f);
    [NotSaved] public Vector3 m_currentPos;

    public override Vector3 ClosestPointInAreaByLocalPosition(Vector3 local) => RectangleDragger.Closest(rectSize, local);

    public override Vector3 RandomLocalPositionInArea() => RectangleDragger.Random(rectSize);

    public override void DragUpdate(Vector3 screenPos)
    {
        if (Target is null || !TryProjectOnPanel(screenPos, out var projected))
            return;
        m_projectPos = projected;
        // Zero marks "not started", so a pointer exactly at the local origin starts afresh.
        if (m_currentPos.SqrMagnitude < Unset)
            m_currentPos = m_projectPos;
        var delta = m_projectPos - m_currentPos;
        m_currentPos = m_projectPos;
        Target.LocalPosition += new Vector3(delta.x * dragScale.x, 0f, delta.z * dragScale.y);
        OnDragUpdate?.Invoke();
    }

    public override void DragEnd()
    {
        base.DragEnd();
        m_currentPos = Vector3.Zero;
    }
}
