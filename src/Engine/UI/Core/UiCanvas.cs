namespace Engine;

/// <summary>The top of a UI tree (or a nested part of one with its own sorting): where it draws and in which order.</summary>
/// <remarks>
/// A root canvas in overlay mode covers the screen: its units are screen pixels divided by <see cref="ScaleFactor"/>, its origin
/// the bottom-left. In camera mode it sits <see cref="PlaneDistance"/> in front of <see cref="WorldCamera"/>, facing along the
/// camera and filling its view, so its elements have ordinary world positions. In world mode it is an object like any other.
/// Canvases draw after the cameras in <see cref="SortingOrder"/>, ties in hierarchy order; a nested canvas draws inside its
/// parent's batch unless it overrides sorting.
/// </remarks>
[RequiresComponent(typeof(UiRect))]
public sealed class UiCanvas : Component
{
    private static readonly List<UiCanvas> s_active = new();

    [Saved("renderMode")] private UiRenderMode m_renderMode;
    [Saved("worldCamera")] private Camera? m_worldCamera;
    [Saved("planeDistance")] private float m_planeDistance = 100f;
    [Saved("overrideSorting")] private bool m_overrideSorting;
    [Saved("sortingOrder")] private int m_sortingOrder;
    [Saved("scaleFactor")] private float m_scaleFactor = 1f;

    internal readonly List<UiGraphic> m_graphics = new();
    internal readonly Draw2DBatch m_batch = new();
    internal int m_registryIndex = -1;
    internal int m_graphicsVersion = -1;

    /// <summary>Every active and enabled canvas, nested ones included, in draw order (sorting order, then hierarchy order).</summary>
    public static IReadOnlyList<UiCanvas> ActiveCanvases
    {
        get
        {
            SortActive();
            return s_active;
        }
    }

    /// <summary>Overlay, camera or world; a nested canvas reports its root's mode.</summary>
    public UiRenderMode RenderMode
    {
        get => IsRootCanvas ? m_renderMode : RootCanvas.RenderMode;
        set
        {
            m_renderMode = value;
            UpdateRootPlacement();
            UiChanges.Bump();
        }
    }

    /// <summary>The camera a camera-mode canvas is placed in front of and seen through; for world mode, the camera pointer events use.</summary>
    public Camera? WorldCamera
    {
        get => m_worldCamera is { IsDestroyed: false } c ? c : null;
        set
        {
            m_worldCamera = value;
            UpdateRootPlacement();
            UiChanges.Bump();
        }
    }

