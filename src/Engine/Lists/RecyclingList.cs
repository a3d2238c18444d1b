namespace Engine;

/// <summary>A scroll list that keeps objects only for the items in view (plus a margin), asking a provider for each item as it comes into view.</summary>
/// <remarks>
/// <para>Items are made with <see cref="NewItem"/> from templates registered by name and go back to that template's pool
/// when they leave the view; an item scrolled back into view is asked for again, so it always shows current data. The
/// provider is asked in ascending index order and never outside 0..count−1; a list whose items all fit asks for every
/// index once, 0 first. An object the provider made some other way cannot be reused and is destroyed when it leaves
/// the view; a provider that throws or returns nothing is logged and that slot stays empty.</para>
/// <para>The list owns the scroll view's content rectangle (made when missing): it anchors it to the start edge, sizes it
/// to the items and places each item by its pivot at the start of its slot, so the content must have no layout group.
/// An item's length along the axis is <see cref="ItemSize"/>, or (when that is 0) its own rectangle's length measured when
/// it is provided; a paged list makes every item one view long and turns by whole items.</para>
/// <para>The view is brought up to date in the late pass after the scroll view has moved, and at once by
/// <see cref="Init"/>, <see cref="RefreshShown"/> and <see cref="ScrollToIndex"/>.</para>
/// </remarks>
[RequiresComponent(typeof(UiScrollView))]
[ExecutionOrder(100)]
public sealed class RecyclingList : Component, ILateUpdate
{
    private const float DefaultEstimate = 100f;

    [Saved("axis")] private RecyclingListAxis m_axis = RecyclingListAxis.Vertical;
    [Saved("itemSize")] private float m_itemSize;
    [Saved("spacing")] private float m_spacing;
    [Saved("paddingStart")] private float m_paddingStart;
    [Saved("paddingEnd")] private float m_paddingEnd;
    [Saved("margin")] private float m_margin = 50f;
    [Saved("paged")] private bool m_paged;
    // Templates registered before saving, so a page template can ship its list ready to fill.
    [Saved("templateNames")] private List<string> m_savedNames = new();
    [Saved("templateObjects")] private List<SceneObject?> m_savedTemplates = new();

    private readonly Dictionary<string, SceneObject> m_templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<SceneObject>> m_pools = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, string> m_origin = new();
    private readonly HashSet<SceneObject> m_shownSet = new();
    private readonly List<SceneObject> m_issued = new();
    private Func<RecyclingList, int, SceneObject?>? m_provider;
    private int m_count;
    private SceneObject?[] m_items = [];
    private float[] m_sizes = [];
    private float[] m_starts = [];
    private float m_total;
    private float m_estimate = DefaultEstimate;
    private bool m_layoutDirty = true;
    private bool m_providing;

    /// <summary>The direction items are laid out and scrolled; also sets the scroll view's axes.</summary>
    public RecyclingListAxis Axis
    {
        get => m_axis;
        set
        {
            m_axis = value;
            ApplyAxis();
            Relayout();
        }
    }

    /// <summary>Every item's length along the axis; 0 (the default) measures each item's own rectangle.</summary>
    public float ItemSize
    {
        get => m_itemSize;
        set => SetLength(ref m_itemSize, value);
    }

    /// <summary>The gap between neighbouring items (ignored when paged).</summary>
    public float Spacing
    {
        get => m_spacing;
        set => SetLength(ref m_spacing, value);
    }

    /// <summary>The space before the first item (ignored when paged).</summary>
    public float PaddingStart
    {
        get => m_paddingStart;
        set => SetLength(ref m_paddingStart, value);
    }

    /// <summary>The space after the last item (ignored when paged).</summary>
    public float PaddingEnd
    {
        get => m_paddingEnd;
        set => SetLength(ref m_paddingEnd, value);
    }

    /// <summary>How far beyond the view items are kept, so a short scroll does not rebuild them.</summary>
    public float Margin
    {
        get => m_margin;
        set => SetLength(ref m_margin, value);
    }

    // Lengths are never negative, and any change moves the items.
    private void SetLength(ref float field, float value)
    {
        field = MathF.Max(0f, value);
        Relayout();
    }

    /// <summary>Whether every item is one view long and a released drag turns to a whole item (adds a <see cref="UiScrollPager"/>).</summary>
    public bool Paged
    {
        get => m_paged;
        set
        {
            m_paged = value;
            if (value)
                Owner.GetOrAddComponent<UiScrollPager>().PageCount = m_count;
            Relayout();
        }
    }

