/*
 * Checks scroll views and their pager by playing scripted pointer input into a UI host and reading
 * back where the content ended up. Build makes content three times as long as the view along one
 * axis, which leaves 600 px to scroll, and the expected positions follow from that. A test builds,
 * sets its options and settles the layout before it drags, turns the wheel or assigns a position.
 */
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public sealed class UiScrollViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no objects or pointer state
    /// carry over from one to the next.
    /// </summary>
    private readonly UiEventScope m_ui = new();

    public void Dispose() => m_ui.Dispose();

    // A 300×300 view at 100..400 over a taller (vertical) or wider (horizontal, three pages) content.
    private (UiScrollView Scroll, UiRect Content) Build(bool horizontal)
    {
        var view = UiEventScope.Box("View", m_ui.Root, 100, 100, 300, 300);
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        var content = UiEventScope.Box("Content", view, 0, 0, horizontal ? 900 : 300, horizontal ? 300 : 900, graphic: false).GetComponent<UiRect>()!;
        // With anchors and pivot at the top left, position zero puts the content's top-left corner
        // on the view's. Scrolling down then gives a positive y, scrolling right a negative x.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return (scroll, content);
    }

    // Pulling the content down past its top edge by 100 px.
    [Theory]
    [InlineData(UiScrollMovement.Unrestricted, 100f, 100f)]
    [InlineData(UiScrollMovement.Clamped, 0f, 0f)]
    [InlineData(UiScrollMovement.Elastic, -1f, 0f)]
    public void Pulling_past_an_edge_follows_the_movement_type(UiScrollMovement movement, float whilePulled, float afterwards)
    {
        var (scroll, content) = Build(horizontal: false);
        scroll.MovementType = movement;
        // Without inertia the release adds no glide, so the movement type alone decides where the
        // content rests.
        scroll.Inertia = false;
        m_ui.Settle();

        InputScript.Drag(new Vector2(250, 300), new Vector2(250, 200), frames: 4);
        // Stops with one scripted entry left, so the pull is measured before the drag has played
        // to its end.
        while (InputScript.Count > 1)
            m_ui.Host.Step(0.02f);
        var pulled = -content.AnchoredPosition.y;
        m_ui.Run();
        m_ui.Settle(60);

        // A negative whilePulled marks the elastic case: the content must follow, but by less than
        // the full 100 px.
        if (whilePulled < 0f)
            Assert.InRange(pulled, 10f, 99f);
        else
            Assert.Equal(whilePulled, pulled, 3);
        Assert.Equal(afterwards, -content.AnchoredPosition.y, 1);
        // Position 1 is the top and 900 - 300 = 600 px can scroll, so an unrestricted pull of 100
        // px reads 1 + 100/600, about 1.17.
        Assert.Equal(1f + (afterwards / 600f), scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Dragging_moves_the_content_reports_the_position_and_a_released_drag_glides_on()
    {
        var (scroll, content) = Build(horizontal: false);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        m_ui.Settle();

        m_ui.Drag(new Vector2(250, 200), new Vector2(250, 260), frames: 3);
        var released = content.AnchoredPosition.y;
        m_ui.Settle(10);

        Assert.InRange(released, 60f, 200f);
        Assert.True(content.AnchoredPosition.y > released);
        Assert.Equal(scroll.NormalizedPosition, reported[^1]);
        // The 60 px dragged are a tenth of the range, so the position is at most 0.9, and the
        // glide only lowers it.
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f - (60f / 600f));
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_only()
    {
        var (_, content) = Build(horizontal: false);
        m_ui.Settle();

        m_ui.Frame(f => f.MouseAt(new Vector2(250, 250)).Scroll(new Vector2(0, -2)));
        // This point lies outside the view's 100..400 square, so the 60 px below come from the
        // first frame alone, 30 px per wheel unit.
        m_ui.Frame(f => f.MouseAt(new Vector2(600, 600)).Scroll(new Vector2(0, -2)));

        Assert.Equal(60f, content.AnchoredPosition.y, 3);
    }

    [Fact]
    public void The_normalised_position_places_the_content()
    {
        var (scroll, content) = Build(horizontal: true);
        m_ui.Settle();

        scroll.HorizontalNormalizedPosition = 0.5f;

        // Half of the 900 - 300 = 600 px range, negative because the content moves left.
        Assert.Equal(-300f, content.AnchoredPosition.x, 3);
        Assert.Equal(0.5f, scroll.NormalizedPosition.x, 3);
    }

    // Three 300-wide pages; the pointer drags left by `move` over `frames` frames and lets go.
    [Theory]
    [InlineData(180f, 6, 1)]
    [InlineData(60f, 6, 0)]
    [InlineData(60f, 1, 1)]
    [InlineData(-200f, 6, 0)]
    public void A_pager_turns_to_the_nearest_page_or_the_next_after_a_flick(float move, int frames, int expectedPage)
    {
        var (scroll, content) = Build(horizontal: true);
        var pager = scroll.Owner.AddComponent<UiScrollPager>();
        var turned = new List<int>();
        pager.OnPageChanged.AddListener(turned.Add);
        m_ui.Settle();

        // 180 px passes half a page (150) and turns; 60 px over six frames falls back; 60 px in
        // one frame counts as a flick and turns; -200 pulls before the first page, which stays.
        m_ui.Drag(new Vector2(300, 250), new Vector2(300 - move, 250), frames);
        m_ui.Settle(60);

        Assert.Equal(3, pager.PageCount);
        Assert.Equal(expectedPage, pager.CurrentPage);
        Assert.False(pager.IsSnapping);
        Assert.Equal(-300f * expectedPage, content.AnchoredPosition.x, 1);
        // The event is raised only when the page changes, so falling back to page 0 reports
        // nothing.
        Assert.Equal(expectedPage == 0 ? [] : [expectedPage], turned);
    }

    [Fact]
    public void A_pager_goes_to_a_page_at_once_and_clamps_the_page()
    {
        var (scroll, content) = Build(horizontal: true);
        var pager = scroll.Owner.AddComponent<UiScrollPager>();
        m_ui.Settle();

        pager.GoToPage(7, animate: false);

        // Page 7 is held to the last index, 2, and the content is already at -2 × 300 with no
        // frame run in between.
        Assert.Equal(2, pager.CurrentPage);
        Assert.Equal(-600f, content.AnchoredPosition.x, 3);
    }
}