    /// <summary>Distance in world units from the camera to a camera-mode canvas; must be positive.</summary>
    public float PlaneDistance
    {
        get => m_planeDistance;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A plane distance must be positive and finite, between the camera's near and far planes.");
            m_planeDistance = value;
            UpdateRootPlacement();
            UiChanges.Bump();
        }
    }

    /// <summary>A nested canvas with this set draws as its own batch at its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting
    {
        get => m_overrideSorting;
        set
        {
            m_overrideSorting = value;
            UiChanges.Bump();
        }
    }

    /// <summary>The order among canvases (lower draws first); a nested canvas without <see cref="OverrideSorting"/> reports its parent's.</summary>
    public int SortingOrder
    {
        get => IsRootCanvas || m_overrideSorting ? m_sortingOrder : ParentCanvas!.SortingOrder;
        set
        {
            m_sortingOrder = value;
            UiChanges.Bump();
        }
    }

    /// <summary>The order this canvas itself holds, whether or not it applies.</summary>
    public int OwnSortingOrder => m_sortingOrder;

    /// <summary>Canvas units per screen pixel's worth of scale: from a <see cref="UiScaler"/> on a root, else the value set; nested canvases report their root's.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas)
                return RootCanvas.ScaleFactor;
            if (Owner.GetComponent<UiScaler>() is { IsActiveAndEnabled: true } scaler && m_renderMode != UiRenderMode.World)
                return scaler.ComputeScaleFactor(ScreenSizeFor(this));
            return m_scaleFactor;
        }
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A scale factor must be positive; use 1 for one canvas unit per pixel.");
            m_scaleFactor = value;
            UpdateRootPlacement();
            UiChanges.Bump();
        }
    }

    /// <summary>The nearest enabled canvas above this one, or null for a root.</summary>
    public UiCanvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.Owner.GetComponent<UiCanvas>() is { Enabled: true } c)
                    return c;
            }
            return null;
        }
    }

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The topmost canvas of this tree (itself for a root).</summary>
    public UiCanvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>The canvas whose batch this canvas's graphics draw in: itself when root or overriding sorting, else its parent's.</summary>
    public UiCanvas SortingCanvas => IsRootCanvas || m_overrideSorting ? this : ParentCanvas!.SortingCanvas;

    /// <summary>The camera screen points are seen through for this canvas: null for overlay (and camera mode without a camera).</summary>
    public Camera? EventCamera => RenderMode switch
    {
        UiRenderMode.Overlay => null,
        UiRenderMode.Camera => RootCanvas.WorldCamera,
        _ => RootCanvas.WorldCamera ?? Camera.Main,
    };

    /// <summary>The canvas's graphics in draw order (back to front): those whose nearest canvas this is, as of the last layout or draw.</summary>
    public IReadOnlyList<UiGraphic> GetGraphics()
    {
        if (IsActiveAndEnabled)
        {
            var sorting = SortingCanvas;
            if (sorting.m_graphicsVersion != UiChanges.Version || sorting.m_graphicsVersion < 0)
                UiCanvasWalk.Shared.Collect(sorting);
        }
        return m_graphics;
    }

    /// <summary>The batch this canvas submitted last frame (empty for a nested canvas that draws in its parent's batch).</summary>
    public Draw2DBatch LastBatch => m_batch;

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (m_registryIndex < 0)
        {
            m_registryIndex = s_active.Count;
            s_active.Add(this);
        }
        UpdateRootPlacement();
        UiChanges.Bump();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        var i = s_active.IndexOf(this);
        if (i >= 0)
            s_active.RemoveAt(i);
        m_registryIndex = -1;
        m_graphics.Clear();
        m_batch.Clear();
        UiChanges.Bump();
    }

    // The screen a root canvas covers: its camera's pixel rectangle in camera mode, else the whole screen.
    internal static Vector2 ScreenSizeFor(UiCanvas root)
    {
        if (root.m_renderMode == UiRenderMode.Camera && root.WorldCamera is { } cam)
        {
            var r = cam.PixelRect;
            return new Vector2(r.width, r.height);
        }
        return new Vector2(ScreenInfo.Width, ScreenInfo.Height);
    }

    // Places a root canvas over the screen or in front of its camera and sizes it (world-mode canvases keep their own size).
    internal void UpdateRootPlacement()
    {
        if (!IsRootCanvas || m_renderMode == UiRenderMode.World || Owner.GetComponent<UiRect>() is not { } rect)
            return;
        var screen = ScreenSizeFor(this);
        var scale = ScaleFactor;
        var size = new Vector2(screen.x / scale, screen.y / scale);
        var t = Transform;
        if (m_renderMode == UiRenderMode.Camera && WorldCamera is { } cam)
        {
            var ct = cam.Transform;
            var distance = m_planeDistance;
            var worldHeight = cam.Orthographic
                ? 2f * cam.OrthographicSize
                : 2f * distance * MathF.Tan(cam.FieldOfView * 0.5f * FloatMath.Deg2Rad);
            var unit = screen.y > 0f ? worldHeight / screen.y * scale : 1f;
            t.Position = ct.Position + (ct.Forward * distance);
            t.Rotation = ct.Rotation;
            SetWorldScale(t, new Vector3(unit, unit, unit));
        }
        else
        {
            t.Position = new Vector3(screen.x * 0.5f, screen.y * 0.5f, 0f);
            t.Rotation = Quaternion.Identity;
            SetWorldScale(t, new Vector3(scale, scale, 1f));
        }
        var lp = t.LocalPosition;
        var resized = rect.SizeDelta != size;
        rect.SetFields(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(lp.x, lp.y), size);
        if (resized)
            rect.PlaceTree();
        else
            rect.Place();
    }

    private static void SetWorldScale(Transform t, Vector3 scale)
    {
        var parent = t.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(
            parent.x == 0f ? scale.x : scale.x / parent.x,
            parent.y == 0f ? scale.y : scale.y / parent.y,
            parent.z == 0f ? scale.z : scale.z / parent.z);
        if (t.LocalScale != local)
            t.LocalScale = local;
    }

    // Stable insertion sort: the list is nearly sorted from the last call, so this is close to one pass and allocates nothing.
    private static void SortActive()
    {
        for (var i = 1; i < s_active.Count; i++)
        {
            var item = s_active[i];
            var j = i - 1;
            while (j >= 0 && UiDrawOrder.Compare(s_active[j], item) > 0)
            {
                s_active[j + 1] = s_active[j];
                j--;
            }
            s_active[j + 1] = item;
        }
        for (var i = 0; i < s_active.Count; i++)
            s_active[i].m_registryIndex = i;
    }
}
