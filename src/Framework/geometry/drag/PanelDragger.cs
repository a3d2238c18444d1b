using Engine;

namespace Vek;

/// <summary>Moves a target after the pointer over the plane through this object (normal = its up), in its local space.</summary>
/// <remarks>
/// Area coordinates are what the virtual operations exchange: local x and z for the flat shapes, arc lengths for the
/// curved ones. A pointer ray parallel to the plane has no projection: an update then leaves the target, a begin
/// takes the target's own area position as the pointer's.
/// </remarks>
public class PanelDragger : Component
{
    public bool isRelative;
    public bool isRealtimeOffset;
    public Vector2 dragScale = new(1f, 1f);
    public bool isLerpPos;
    public int lerpSpeed = 3;
    [NotSaved] public Vector3 m_beginPos;
    [NotSaved] public Vector3 m_projectPos;
    [NotSaved] public Vector3 m_dragPos;
    [NotSaved] public Vector3 m_dragOffset;

    /// <summary>The object being dragged; set while a drag is under way.</summary>
    public Transform? Target { get; set; }

    public Action? OnDragBegin { get; set; }

    public Action? OnDragUpdate { get; set; }

    public Action? OnDragEnd { get; set; }

    public bool IsDragging => Target is not null;

    /// <summary>Starts dragging <paramref name="target"/>: absolute mode jumps it under the clamped pointer, relative mode keeps its offset.</summary>
    public virtual void DragBegin(Transform? target, Vector3 screenPos)
    {
        Target = target;
        if (target is null)
            return;
        var q = TryProjectOnPanel(screenPos, out var projected) ? projected : ConvertTargetPositionToLocalPosition();
        m_projectPos = q;
        m_beginPos = q;
        m_dragPos = ClosestPointInAreaByLocalPosition(ConvertTargetPositionToLocalPosition());
        if (isRelative)
        {
            m_dragOffset = m_dragPos - q;
        }
        else
        {
            m_dragPos = ClosestPointInAreaByLocalPosition(q);
            m_dragOffset = Vector3.Zero;
        }
        UpdateTargetTransform(m_dragPos);
        OnDragBegin?.Invoke();
    }

    public virtual void DragUpdate(Vector3 screenPos)
    {
        if (Target is null || !TryProjectOnPanel(screenPos, out var r))
            return;
        m_projectPos = isLerpPos ? m_projectPos + ((r - m_projectPos) * FloatMath.Clamp01(Clock.DeltaTime * lerpSpeed)) : r;
        var b = m_beginPos;
        var m = m_projectPos;
        var off = m_dragOffset;
        var candidate = new Vector3(
            b.x + ((m.x - b.x) * dragScale.x) + off.x,
            b.y + off.y,
            b.z + ((m.z - b.z) * dragScale.y) + off.z);
        m_dragPos = ClosestPointInAreaByLocalPosition(candidate);
        if (isRelative && isRealtimeOffset)
            m_dragOffset = m_dragPos - r;
        UpdateTargetTransform(m_dragPos);
        OnDragUpdate?.Invoke();
    }

    public virtual void DragEnd()
    {
        if (Target is null)
            return;
        OnDragEnd?.Invoke();
        Target = null;
    }

    /// <summary>The pointer projected onto the plane, in local space; the local origin when the ray runs along the plane.</summary>
    public Vector3 ConvertScreenPositionToLocalPositionOnPanel(Vector3 screenPos) =>
        TryProjectOnPanel(screenPos, out var local) ? local : Vector3.Zero;

    /// <summary>False when there is no main camera or the pointer ray runs along the plane.</summary>
    public bool TryProjectOnPanel(Vector3 screenPos, out Vector3 local)
    {
        if (!PanelProjection.TryProject(Transform, screenPos, out var world))
        {
            local = Vector3.Zero;
            return false;
        }
        local = Transform.InverseTransformPoint(world);
        return true;
    }

    /// <summary>A random point of the area; the unbounded plane answers its origin.</summary>
    public virtual Vector3 RandomLocalPositionInArea() => Vector3.Zero;

    public virtual Vector3 ConvertTargetPositionToLocalPosition() =>
        Target is null ? Vector3.Zero : Transform.InverseTransformPoint(Target.Position);

    public virtual Vector3 ClosestPointInAreaByLocalPosition(Vector3 local) => local;

    public virtual Vector3 ConvertLocalPositionToTargetPosition(Vector3 local) => Transform.TransformPoint(local);

    public virtual Quaternion ConvertLocalPositionToTargetRotation(Vector3 local) =>
        Target?.Rotation ?? Quaternion.Identity;

    public virtual void UpdateTargetTransform(Vector3 local)
    {
        if (Target is null)
            return;
        Target.Position = ConvertLocalPositionToTargetPosition(local);
        Target.Rotation = ConvertLocalPositionToTargetRotation(local);
    }
}
