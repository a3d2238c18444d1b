namespace Engine;

/// <summary>Placement of a scene object and its place in the object tree (parent, ordered children).</summary>
/// <remarks>Left-handed, y up, +z forward; rotations compose as in <see cref="Quaternion"/>.</remarks>
public sealed class Transform : Component
{
    private Vector3 m_localPosition;
    private Quaternion m_localRotation = Quaternion.Identity;
    private Vector3 m_localScale = Vector3.One;
    internal Transform? m_parent;
    internal readonly List<Transform> m_children = new();

    // World values are kept between reads. A change of local placement or parent marks the transform and its
    // subtree stale; a read first refreshes the chain above. A transform that is not stale has no stale ancestor,
    // so marking stops at the first stale one. Each value is computed as before, from the parent's, so caching
    // changes no result.
    private const byte CachedMatrix = 1, CachedRotation = 2, CachedPosition = 4, CachedScale = 8;
    private bool m_stale = true;
    private byte m_cached;
    // Goes up whenever world values go stale: whoever kept something worked out from them (a collider's shape) and
    // the version it was read at knows it still holds while the version is the same.
    internal int m_version;
    private Matrix4x4 m_worldMatrix;
    private Quaternion m_worldRotation;
    private Vector3 m_worldPosition;
    private Vector3 m_lossyScale;

    /// <summary>A transform cannot be disabled.</summary>
    public override bool Enabled
    {
        get => true;
        set { }
    }

    /// <summary>The parent, or null for a root.</summary>
    public Transform? Parent
    {
        get => m_parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.m_parent is not null) t = t.m_parent;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => m_children.Count;

