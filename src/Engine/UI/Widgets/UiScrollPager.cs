namespace Engine;

/// <summary>Makes a scroll view turn by whole pages: a released drag glides to the nearest page, or to the next one after a quick flick.</summary>
/// <remarks>
/// Pages run along the view's scrolling axis (horizontal when both are on), page 0 at the left or top. Without a set
/// <see cref="PageCount"/> the content's length divided by the viewport's, rounded, gives it.
/// </remarks>
[RequiresComponent(typeof(UiScrollView))]
public class UiScrollPager : Component, IDragStartReceiver, IDragEndReceiver, ILateUpdate
{
    [Saved("pageCount")] private int m_pageCount;
    [Saved("snapTime")] private float m_snapTime = 0.1f;
    [Saved("flickSpeed")] private float m_flickSpeed = 400f;
    [Saved("onPageChanged")] private SceneEvent<int> m_onPageChanged = new();

    private int m_page;
    private int m_dragStartPage;
    private bool m_snapping;
    private float m_snapSpeed;

    /// <summary>The number of pages; 0 (the default) works it out from the content and viewport sizes.</summary>
    public int PageCount
    {
        get
        {
            if (m_pageCount > 0)
                return m_pageCount;
            var view = Scroll.Viewport ?? Owner.GetComponent<UiRect>();
            if (Scroll.Content is not { } content || view is null)
                return 1;
            var axis = Axis;
            var viewSize = view.Rect.size[axis];
            return viewSize <= 0f ? 1 : Math.Max(1, (int)MathF.Round(content.Rect.size[axis] / viewSize));
        }
        set => m_pageCount = Math.Max(0, value);
    }

    /// <summary>Seconds a snap takes, roughly.</summary>
    public float SnapTime
    {
        get => m_snapTime;
        set => m_snapTime = MathF.Max(0.001f, value);
    }

    /// <summary>Release speed (content units per second) above which a drag turns one page even when the nearest page is where it began; 0 turns flicks off.</summary>
    public float FlickSpeed
    {
        get => m_flickSpeed;
        set => m_flickSpeed = MathF.Max(0f, value);
    }

    /// <summary>The page shown or being turned to.</summary>
    public int CurrentPage => m_page;

    /// <summary>True while the view glides to a page.</summary>
    public bool IsSnapping => m_snapping;

    /// <summary>Called with the new page when <see cref="CurrentPage"/> changes.</summary>
    public SceneEvent<int> OnPageChanged
    {
        get => m_onPageChanged;
        set => m_onPageChanged = value ?? throw new ArgumentNullException(nameof(value), "Give the pager an event; use new SceneEvent<int>() for none.");
    }

    private UiScrollView Scroll => Owner.GetComponent<UiScrollView>() ?? Owner.AddComponent<UiScrollView>();

    private int Axis => Scroll.Horizontal || !Scroll.Vertical ? 0 : 1;

    /// <summary>Turns to a page (clamped to the pages there are), gliding or at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        var count = PageCount;
        page = Math.Clamp(page, 0, count - 1);
        var scroll = Scroll;
        scroll.StopMovement();
        if (animate)
        {
            m_snapping = true;
            m_snapSpeed = 0f;
        }
        else
        {
            m_snapping = false;
            SetPosition(PagePosition(page, count));
        }
        if (page != m_page)
        {
            m_page = page;
            m_onPageChanged.Invoke(page);
        }
    }

    /// <summary>The page nearest to where the view is now.</summary>
    public int NearestPage()
    {
        var count = PageCount;
        if (count <= 1)
            return 0;
        var t = FloatMath.Clamp01(Position());
        if (Axis == 1)
            t = 1f - t;
        return (int)MathF.Round(t * (count - 1));
    }

    /// <summary>Stops a snap in progress: the player has the view.</summary>
    public virtual void OnDragStart(PointerData data)
    {
        m_snapping = false;
        m_dragStartPage = NearestPage();
    }

    /// <summary>Turns to the nearest page, or one page on after a flick.</summary>
    public virtual void OnDragEnd(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button != PointerButton.Left)
            return;
        var page = NearestPage();
        var speed = Scroll.Velocity[Axis];
        if (m_flickSpeed > 0f && page == m_dragStartPage && MathF.Abs(speed) >= m_flickSpeed)
        {
            // Content moving left (or up) brings the next page in.
            var forward = Axis == 0 ? speed < 0f : speed > 0f;
            page += forward ? 1 : -1;
        }
        GoToPage(page);
    }

    /// <summary>Glides toward the page being turned to.</summary>
    public virtual void OnLateFrame()
    {
        var scroll = Scroll;
        if (!m_snapping || scroll.IsDragging)
            return;
        scroll.StopMovement();
        var target = PagePosition(m_page, PageCount);
        var dt = Clock.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        var now = FloatMath.SmoothDamp(Position(), target, ref m_snapSpeed, m_snapTime, float.PositiveInfinity, dt);
        if (MathF.Abs(now - target) < 0.0005f)
        {
            now = target;
            m_snapping = false;
        }
        SetPosition(now);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => m_snapping = false;

    private float PagePosition(int page, int count)
    {
        var t = count <= 1 ? 0f : (float)page / (count - 1);
        return Axis == 1 ? 1f - t : t;
    }

    private float Position() => Axis == 0 ? Scroll.HorizontalNormalizedPosition : Scroll.VerticalNormalizedPosition;

    private void SetPosition(float value)
    {
        if (Axis == 0)
            Scroll.HorizontalNormalizedPosition = value;
        else
            Scroll.VerticalNormalizedPosition = value;
    }
}
