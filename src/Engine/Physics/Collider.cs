namespace Engine;

/// <summary>Base of the physics shapes on a scene object: queries hit it, and it meets other colliders as a trigger or a solid.</summary>
/// <remarks>
/// A collider takes part only while it is enabled, its object is active and neither is being destroyed. It moves and
/// turns with its object. The nearest enabled <see cref="RigidBody"/> on its object or an ancestor is its body; without
/// one it is static. Two static colliders never meet.
/// </remarks>
public abstract class Collider : Component
{
    [Saved("isTrigger")] private bool m_isTrigger;

    internal bool m_registered;
    internal int m_generation;
    internal WorldShape m_shape;
    internal RigidBody? m_body;
    internal Receivers m_receivers;
    internal bool m_live;
    // The shape is built again only when the transform or a shape setting has changed since it was built.
    internal bool m_shapeChanged;
    private int m_shapeTransformVersion = -1;
    private int m_shapeSettingsVersion = -1;
    private protected int m_settingsVersion;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps to <see cref="ITriggerReceiver"/> components and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => m_isTrigger;
        set => m_isTrigger = value;
    }

    /// <summary>The world-space box around the collider as it stands now.</summary>
    public Bounds Bounds => BuildShape().Aabb;

    /// <summary>The body this collider moves with: the nearest enabled, active rigid body on its object or an ancestor, or null.</summary>
    public RigidBody? AttachedBody => FindBody();

    /// <summary>True when the world box of this collider overlaps or touches the given box.</summary>
    public bool Intersects(Bounds bounds) => Bounds.Intersects(bounds);

    /// <summary>The point of the collider nearest to a world point (the point itself when it is inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeCasts.ClosestPoint(BuildShape(), position);

    /// <summary>Casts a ray against this collider alone, whatever its layer or state; a ray starting inside does not hit it.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction.SqrMagnitude == 0f || !(maxDistance >= 0f))
            return false;
        if (!ShapeCasts.Ray(BuildShape(), ray.Origin, ray.Direction, maxDistance, out var cast))
            return false;
        hit = new RayHit(this, cast.Point, cast.Normal, cast.Distance, cast.TextureCoord, FindBody());
        return true;
    }

    /// <summary>Joins the physics world.</summary>
    protected internal sealed override void OnEnabled()
    {
        m_shapeTransformVersion = -1; // settings may have been written while it was out of the world
        PhysicsWorld.Register(this);
    }

    /// <summary>Leaves the physics world; its overlaps are forgotten without exit events.</summary>
    protected internal sealed override void OnDisabled() => PhysicsWorld.Unregister(this);

    // The shape in world space from the transform as it stands now.
    internal WorldShape BuildShape() => BuildShape(Transform.LocalToWorldMatrix, Transform.Rotation);

    // For the step: m_shape as the collider stands now, built again only when something it depends on changed.
    internal void RefreshShape()
    {
        var t = Transform;
        if (KeepsShape && t.m_version == m_shapeTransformVersion && m_settingsVersion == m_shapeSettingsVersion)
        {
            m_shapeChanged = false;
            return;
        }
        m_shape = BuildShape();
        m_shapeTransformVersion = t.m_version; // read after building: the read leaves the transform fresh
        m_shapeSettingsVersion = m_settingsVersion;
        m_shapeChanged = true;
    }

    // False for shapes that depend on more than the transform and the collider's own settings (a mesh's vertices).
    private protected virtual bool KeepsShape => true;

    internal abstract WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation);

    internal RigidBody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.m_components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody body && !body.IsDestroyed && !body.DestroyRequested && body.IsActiveAndEnabled)
                    return body;
            }
        }
        return null;
    }

    // False while the collider has nothing to be (a mesh collider without a mesh).
    internal virtual bool HasShape => true;

    // Taking part right now: registered and not on its way out.
    internal bool IsLive => m_registered && !DestroyRequested && !IsDestroyed && m_owner is { DestroyRequested: false };
}