    /// <summary>The children in sibling order (a live view; copy it before changing the tree).</summary>
    public IReadOnlyList<Transform> Children => m_children;

    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)m_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {m_children.Count} children.");
        return m_children[index];
    }

    /// <summary>Position among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex
    {
        get => m_parent is not null ? m_parent.m_children.IndexOf(this) : Owner.m_scene?.RootIndexOf(Owner) ?? 0;
        set
        {
            var list = m_parent?.m_children;
            if (list is null)
            {
                Owner.m_scene?.MoveRoot(Owner, value);
                return;
            }
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    /// <summary>Moves this transform to the front of its siblings (drawn first).</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves this transform to the back of its siblings (drawn last).</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            MarkMoved();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = Quaternion.Normalize(value);
            MarkMoved();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            MarkMoved();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (m_parent is null)
                return m_localPosition;
            Refresh();
            if ((m_cached & CachedPosition) == 0)
            {
                m_worldPosition = m_parent.TransformPoint(m_localPosition);
                m_cached |= CachedPosition;
            }
            return m_worldPosition;
        }
        set => LocalPosition = m_parent is null ? value : m_parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (m_parent is null)
                return m_localRotation;
            Refresh();
            if ((m_cached & CachedRotation) == 0)
            {
                m_worldRotation = m_parent.Rotation * m_localRotation;
                m_cached |= CachedRotation;
            }
            return m_worldRotation;
        }
        set => LocalRotation = m_parent is null ? value : Quaternion.Inverse(m_parent.Rotation) * value;
    }

    /// <summary>World Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>Local Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => m_localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>Approximate world scale (product of the scales up the tree, ignoring skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (m_parent is null)
                return m_localScale;
            Refresh();
            if ((m_cached & CachedScale) == 0)
            {
                var s = m_localScale;
                for (var p = m_parent; p is not null; p = p.m_parent)
                    s = Vector3.Scale(s, p.m_localScale);
                m_lossyScale = s;
                m_cached |= CachedScale;
            }
            return m_lossyScale;
        }
    }

    /// <summary>World +x axis.</summary>
    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Right, value) * Rotation;
    }

    /// <summary>World +y axis; setting it turns by the shortest arc from the current up.</summary>
    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Up, value) * Rotation;
    }

    /// <summary>World +z axis; setting it looks along the value with world up.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>Matrix from local to world space.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            if ((m_cached & CachedMatrix) == 0)
            {
                var local = Matrix4x4.TRS(m_localPosition, m_localRotation, m_localScale);
                m_worldMatrix = m_parent is null ? local : m_parent.LocalToWorldMatrix * local;
                m_cached |= CachedMatrix;
            }
            return m_worldMatrix;
        }
    }

    /// <summary>Matrix from world to local space.</summary>
    public Matrix4x4 WorldToLocalMatrix => LocalToWorldMatrix.Inverse;

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var p = m_localRotation * Vector3.Scale(m_localScale, point) + m_localPosition;
        return m_parent is null ? p : m_parent.TransformPoint(p);
    }

    /// <summary>World point to local point (a zero scale axis maps to 0, never NaN).</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var p = m_parent is null ? point : m_parent.InverseTransformPoint(point);
        return DivideScale(Quaternion.Inverse(m_localRotation) * (p - m_localPosition), m_localScale);
    }

    /// <summary>Local direction to world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    /// <summary>World direction to local direction (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>Local vector to world vector (rotation and scale).</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        var v = m_localRotation * Vector3.Scale(m_localScale, vector);
        return m_parent is null ? v : m_parent.TransformVector(v);
    }

    /// <summary>World vector to local vector (rotation and scale).</summary>
    public Vector3 InverseTransformVector(Vector3 vector)
    {
        var v = m_parent is null ? vector : m_parent.InverseTransformVector(vector);
        return DivideScale(Quaternion.Inverse(m_localRotation) * v, m_localScale);
    }

    /// <summary>Moves by a vector in local (self) or world space.</summary>
    public void Translate(Vector3 translation, bool inWorldSpace = false) =>
        Position += inWorldSpace ? translation : TransformDirection(translation);

    /// <summary>Rotates by Euler degrees about local axes, or world axes when asked.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = Quaternion.Euler(eulerDegrees);
        if (inWorldSpace) Rotation = q * Rotation;
        else LocalRotation = m_localRotation * q;
    }

    /// <summary>Rotates about an axis by degrees, in local space or world space.</summary>
    public void Rotate(Vector3 axis, float degrees, bool inWorldSpace)
    {
        if (inWorldSpace) Rotation = Quaternion.AngleAxis(degrees, axis) * Rotation;
        else LocalRotation = m_localRotation * Quaternion.AngleAxis(degrees, axis);
    }

    /// <summary>Rotates about a world axis through a world point, moving and turning the transform.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.AngleAxis(degrees, axis);
        Position = point + q * (Position - point);
        Rotation = q * Rotation;
    }

    /// <summary>Turns so that forward points at the target and up leans to the given world up.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.SqrMagnitude < 1e-10f)
            return;
        Rotation = Quaternion.LookRotation(dir, worldUp);
    }

    /// <summary>Turns so that forward points at the target, with world up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    /// <summary>Turns so that forward points at another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.Up);

    /// <summary>Re-parents, keeping world placement (default) or local placement.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (ReferenceEquals(parent, m_parent))
            return;
        for (var p = parent; p is not null; p = p.m_parent)
        {
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        }
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (keepWorldPlacement)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var owner = Owner;
        var oldScene = owner.Scene;
        var wasTemplate = owner.IsTemplate;
        if (m_parent is null) owner.m_scene?.RemoveRoot(owner);
        else m_parent.m_children.Remove(this);
        SetParentField(parent);
        if (parent is null)
        {
            owner.m_isTemplate = wasTemplate;
            var target = wasTemplate ? null : oldScene ?? EngineHost.Current?.Scenes.ActiveScene;
            target?.AddRoot(owner);
        }
        else
        {
            owner.m_scene = null;
            parent.m_children.Add(this);
        }

        if (keepWorldPlacement)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = m_parent?.LossyScale ?? Vector3.One;
            LocalScale = DivideScale(worldScale, parentScale);
        }

        if (EngineHost.Current is { } host) host.Lifecycle.RefreshActivation(owner);
        else Lifecycle.RefreshActivationDetached(owner);
    }

    /// <summary>True when this transform is the given one or below it.</summary>
    public bool IsChildOf(Transform parent)
    {
        for (var t = this; t is not null; t = t.m_parent)
        {
            if (ReferenceEquals(t, parent)) return true;
        }
        return false;
    }

    /// <summary>A direct child by name, or a descendant by slash path ("a/b/c"); inactive children count.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
                continue;
            Transform? next = null;
            foreach (var child in current.m_children)
            {
                if (child.Owner.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant (depth-first) with exactly this name, inactive ones included.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in m_children)
        {
            if (child.Owner.Name == name)
                return child;
            if (child.FindDescendant(name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>Every active descendant, depth-first (not including this one).</summary>
    public void GetActiveDescendants(List<Transform> results)
    {
        foreach (var child in m_children)
        {
            if (!child.Owner.ActiveInHierarchy)
                continue;
            results.Add(child);
            child.GetActiveDescendants(results);
        }
    }

    /// <summary>Destroys every child (deferred, like <see cref="EngineObject.Destroy"/>).</summary>
    public void DestroyChildren()
    {
        foreach (var child in m_children.ToArray())
            Destroy(child.Owner);
    }

    /// <summary>Makes every child a root of this object's scene.</summary>
    public void DetachChildren()
    {
        foreach (var child in m_children.ToArray())
            child.SetParent(null, true);
    }

    // For tree code that links parents itself (building, copying, destroying): the subtree's world values go stale.
    internal void SetParentField(Transform? parent)
    {
        m_parent = parent;
        MarkMoved();
    }

    private void MarkMoved()
    {
        if (m_stale)
            return;
        m_stale = true;
        m_version++;
        foreach (var child in m_children)
            child.MarkMoved();
    }

    private void Refresh()
    {
        if (!m_stale)
            return;
        m_parent?.Refresh();
        m_cached = 0;
        m_stale = false;
    }

    private static Vector3 DivideScale(Vector3 v, Vector3 s) => new(
        s.x == 0f ? 0f : v.x / s.x,
        s.y == 0f ? 0f : v.y / s.y,
        s.z == 0f ? 0f : v.z / s.z);
}