    /// <summary>The number of items, as given to <see cref="Init"/>.</summary>
    public int Count => m_count;

    /// <summary>The scroll view the list runs on.</summary>
    public UiScrollView ScrollView => Owner.GetOrAddComponent<UiScrollView>();

    /// <summary>The pager of a paged list, else null.</summary>
    public UiScrollPager? Pager => m_paged ? Owner.GetOrAddComponent<UiScrollPager>() : null;

    /// <summary>The lowest index with an item shown, or -1.</summary>
    public int FirstShown => Array.FindIndex(m_items, i => i is not null);

    /// <summary>The highest index with an item shown, or -1.</summary>
    public int LastShown => Array.FindLastIndex(m_items, i => i is not null);

    /// <summary>The template names registered so far.</summary>
    public IReadOnlyCollection<string> TemplateNames => m_templates.Keys;

    /// <summary>Registers (or replaces) an item template under a name; a live template object is switched off so only its copies show.</summary>
    public void RegisterTemplate(string name, SceneObject template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(template);
        if (!template.IsAlive())
            throw new ArgumentException($"The template for '{name}' was destroyed: register a live object.", nameof(template));
        if (template.ActiveSelf && !template.IsTemplate)
            template.SetActive(false);
        if (m_templates.Count == 0 && UiRect.Of(template) is { } rect)
            m_estimate = MathF.Max(1f, rect.Size[AxisIndex]);
        m_templates[name] = template;
        var at = m_savedNames.IndexOf(name);
        if (at >= 0)
        {
            m_savedTemplates[at] = template;
        }
        else
        {
            m_savedNames.Add(name);
            m_savedTemplates.Add(template);
        }
    }

