namespace Engine;

/// <summary>The base of everything a canvas draws: colour, material, whether pointer rays can hit it, and its place in the draw order.</summary>
/// <remarks>
/// A graphic that is enabled and active is drawn by its nearest canvas in hierarchy order; it is a hit candidate only while
/// <see cref="RaycastTarget"/> is true. Subclasses draw by overriding <see cref="Paint"/>.
/// </remarks>
[RequiresComponent(typeof(UiRect))]
public abstract class UiGraphic : Component
{
    [Saved("colour")] private Colour m_colour = Colour.White;
    [Saved("raycastTarget")] private bool m_raycastTarget = true;
    [Saved("material")] private Material? m_material;

    internal int m_depth = -1;

    /// <summary>Tint and opacity.</summary>
    public Colour Colour
    {
        get => m_colour;
        set => m_colour = value;
    }

    /// <summary>Opacity alone (the colour's alpha).</summary>
    public float Alpha
    {
        get => m_colour.a;
        set => m_colour.a = value;
    }

    /// <summary>Whether pointer rays can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => m_raycastTarget;
        set => m_raycastTarget = value;
    }

    /// <summary>A material drawn instead of the default one, or null; a desaturating shader ("UI/Default Grey") draws greyed out.</summary>
    public Material? Material
    {
        get => m_material is { IsDestroyed: false } m ? m : null;
        set => m_material = value;
    }

    /// <summary>The nearest enabled canvas at or above the object, or null.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.m_parent)
            {
                if (t.Owner.GetComponent<UiCanvas>() is { Enabled: true } c)
                    return c;
            }
            return null;
        }
    }

    /// <summary>The object's UI rectangle.</summary>
    public UiRect UiRect => Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    /// <summary>The draw index within the batch of its sorting canvas (back to front), or -1 when not drawn; valid after layout.</summary>
    public int Depth => m_depth;

    /// <summary>The graphics a canvas draws, back to front (those whose nearest canvas it is).</summary>
    public static IReadOnlyList<UiGraphic> GetGraphicsFor(UiCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return canvas.GetGraphics();
    }

    /// <summary>Orders two graphics as drawn: negative when <paramref name="a"/> draws first (lies below).</summary>
    public static int CompareDrawOrder(UiGraphic a, UiGraphic b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var ca = a.Canvas?.SortingCanvas;
        var cb = b.Canvas?.SortingCanvas;
        if (ca is null || cb is null)
            return (ca is null ? 0 : 1) - (cb is null ? 0 : 1);
        if (!ReferenceEquals(ca, cb))
            return UiDrawOrder.Compare(ca, cb);
        return a.m_depth.CompareTo(b.m_depth);
    }

    /// <summary>True when a screen point counts as on the graphic (its rectangle already contains it); override for shaped hit areas.</summary>
    public virtual bool IsHitAt(Vector2 screenPoint, Camera? eventCamera) => true;

    /// <summary>Marks the graphic as changed so layout and drawing pick it up.</summary>
    public void SetDirty() => UiChanges.Bump();

    /// <summary>Draws the graphic in local space through the painter; the base draws nothing.</summary>
    protected internal virtual void Paint(UiPainter painter) { }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiChanges.Bump();

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        m_depth = -1;
        UiChanges.Bump();
    }
}
