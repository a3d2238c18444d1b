/*
 * Tests RecyclingList, a scrolling list that keeps objects only for the items in view and reuses
 * them for other indexes. Build makes a list with its templates in a test UI, and Provider
 * supplies the callback through which the list asks for an item by index. The callback writes each
 * index to m_asked, so a test can check which items were requested and in what order. A typical
 * test calls Init, clears m_asked, scrolls or drags, and compares the new requests with the items
 * now shown.
 */
using Engine.Tests.Diagnostics;
using Engine.Tests.UI.Events;

namespace Engine.Tests.Lists;

public sealed class RecyclingListTests : IDisposable
{
    /// <summary>
    /// Owns the UI the lists live in; xUnit creates a new test object per case and calls Dispose
    /// after it, so cases do not share a scene.
    /// </summary>
    private readonly UiEventScope m_ui = new();
    /// <summary>
    /// Indexes in the order the list asked for them, repeats included. Tests clear it to see only
    /// the requests caused by the next step.
    /// </summary>
    private readonly List<int> m_asked = [];

    public void Dispose() => m_ui.Dispose();

    // A 300×300 view at (100, 100) with one template per name, each 300×100.
    private RecyclingList Build(RecyclingListAxis axis = RecyclingListAxis.Vertical, float margin = 0f, params string[] templates)
    {
        var view = UiEventScope.Box("List", m_ui.Root, 100, 100, 300, 300);
        var list = view.AddComponent<RecyclingList>();
        list.Axis = axis;
        list.Margin = margin;
        // Without inertia the content stops where the drag leaves it, so positions after a drag
        // can be stated exactly.
        list.ScrollView.Inertia = false;
        foreach (var name in templates.Length == 0 ? ["selectItem"] : templates)
        {
            // Templates hang under the view, not under the content, so child counts on the content
            // cover items alone.
            var template = UiEventScope.Box(name, view, 0, 0, 300, 100, graphic: false);
            list.RegisterTemplate(name, template);
        }
        return list;
    }

    // Names each item after its index and the data it shows, so a rebuilt item is recognisable.
    private Func<RecyclingList, int, SceneObject?> Provider(string[]? data = null, Func<int, string>? template = null) => (list, index) =>
    {
        // Noted before the item is made, so a request counts even if NewItem throws.
        m_asked.Add(index);
        var item = list.NewItem(template?.Invoke(index) ?? "selectItem");
        item.Name = data is null ? $"item{index}" : $"item{index}:{data[index]}";
        return item;
    };

