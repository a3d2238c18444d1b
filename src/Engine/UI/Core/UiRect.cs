namespace Engine;

/// <summary>The rectangle of a UI element: anchors in the parent's rectangle, a pivot, an anchored position and a size delta.</summary>
/// <remarks>
/// The object's <see cref="Engine.Transform"/> keeps the actual local position, rotation and scale; this component keeps what places
/// it in the parent. The anchored position is the pivot's offset from the anchor reference point, and the transform follows it
/// when anchors, sizes or the parent change. Moving the transform directly is folded into the anchored position the next time it
/// is read (a new rectangle starts from wherever its transform is), except on axes a layout group owns: those go back to the
/// laid-out place at the next layout. The rectangle is pure maths over saved fields, so it also answers while the object is inactive.
/// </remarks>
public sealed class UiRect : Component
{
    [Saved("anchorMin")] private Vector2 m_anchorMin = new(0.5f, 0.5f);
    [Saved("anchorMax")] private Vector2 m_anchorMax = new(0.5f, 0.5f);
    [Saved("pivot")] private Vector2 m_pivot = new(0.5f, 0.5f);
    [Saved("anchoredPosition")] private Vector2 m_anchoredPosition;
    [Saved("sizeDelta")] private Vector2 m_sizeDelta = new(100f, 100f);

    // Where the transform was last put from the anchored position. Saved, so that after a load or a copy a transform moved
    // since (a copy placed at a new position) still counts as a move, while an unmoved one is re-anchored in its new parent.
    [Saved("placed")] private bool m_placed;
    [Saved("placedAt")] private Vector2 m_placedLocal;
    internal bool m_drivenX;
    internal bool m_drivenY;

    /// <summary>The UI rectangle of an object, or null when it has none.</summary>
    public static UiRect? Of(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<UiRect>();
    }

