namespace Engine;

/// <summary>Base of every component that draws in the 3D scene: materials, world bounds, sorting and visibility.</summary>
/// <remarks>
/// <see cref="SharedMaterials"/> are the assets as assigned; the first read of <see cref="Material"/> or <see cref="Materials"/>
/// replaces them with copies owned by this renderer, so changes stay local. A renderer is visible while some camera's
/// frustum and culling mask take in its world bounds; changes are told to <see cref="IVisibilityListener"/> components of its object.
/// </remarks>
public abstract class Renderer : Component
{
    [Saved("sortingOrder")] private int m_sortingOrder;
    // Only the shared materials are saved: own copies are made again on first read.
    [Saved("materials")] private Material?[] m_materials = [];
    private Material?[] m_ownCopies = [];
    private MaterialPropertyBlock? m_block;
    internal int m_registryIndex = -1;
    internal int m_seenFrame = -1;
    private int m_boundsFrame = -1;
    private Bounds m_frameBounds;
    private Matrix4x4 m_frameMatrix;

    /// <summary>The first shared material, or null; setting it replaces the first slot.</summary>
    public Material? SharedMaterial
    {
        get => m_materials.Length > 0 ? m_materials[0] : null;
        set
        {
            if (m_materials.Length == 0)
                m_materials = new Material?[1];
            MatchOwnSlots();
            m_materials[0] = value;
            m_ownCopies[0] = null;
        }
    }

    /// <summary>The shared materials, one per sub-mesh (a copy of the array).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])m_materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            m_materials = (Material?[])value.Clone();
            m_ownCopies = new Material?[m_materials.Length];
        }
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => m_materials.Length;

    /// <summary>This renderer's own copy of the first material, made on first read (from the shared one, or the default); a material set here counts as its own.</summary>
    public Material Material
    {
        get
        {
            if (m_materials.Length == 0)
                SharedMaterial = null;
            return OwnCopy(0);
        }
        set
        {
            SharedMaterial = value;
            m_ownCopies[0] = value;
        }
    }

    /// <summary>Own copies of every material, made on first read (a copy of the array); materials set here count as its own.</summary>
    public Material[] Materials
    {
        get
        {
            if (m_materials.Length == 0)
                SharedMaterial = null;
            var result = new Material[m_materials.Length];
            for (var i = 0; i < result.Length; i++)
                result[i] = OwnCopy(i);
            return result;
        }
        set
        {
            SharedMaterials = value;
            m_ownCopies = (Material?[])m_materials.Clone();
        }
    }

    /// <summary>Box around what it draws, in world space.</summary>
    public Bounds Bounds => ComputeWorldBounds(out _);

    /// <summary>Order among renderers of the same queue: lower draws first (below).</summary>
    public int SortingOrder
    {
        get => m_sortingOrder;
        set => m_sortingOrder = value;
    }

    /// <summary>True while some camera drew it in the last frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>True when a property block is set.</summary>
    public bool HasPropertyBlock => m_block is { IsEmpty: false };

    internal MaterialPropertyBlock? PropertyBlockOrNull => m_block is { IsEmpty: false } ? m_block : null;

    // What the renderer draws with when it has no material of its own.
    internal virtual Material DefaultMaterial => Material.DefaultLit;

    // False when there is nothing to draw (no mesh, no sprite, empty text): such a renderer is never visible.
    internal abstract bool HasContent { get; }

    /// <summary>Copies a block's values into the renderer (null removes them).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            m_block = null;
            return;
        }
        (m_block ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    /// <summary>Copies the renderer's values into a block (emptied when none are set).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (m_block is null) destination.Clear();
        else destination.CopyFrom(m_block);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderRegistry.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        RenderRegistry.Remove(this);
        if (IsVisible)
            SetVisible(false, notify: !Owner.DestroyRequested);
    }

    // Local box and placement; the base turns them into a world box.
    internal abstract Bounds ComputeLocalBounds(out Matrix4x4 localToWorld);

    // Adds this renderer's draws for a pass; depth is its bounds centre's camera-space z.
    internal abstract void CollectDraws(CameraPass pass, in Matrix4x4 world, float depth, int frame);

    internal Bounds ComputeWorldBounds(out Matrix4x4 world)
    {
        var local = ComputeLocalBounds(out world);
        return BoundsMath.Transform(local, world);
    }

    // World bounds and matrix, computed once per frame however many cameras ask.
    internal Bounds FrameBounds(int frame, out Matrix4x4 world)
    {
        if (frame <= 0 || frame != m_boundsFrame)
        {
            m_frameBounds = ComputeWorldBounds(out m_frameMatrix);
            m_boundsFrame = frame;
        }
        world = m_frameMatrix;
        return m_frameBounds;
    }

    // The material for slot i, or the default when the renderer has none.
    internal Material MaterialForSlot(int i)
    {
        if (m_materials.Length == 0)
            return DefaultMaterial;
        var m = m_materials[Math.Min(i, m_materials.Length - 1)];
        return m is { IsDestroyed: false } ? m : DefaultMaterial;
    }

    internal int SlotCount => Math.Max(1, m_materials.Length);

    internal void SetVisible(bool visible, bool notify)
    {
        IsVisible = visible;
        if (!notify)
            return;
        var components = Owner.m_components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IVisibilityListener || c.IsDestroyed || !c.HasWoken)
                continue;
            if (visible) Lifecycle.Guard(c, static x => ((IVisibilityListener)x).OnBecameVisible());
            else Lifecycle.Guard(c, static x => ((IVisibilityListener)x).OnBecameInvisible());
        }
    }

    // Loaded materials arrive without own-copy slots; keep one slot per material.
    private void MatchOwnSlots()
    {
        if (m_ownCopies.Length != m_materials.Length)
            Array.Resize(ref m_ownCopies, m_materials.Length);
    }

    private Material OwnCopy(int i)
    {
        MatchOwnSlots();
        if (m_ownCopies[i] is { IsDestroyed: false } own && ReferenceEquals(own, m_materials[i]))
            return own;
        var source = m_materials[i] is { IsDestroyed: false } shared ? shared : DefaultMaterial;
        var copy = new Material(source) { Name = source.Name + " (Copy)" };
        m_materials[i] = copy;
        m_ownCopies[i] = copy;
        return copy;
    }
}