    /// <summary>
    /// Pooled items remain children of the content, so counting children without the active check
    /// would include items that are not shown.
    /// </summary>
    private static int ActiveChildren(RecyclingList list) =>
        list.ScrollView.Content!.Transform.Children.Count(c => c.Owner.ActiveSelf);

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(3, 50f)]
    [InlineData(1, 0f)]
    [InlineData(0, 0f)]
    public void A_list_whose_items_all_fit_asks_for_each_index_once_in_order(int count, float margin)
    {
        var list = Build(margin: margin);

        list.Init(count, Provider());
        m_ui.Settle(3);

        // The extra frames must cause no second request; an Enumerable.Range of length 0 also
        // covers the empty list.
        Assert.Equal(Enumerable.Range(0, count), m_asked);
        Assert.Equal(count, ActiveChildren(list));
        Assert.Equal(count * 100f, list.ScrollView.Content!.Size.y);
    }

    [Fact]
    public void Only_items_in_view_exist_and_the_far_end_never_asks_past_the_last_index()
    {
        var list = Build();

        list.Init(100, Provider());
        // Read straight after Init with no frame in between, so the first items are requested
        // inside Init. Item 3 would start at 300, just where the view ends.
        Assert.Equal([0, 1, 2], m_asked);
        Assert.Equal(3, ActiveChildren(list));

        m_asked.Clear();
        // 500 is past the end and is held to the last position: the content is 10000 high and the
        // view 300, so the offset stops at 9700, where item 97 begins.
        list.ScrollToIndex(500);

        Assert.Equal([97, 98, 99], m_asked);
        Assert.Equal((97, 99), (list.FirstShown, list.LastShown));
        // Positions run downwards as negative y: item 99 starts at 99 * 100 = 9900.
        Assert.Equal(-9700f - 100f * 2, list.GetShownItem(99)!.GetComponent<UiRect>()!.AnchoredPosition.y);
        // Items left the view into the pool and came back for the new indexes: nothing new was made.
        Assert.Equal(3, list.ScrollView.Content!.Transform.ChildCount);
    }

    [Fact]
    public void Dragging_the_list_swaps_items_as_they_cross_the_view_and_scrolling_back_asks_again()
    {
        var data = Enumerable.Range(0, 20).Select(i => $"v{i}").ToArray();
        var list = Build();
        list.Init(20, Provider(data));
        m_ui.Settle();
        m_asked.Clear();

        // The pointer moves 250 in y, and the content follows by the same amount.
        m_ui.Drag(new Vector2(250, 200), new Vector2(250, 450), frames: 5);
        m_ui.Settle(30);

        // The view now covers 250..550 of the content: items 2 to 5.
        Assert.Equal(250f, list.ScrollView.Content!.AnchoredPosition.y, 1);
        Assert.Null(list.GetShownItem(0));
        Assert.Null(list.GetShownItem(1));
        Assert.NotNull(list.GetShownItem(2));
        // Item 2 covers 200 to 300 and was in view from the start, so it stays and is not
        // requested again.
        Assert.Equal([3, 4, 5], m_asked);
        Assert.Equal("item4:v4", list.GetShownItem(4)!.Name);

        // Item 0 is out of view now, so the change can show only if the list asks the provider
        // anew and does not bring back the old item as it was.
        data[0] = "changed";
        m_asked.Clear();
        list.ScrollToIndex(0);

        // Back at the top the view needs 0, 1 and 2, but item 2 never left.
        Assert.Equal([0, 1], m_asked);
        Assert.Equal("item0:changed", list.GetShownItem(0)!.Name);
        Assert.All(m_asked, i => Assert.InRange(i, 0, 19));
    }

    [Fact]
    public void Measured_item_lengths_place_the_items_after_them()
    {
        var list = Build();
        list.Spacing = 10f;
        list.PaddingStart = 5f;

        list.Init(4, (l, index) =>
        {
            m_asked.Add(index);
            var item = l.NewItem("selectItem");
            // Sized inside the callback, because the list measures the item once it is returned.
            item.GetComponent<UiRect>()!.SizeDelta = new Vector2(300, index == 1 ? 150 : 100);
            return item;
        });

        Assert.Equal([0, 1, 2], m_asked);
        // Each start is the one before plus length and spacing: 5, then 5 + 100 + 10 = 115, then
        // 115 + 150 + 10 = 275. Item 2 ends at 375, past the view, so item 3 is not requested.
        Assert.Equal([-5f, -115f, -275f], new[] { 0, 1, 2 }.Select(i => list.GetShownItem(i)!.GetComponent<UiRect>()!.AnchoredPosition.y));
        // The total of 485 already counts item 3, which does not exist yet, at 100. No spacing
        // follows the last item.
        Assert.Equal(5f + 100 + 10 + 150 + 10 + 100 + 10 + 100, list.ScrollView.Content!.Size.y);
    }

    [Fact]
    public void A_paged_horizontal_list_turns_by_whole_items_and_reuses_items_per_template()
    {
        var list = Build(RecyclingListAxis.Horizontal, 0f, "pagingRandom", "pagingDefault");
        list.Paged = true;
        string Template(int page) => page == 0 ? "pagingRandom" : "pagingDefault";
        list.Init(3, Provider(template: Template));
        m_ui.Settle();

        // A page is as wide as the view, so page 1 starts exactly on its edge and is not needed
        // yet.
        Assert.Equal([0], m_asked);
        // 180 of 300 is more than half a page, and the frames after it give the list time to
        // settle on page 1.
        m_ui.Drag(new Vector2(300, 250), new Vector2(120, 250), frames: 6);
        m_ui.Settle(60);

        Assert.Equal(1, list.Pager!.CurrentPage);
        Assert.Equal(-300f, list.ScrollView.Content!.AnchoredPosition.x, 1);
        var page = list.GetShownItem(1)!.GetComponent<UiRect>()!;
        Assert.Equal((300f, 300f), (page.AnchoredPosition.x, page.Size.x));
        Assert.Null(list.GetShownItem(0));
        Assert.Null(list.GetShownItem(2));

        list.ScrollToIndex(2);
        // Page 2 reused page 1's object (same template); page 0's object waits in its own pool.
        Assert.Equal(2, list.ScrollView.Content!.Transform.ChildCount);
        // m_asked was not cleared in this test, so this also shows that no page was requested
        // twice.
        Assert.Equal([0, 1, 2], m_asked);
    }

    [Fact]
    public void Refreshing_asks_again_for_every_shown_item_in_order()
    {
        var list = Build();
        list.Init(10, Provider());
        m_asked.Clear();

        list.RefreshShown();

        Assert.Equal([0, 1, 2], m_asked);
        // The shown items are reused for the refresh, so the content gains no children.
        Assert.Equal(3, list.ScrollView.Content!.Transform.ChildCount);
    }

    [Fact]
    public void A_provider_that_fails_or_returns_nothing_is_logged_and_the_list_goes_on()
    {
        m_ui.Expect("System.InvalidOperationException: no data");
        using var log = new LogCapture();
        var list = Build();

        // Covers three outcomes in one pass: index 0 throws, index 1 gives null and index 2 works.
        // Init itself must not throw, or the assertions below would not be reached.
        list.Init(3, (l, index) => index switch
        {
            0 => throw new InvalidOperationException("no data"),
            1 => null,
            _ => l.NewItem("selectItem"),
        });

        Assert.Contains(log.TextsOf(LogKind.Exception), t => t.Contains("no data", StringComparison.Ordinal));
        Assert.Contains(log.TextsOf(LogKind.Warning), t => t.Contains("index 1", StringComparison.Ordinal));
        Assert.NotNull(list.GetShownItem(2));
        // The message must name a template that is registered, not merely the unknown name that
        // was asked for.
        Assert.Contains("selectItem", Assert.Throws<KeyNotFoundException>(() => list.NewItem("skinItems")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Templates_registered_before_saving_come_back_with_the_list_and_fill_it()
    {
        var list = Build(RecyclingListAxis.Horizontal, 0f, "pagingRandom", "pagingDefault");
        // The list sits on the "List" view, so the parent is saved in order to take in the view
        // with its templates; Find then looks the view up by name in the copy.
        var page = list.Owner.Transform.Parent!.Owner;

        var copy = EngineObject.Copy(SceneData.Parse(SceneDataWriter.WriteTemplate(page)).CreateTemplate(), m_ui.Root.Transform);
        var loaded = copy.Transform.Find("List")!.Owner.GetComponent<RecyclingList>()!;
        // No RegisterTemplate call comes first, so the names must have come through the saved
        // data.
        loaded.Init(2, (l, i) => l.NewItem(i == 0 ? "pagingRandom" : "pagingDefault"));

        // Sorted before comparing, so the test does not depend on the order of TemplateNames.
        Assert.Equal(["pagingDefault", "pagingRandom"], loaded.TemplateNames.Order(StringComparer.Ordinal));
        Assert.StartsWith("pagingRandom", loaded.GetShownItem(0)!.Name, StringComparison.Ordinal);
        // The copies are made from the saved template's own children, not from the original's.
        Assert.True(loaded.GetShownItem(0)!.Transform.IsChildOf(copy.Transform));
        // Each page fills the view, so item 1 does not exist until the list scrolls to it.
        loaded.ScrollToIndex(1);
        Assert.StartsWith("pagingDefault", loaded.GetShownItem(1)!.Name, StringComparison.Ordinal);
    }
}