    /// <summary>Lower-left anchor in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set
        {
            Sync();
            m_anchorMin = value;
            Changed();
        }
    }

    /// <summary>Upper-right anchor in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set
        {
            Sync();
            m_anchorMax = value;
            Changed();
        }
    }

    /// <summary>The point the rectangle is placed and rotated about, 0..1 of its size from the bottom-left.</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set
        {
            Sync();
            m_pivot = value;
            Changed();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return m_anchoredPosition;
        }
        set
        {
            Sync();
            m_anchoredPosition = value;
            Place();
            UiChanges.Bump();
        }
    }

    /// <summary>The anchored position with the transform's local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            var p = AnchoredPosition;
            return new Vector3(p.x, p.y, Transform.LocalPosition.z);
        }
        set
        {
            var lp = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(lp.x, lp.y, value.z);
            AnchoredPosition = new Vector2(value.x, value.y);
        }
    }

    /// <summary>The size minus the anchors' span of the parent (equals the size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set
        {
            Sync();
            m_sizeDelta = value;
            Changed();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Vector2.Scale(m_sizeDelta, m_pivot);
        set
        {
            Sync();
            var max = OffsetMax;
            m_sizeDelta = max - value;
            m_anchoredPosition = value + Vector2.Scale(m_sizeDelta, m_pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Vector2.Scale(m_sizeDelta, Vector2.One - m_pivot);
        set
        {
            Sync();
            var min = OffsetMin;
            m_sizeDelta = value - min;
            m_anchoredPosition = min + Vector2.Scale(m_sizeDelta, m_pivot);
            Changed();
        }
    }

    /// <summary>The rectangle in local units relative to the pivot (x, y is the lower-left corner); valid while inactive too.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-m_pivot.x * size.x, -m_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => Vector2.Scale(ParentSize(), m_anchorMax - m_anchorMin) + m_sizeDelta;

    /// <summary>The parent's UI rectangle, or null at the top of a UI tree.</summary>
    public UiRect? ParentRect => Transform.Parent?.Owner.GetComponent<UiRect>();

    /// <summary>True when a layout group owns this rectangle's position on the axis.</summary>
    public bool IsPositionDriven(RectAxis axis) => axis == RectAxis.Horizontal ? m_drivenX : m_drivenY;

    /// <summary>Sets the anchored x and keeps y.</summary>
    public void SetAnchoredX(float x) => AnchoredPosition = new Vector2(x, AnchoredPosition.y);

    /// <summary>Sets the anchored y and keeps x.</summary>
    public void SetAnchoredY(float y) => AnchoredPosition = new Vector2(AnchoredPosition.x, y);

    /// <summary>Writes the four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = Transform.LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = m.MultiplyPoint3x4(corners[i]);
    }

    /// <summary>Writes the four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Pass a span of at least 4 corners (bottom-left, top-left, top-right, bottom-right).", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Gives the rectangle this size on one axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Sync();
        var parent = ParentSize();
        var i = (int)axis;
        var delta = m_sizeDelta;
        delta[i] = size - (parent[i] * (m_anchorMax[i] - m_anchorMin[i]));
        m_sizeDelta = delta;
        Changed();
    }

    /// <summary>Anchors the rectangle to one edge of the parent, inset from it by a distance, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        Sync();
        var i = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var far = edge is RectEdge.Top or RectEdge.Right;
        var anchor = far ? 1f : 0f;
        var min = m_anchorMin;
        var max = m_anchorMax;
        min[i] = anchor;
        max[i] = anchor;
        m_anchorMin = min;
        m_anchorMax = max;
        var delta = m_sizeDelta;
        delta[i] = size;
        m_sizeDelta = delta;
        var pos = m_anchoredPosition;
        pos[i] = far ? -inset - (size * (1f - m_pivot[i])) : inset + (size * m_pivot[i]);
        m_anchoredPosition = pos;
        Changed();
    }

    /// <summary>Places this rectangle and everything below it now from the current anchors and sizes, instead of at the next layout.</summary>
    public void ForceUpdate()
    {
        Sync();
        PlaceTree();
    }

    // Layout groups and canvases set fields without the usual bookkeeping; they re-place afterwards.
    internal void SetLaidOut(RectAxis axis, float position, float size, bool ownsSize)
    {
        Sync();
        var i = (int)axis;
        var pos = m_anchoredPosition;
        pos[i] = position;
        m_anchoredPosition = pos;
        if (ownsSize)
        {
            var delta = m_sizeDelta;
            delta[i] = size - (ParentSize()[i] * (m_anchorMax[i] - m_anchorMin[i]));
            m_sizeDelta = delta;
        }
        Place();
    }

    internal void AnchorOnAxis(int axis, float value)
    {
        Sync();
        m_anchorMin[axis] = value;
        m_anchorMax[axis] = value;
    }

    internal void SetFields(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        m_anchorMin = anchorMin;
        m_anchorMax = anchorMax;
        m_pivot = pivot;
        m_anchoredPosition = anchoredPosition;
        m_sizeDelta = sizeDelta;
    }

    // A fitter's size: the whole size on the axis, kept with the current anchors, without asking for another layout.
    internal void SetSizeQuietly(int axis, float size)
    {
        Sync();
        m_sizeDelta[axis] = size - (ParentSize()[axis] * (m_anchorMax[axis] - m_anchorMin[axis]));
    }

    // Folds a direct move of the transform into the anchored position (not on axes a layout group owns). A rectangle never
    // placed takes its anchored position from wherever its transform already is.
    internal void Sync()
    {
        if (m_owner is null)
            return;
        if (!m_placed)
        {
            var at = Transform.LocalPosition;
            m_anchoredPosition = new Vector2(at.x, at.y) - AnchorReference();
            m_placedLocal = new Vector2(at.x, at.y);
            m_placed = true;
            return;
        }
        var lp = Transform.LocalPosition;
        var dx = lp.x - m_placedLocal.x;
        var dy = lp.y - m_placedLocal.y;
        if (dx == 0f && dy == 0f)
            return;
        if (!m_drivenX)
            m_anchoredPosition.x += dx;
        if (!m_drivenY)
            m_anchoredPosition.y += dy;
        m_placedLocal = new Vector2(m_drivenX ? m_placedLocal.x : lp.x, m_drivenY ? m_placedLocal.y : lp.y);
    }

    // Writes the transform's local x and y from the anchors, the parent's rectangle and the anchored position.
    internal void Place()
    {
        if (m_owner is null)
            return;
        var local = AnchorReference() + m_anchoredPosition;
        var lp = Transform.LocalPosition;
        if (lp.x != local.x || lp.y != local.y)
            Transform.LocalPosition = new Vector3(local.x, local.y, lp.z);
        m_placedLocal = local;
        m_placed = true;
    }

    internal void PlaceTree()
    {
        Place();
        var children = Transform.m_children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.GetComponent<UiRect>() is { } child)
            {
                child.Sync();
                child.PlaceTree();
            }
        }
    }

    // The point in the parent that the anchored position is measured from: the anchors' span, interpolated by the pivot.
    private Vector2 AnchorReference()
    {
        var parent = ParentRect is { } p ? p.Rect : default;
        return new Vector2(
            parent.x + (parent.width * (m_anchorMin.x + ((m_anchorMax.x - m_anchorMin.x) * m_pivot.x))),
            parent.y + (parent.height * (m_anchorMin.y + ((m_anchorMax.y - m_anchorMin.y) * m_pivot.y))));
    }

    private Vector2 ParentSize() => ParentRect is { } p ? p.Size : Vector2.Zero;

    private void Changed()
    {
        PlaceTree();
        UiChanges.Bump();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiChanges.Bump();

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiChanges.Bump();
}