    /// <summary>Shows a list of <paramref name="count"/> items from the start, asking <paramref name="provideItem"/> for each item in view.</summary>
    /// <remarks>The provider gets the list and the index and returns the item's object, normally made with <see cref="NewItem"/>.</remarks>
    public void Init(int count, Func<RecyclingList, int, SceneObject?> provideItem)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentNullException.ThrowIfNull(provideItem);
        EngineThread.Assert();
        ReleaseAll();
        m_provider = provideItem;
        m_count = count;
        m_items = new SceneObject?[count];
        m_sizes = new float[count];
        Array.Fill(m_sizes, float.NaN);
        m_starts = new float[count];
        m_layoutDirty = true;
        ApplyAxis();
        var scroll = ScrollView;
        scroll.StopMovement();
        var content = EnsureContent();
        content.AnchoredPosition = Vector2.Zero;
        if (m_paged)
        {
            var pager = Owner.GetOrAddComponent<UiScrollPager>();
            pager.PageCount = Math.Max(1, count);
            UpdateLayout(content);
            pager.GoToPage(0, animate: false);
        }
        UpdateShown();
    }

    /// <summary>An item object from the named template: a pooled one when there is one, else a new copy under the content.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public SceneObject NewItem(string templateName)
    {
        ArgumentNullException.ThrowIfNull(templateName);
        if (!m_templates.TryGetValue(templateName, out var template) || !template.IsAlive())
            throw new KeyNotFoundException(
                $"The list '{Owner.Name}' has no live item template '{templateName}': register it first (known: {string.Join(", ", m_templates.Keys)}).");
        var content = EnsureContent();
        SceneObject? item = null;
        if (m_pools.TryGetValue(templateName, out var pool))
        {
            while (pool.Count > 0 && item is null)
            {
                var candidate = pool.Pop();
                if (candidate.IsAlive())
                    item = candidate;
                else
                    m_origin.Remove(candidate);
            }
        }
        if (item is null)
        {
            item = EngineObject.Copy(template, content.Transform);
            m_origin[item] = templateName;
        }
        else if (item.Transform.Parent != content.Transform)
        {
            item.Transform.SetParent(content.Transform, false);
        }
        item.SetActive(true);
        if (m_providing)
            m_issued.Add(item);
        return item;
    }

    /// <summary>Asks the provider again for every item shown, in ascending order.</summary>
    public void RefreshShown()
    {
        EngineThread.Assert();
        if (m_provider is null)
            return;
        var first = FirstShown;
        var last = LastShown;
        if (first < 0)
        {
            UpdateShown();
            return;
        }
        for (var i = first; i <= last; i++)
            Release(i);
        for (var i = first; i <= last; i++)
            Show(i);
        UpdateShown();
    }

    /// <summary>The object shown for an index, or null when that index is not in view.</summary>
    public SceneObject? GetShownItem(int index) => index >= 0 && index < m_count ? m_items[index] : null;

    /// <summary>Scrolls so the item starts at the view's start edge (as far as the content allows); a paged list turns to it at once.</summary>
    public void ScrollToIndex(int index)
    {
        EngineThread.Assert();
        if (m_count == 0)
            return;
        index = Math.Clamp(index, 0, m_count - 1);
        var content = EnsureContent();
        UpdateLayout(content);
        ScrollView.StopMovement();
        if (m_paged)
        {
            Owner.GetOrAddComponent<UiScrollPager>().GoToPage(index, animate: false);
        }
        else
        {
            var room = MathF.Max(0f, m_total - ViewLength());
            var offset = Math.Clamp(m_starts[index], 0f, room);
            var position = content.AnchoredPosition;
            if (m_axis == RecyclingListAxis.Vertical)
                position.y = offset;
            else
                position.x = -offset;
            content.AnchoredPosition = position;
        }
        UpdateShown();
    }

    /// <summary>Brings the shown items up to date with where the scroll view is now.</summary>
    public void OnLateFrame() => UpdateShown();

    /// <inheritdoc/>
    protected internal override void OnWake()
    {
        var count = Math.Min(m_savedNames.Count, m_savedTemplates.Count);
        for (var i = 0; i < count; i++)
        {
            if (!string.IsNullOrEmpty(m_savedNames[i]) && m_savedTemplates[i] is { } template && template.IsAlive())
                m_templates[m_savedNames[i]] = template;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        m_provider = null;
        m_pools.Clear();
        m_origin.Clear();
        m_shownSet.Clear();
    }

    private int AxisIndex => m_axis == RecyclingListAxis.Vertical ? 1 : 0;

    private UiRect ViewRect
    {
        get
        {
            var scroll = ScrollView;
            return scroll.Viewport ?? Owner.GetOrAddComponent<UiRect>();
        }
    }

    private void ApplyAxis()
    {
        var scroll = ScrollView;
        scroll.Vertical = m_axis == RecyclingListAxis.Vertical;
        scroll.Horizontal = m_axis == RecyclingListAxis.Horizontal;
    }

    private void Relayout()
    {
        m_layoutDirty = true;
        if (m_provider is not null && HasWoken)
            UpdateShown();
    }

    private UiRect EnsureContent()
    {
        var scroll = ScrollView;
        if (scroll.Content is not { } content)
        {
            var obj = new SceneObject("Content") { Layer = Owner.Layer };
            obj.Transform.SetParent(ViewRect.Transform, false);
            content = obj.AddComponent<UiRect>();
            scroll.Content = content;
        }
        return content;
    }

    private float ViewLength()
    {
        var size = ViewRect.Size[AxisIndex];
        return size > 0f ? size : 0f;
    }

    private float Extent(int index)
    {
        if (m_paged)
            return ViewLength();
        if (m_itemSize > 0f)
            return m_itemSize;
        var measured = m_sizes[index];
        return float.IsNaN(measured) ? m_estimate : measured;
    }

    private void UpdateLayout(UiRect content)
    {
        // Anchor the content to the start edge and stretch it across, so scrolling starts at 0.
        var vertical = m_axis == RecyclingListAxis.Vertical;
        var anchorMin = vertical ? new Vector2(0f, 1f) : new Vector2(0f, 0f);
        var anchorMax = vertical ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        var pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        if (content.AnchorMin != anchorMin)
            content.AnchorMin = anchorMin;
        if (content.AnchorMax != anchorMax)
            content.AnchorMax = anchorMax;
        if (content.Pivot != pivot)
            content.Pivot = pivot;
        if (!m_layoutDirty && m_starts.Length == m_count)
            return;
        var spacing = m_paged ? 0f : m_spacing;
        var at = m_paged ? 0f : m_paddingStart;
        for (var i = 0; i < m_count; i++)
        {
            m_starts[i] = at;
            at += Extent(i) + (i < m_count - 1 ? spacing : 0f);
        }
        m_total = at + (m_paged ? 0f : m_paddingEnd);
        var size = vertical ? new Vector2(0f, m_total) : new Vector2(m_total, 0f);
        if (content.SizeDelta != size)
            content.SizeDelta = size;
        m_layoutDirty = false;
        for (var i = 0; i < m_count; i++)
        {
            if (m_items[i] is { } item)
                Place(item, i);
        }
    }

    // The part of the content, as distances from its start edge, that the view (widened by the margin) covers.
    private (float From, float To) Window(UiRect content)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ViewRect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var corner in corners)
        {
            var p = content.Transform.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.x, p.y));
            max = Vector2.Max(max, new Vector2(p.x, p.y));
        }
        var r = content.Rect;
        return m_axis == RecyclingListAxis.Vertical
            ? (r.yMax - max.y - m_margin, r.yMax - min.y + m_margin)
            : (min.x - r.xMin - m_margin, max.x - r.xMin + m_margin);
    }

    private void UpdateShown()
    {
        if (m_provider is null || IsDestroyed)
            return;
        var content = EnsureContent();
        // Measuring a new item can move the ones after it; a few passes settle the window.
        for (var pass = 0; pass < 4; pass++)
        {
            UpdateLayout(content);
            var (from, to) = Window(content);
            var changed = false;
            for (var i = 0; i < m_count; i++)
            {
                var start = m_starts[i];
                var inView = start < to && start + Extent(i) > from;
                if (!inView && m_items[i] is not null)
                    Release(i);
            }
            for (var i = 0; i < m_count; i++)
            {
                var start = m_starts[i];
                if (start >= to)
                    break;
                if (start + Extent(i) > from && m_items[i] is null)
                    changed |= Show(i);
            }
            if (!changed || !m_layoutDirty)
                break;
        }
        UpdateLayout(content);
    }

    // Asks the provider for one index; true when a newly measured size changed the layout.
    private bool Show(int index)
    {
        m_issued.Clear();
        m_providing = true;
        SceneObject? item;
        try
        {
            item = m_provider!(this, index);
        }
#pragma warning disable CA1031 // A faulty provider is logged and the list goes on, as every hook does.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
            item = null;
        }
        finally
        {
            m_providing = false;
        }
        foreach (var issued in m_issued)
        {
            if (!ReferenceEquals(issued, item))
                Recycle(issued);
        }
        m_issued.Clear();
        if (item is null || !item.IsAlive())
        {
            ConsoleLog.Warning($"The list '{Owner.Name}' got no item for index {index} of {m_count}: the provider should return an object for every index it is asked.");
            return false;
        }
        if (!m_shownSet.Add(item))
        {
            ConsoleLog.Warning($"The list '{Owner.Name}' got an object for index {index} that already shows another index: make a new item for each index with NewItem.");
            return false;
        }
        var content = EnsureContent();
        if (item.Transform.Parent != content.Transform)
            item.Transform.SetParent(content.Transform, false);
        if (!item.ActiveSelf)
            item.SetActive(true);
        m_items[index] = item;
        var changed = false;
        if (!m_paged && m_itemSize <= 0f && UiRect.Of(item) is { } rect)
        {
            // Unmeasured items are laid out at the latest measured length, so a new length can move them all.
            var length = rect.Size[AxisIndex];
            var before = Extent(index);
            var estimate = MathF.Max(1f, length);
            changed = before != length || estimate != m_estimate;
            m_sizes[index] = length;
            m_estimate = estimate;
            m_layoutDirty |= changed;
        }
        Place(item, index);
        return changed;
    }

    private void Place(SceneObject item, int index)
    {
        var rect = item.GetOrAddComponent<UiRect>();
        var vertical = m_axis == RecyclingListAxis.Vertical;
        var size = rect.Size;
        var point = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        if (rect.AnchorMin != point || rect.AnchorMax != point || rect.Pivot != point)
        {
            rect.AnchorMin = point;
            rect.AnchorMax = point;
            rect.Pivot = point;
        }
        if (m_paged)
            size[AxisIndex] = ViewLength();
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
        var position = vertical ? new Vector2(0f, -m_starts[index]) : new Vector2(m_starts[index], 0f);
        if (rect.AnchoredPosition != position)
            rect.AnchoredPosition = position;
    }

    private void Release(int index)
    {
        var item = m_items[index];
        m_items[index] = null;
        if (item is null)
            return;
        m_shownSet.Remove(item);
        Recycle(item);
    }

    private void Recycle(SceneObject item)
    {
        if (!item.IsAlive())
        {
            m_origin.Remove(item);
            return;
        }
        if (!m_origin.TryGetValue(item, out var name))
        {
            // Not one of ours: the list cannot reuse it, so it goes.
            EngineObject.Destroy(item);
            return;
        }
        item.SetActive(false);
        if (!m_pools.TryGetValue(name, out var pool))
            m_pools[name] = pool = new Stack<SceneObject>();
        pool.Push(item);
    }

    private void ReleaseAll()
    {
        for (var i = 0; i < m_items.Length; i++)
            Release(i);
    }
}
