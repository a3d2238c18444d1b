/*
 * Exercises page rules of UIManager one at a time: masks, cached pages, sorting orders, the main
 * camera, linked pages, close buttons and failed loads. A test builds its own UiPageScope, shows
 * or closes UIInfo records through the manager, then reads the outcome from the record (uiObj,
 * maskObj, gameView), the layer order lists, logged lines and the static PageMediator.Journal and
 * JournalView.Built. The scope clears those statics when it is built, so their counts start at
 * zero and must be read while that scope is in use.
 */
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

public sealed class PageRuleTests
{
    /// <summary>
    /// With the Hide close mode a closed page keeps its object, its cache entry and its order,
    /// which the re-show and cache tests rely on.
    /// </summary>
    private static readonly UIViewInfo s_hideMid = new(UIViewType.Window, UILayer.MidLayer, UIAddMode.Stack, UICloseMode.Hide);

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    public void A_mask_covers_the_whole_screen_whatever_the_canvas_scale(int width, int height)
    {
        // Built without the manager so that the screen size and the scaler are in place, and one
        // frame has run, before UIManager.Instance is made below.
        using var scope = new UiPageScope(withManager: false);
        ScreenInfo.SetSize(width, height);
        scope.Root.Owner.AddComponent<UiScaler>();
        scope.Frames();
        var manager = UIManager.Instance;
        var page = new UIInfo("Pages", "dim", typeof(HideView), s_hideMid, maskStatus: EnumMaskStatus.kOnlyShow);
        manager.ShowUI(page);
        scope.Frames();

        // SizeDelta is in canvas units, so it is multiplied by the canvas scale to get screen
        // pixels. At a scale of 1.5, a mask 720 units wide covers 1080 pixels. The half pixel of
        // slack in the assert absorbs rounding.
        var scale = scope.Root.Canvas!.ScaleFactor;
        var size = UiRect.Of(page.maskObj!)!.SizeDelta * scale;
        Assert.True(size.x >= width - 0.5f && size.y >= height - 0.5f, $"The mask covers {size.x} x {size.y} screen pixels of {width} x {height}.");
    }

    [Theory]
    [InlineData(UICloseMode.Hide)]
    [InlineData(UICloseMode.Move)]
    [InlineData(UICloseMode.Recycle)]
    public void Close_all_removes_pages_it_only_hid_so_the_next_show_builds_one_page_with_one_mediator(UICloseMode mode)
    {
        using var scope = new UiPageScope();
        var page = new UIInfo("Pages", "kept", typeof(HideView), new UIViewInfo(UIViewType.Window, UILayer.MidLayer, UIAddMode.Stack, mode),
            maskStatus: EnumMaskStatus.kOnlyShow);
        scope.Manager.ShowUI(page);
        // Page and mask are held in locals so that the asserts after CloseAll look at the first
        // pair, whatever the record points to by then.
        var first = page.uiObj!;
        var mask = page.maskObj!;

        scope.Manager.CloseAll();
        Assert.False(first.IsAlive());
        Assert.False(mask.IsAlive());
        Assert.Empty(scope.Manager.GetLayerPages(UILayer.MidLayer));
        Assert.Equal(1, PageMediator.Journal.Count(l => l == "HideViewMediator.OnRemove"));

        scope.Manager.ShowUI(page);
        // Start ran once for each of the two shows, so Built is 2, yet one binder is left in the
        // scene. The order is 50 again because CloseAll gave the first one back; a leaked 50 would
        // push the new page to 100.
        Assert.Single(SceneObject.FindAll<ViewBinder>(true));
        Assert.Equal("0,50", scope.Orders(UILayer.MidLayer));
        Assert.Equal(2, JournalView.Built);
    }

    [Fact]
    public void Re_showing_with_a_new_order_gives_the_old_one_back_and_lands_above_later_pages()
    {
        using var scope = new UiPageScope();
        var hidden = new UIInfo("Pages", "hidden", typeof(HideView), s_hideMid, maskStatus: EnumMaskStatus.kOnlyShow);
        // The first show builds the page and takes 50; the other three return 50 and take it
        // again. The return has to come before the new pick, since a pick is the highest listed
        // order plus 50 and would otherwise give 100.
        for (var i = 0; i < 4; i++)
            scope.Manager.ShowUI(hidden, null, null, true);
        Assert.Equal("0,50", scope.Orders(UILayer.MidLayer));
        Assert.Equal(50, hidden.gameView!.SortingOrder);

        scope.Manager.ShowUI(new UIInfo("Pages", "later", typeof(TopView), UI.s_popWinMid));
        // With the last argument false the page keeps its order, so it stays at 50, below the
        // later page's 100.
        scope.Manager.ShowUI(hidden, null, null, false);
        Assert.Equal(50, hidden.gameView.SortingOrder);
        scope.Manager.ShowUI(hidden, null, null, true);

        // The new order follows the later page's 100, giving 150, and the old 50 leaves the list.
        // The gap it leaves is not filled.
        Assert.Equal("0,100,150", scope.Orders(UILayer.MidLayer));
        Assert.Equal(150, hidden.gameView.SortingOrder);
        Assert.Equal(149, hidden.maskObj!.GetComponent<CRendererOrder>()!.order);
        // Three of the four shows in the loop and both single re-shows come from the cache: 3 + 2
        // = 5.
        Assert.Equal(5, scope.Count("Load page from cache: " + typeof(HideView).FullName));
    }

    [Fact]
    public void Closing_a_removed_page_calls_its_close_hook_twice_and_a_cached_page_without_object_is_not_shown()
    {
        using var scope = new UiPageScope();
        var pop = new UIInfo("Pages", "pop", typeof(TopView), UI.s_popWinMid);
        scope.Manager.ShowUI(pop);
        scope.Manager.CloseUI(pop);
        // A single CloseUI reaches WinClose twice on a page that is removed, so a close hook must
        // tolerate a second call.
        Assert.Equal(2, PageMediator.Journal.Count(l => l == "TopViewMediator.WinClose"));

        var hidden = new UIInfo("Pages", "hidden", typeof(HideView), s_hideMid);
        scope.Manager.ShowUI(hidden);
        // Destroying the object directly bypasses the manager, so the record stays cached with a
        // dead uiObj. The next show finds that record and stops: no callback runs and no new page
        // is built.
        EngineObject.DestroyNow(hidden.uiObj);
        var called = 0;
        scope.Manager.ShowUI(hidden, _ => called++);

        Assert.Equal(0, called);
        // One build for pop and one for hidden; the last show added none.
        Assert.Equal(2, JournalView.Built);
        Assert.Same(hidden, scope.Manager.GetUI(hidden));
    }

    [Fact]
    public void The_main_camera_is_off_while_any_full_screen_page_is_open()
    {
        using var scope = new UiPageScope();
        var a = new UIInfo("Pages", "a", typeof(FullView), UI.s_popFullWin, fullScreenWindow: true);
        var b = new UIInfo("Pages", "b", typeof(TopView), UI.s_popFullWin, fullScreenWindow: true);
        scope.Manager.ShowUI(a);
        scope.Manager.ShowUI(b);
        // The camera follows a count of open full-screen pages, 2 here. Closing b leaves 1 and the
        // camera off; closing a brings it to 0 and the camera on.
        Assert.False(scope.Camera.Enabled);

        scope.Manager.CloseUI(b);
        Assert.False(scope.Camera.Enabled);
        scope.Manager.CloseUI(a);
        Assert.True(scope.Camera.Enabled);
        Assert.Equal(0, scope.Manager.FullScreenCount);

        // Removing the gone page a again (as a linked page) must not count b's page off.
        scope.Manager.ShowUI(b);
        scope.Manager.HideUI(new UIInfo("Pages", "x", typeof(HideView), s_hideMid, uiInfos: [a]));
        Assert.Equal(1, scope.Manager.FullScreenCount);
        Assert.False(scope.Camera.Enabled);
    }

    [Fact]
    public void Linked_pages_open_first_and_go_with_their_page()
    {
        using var scope = new UiPageScope();
        var backdrop = new UIInfo("Pages", "backdrop", typeof(FullView),
            new UIViewInfo(UIViewType.Fix, UILayer.LowLayer, UIAddMode.Replace, UICloseMode.PopWin));
        var page = new UIInfo("Pages", "page", typeof(TopView), UI.s_popWin, uiInfos: [backdrop]);
        scope.Manager.ShowUI(page);
        // The two lists are compared in order, so this also proves that the backdrop got focus
        // before the page that links it.
        Assert.Equal(["FullViewMediator.WinFocus", "TopViewMediator.WinFocus"], PageMediator.Journal.Where(l => l.EndsWith("WinFocus", StringComparison.Ordinal)));
        Assert.Same(backdrop, scope.Manager.GetLastView((int)UILayer.LowLayer));

        scope.Manager.CloseUI(page);
        Assert.False(backdrop.uiObj.IsAlive());
        Assert.Null(scope.Manager.GetLastView((int)UILayer.LowLayer));
        // No layer has index 9; the lookup answers null instead of throwing.
        Assert.Null(scope.Manager.GetLastView(9));
    }

    [Theory]
    [InlineData(typeof(StackView))]
    [InlineData(typeof(PanelView))]
    public void A_close_button_found_on_the_page_or_its_panel_closes_it(Type view)
    {
        using var scope = new UiPageScope();
        var page = new UIInfo("Pages", "closable", view, UI.s_popWin);
        scope.Manager.ShowUI(page);
        Assert.Equal(1, scope.Count("find close button"));

        // StackView has its button directly on the page and PanelView has it under pl_mes, but
        // both buttons sit at the middle of the screen, so one tap position serves both cases.
        scope.Tap(UiPageScope.Centre);
        Assert.False(page.uiObj.IsAlive());
        Assert.Null(scope.Manager.GetUI(page));
    }

    [Fact]
    public void An_inactive_page_is_shown_with_a_warning_and_a_missing_one_keeps_no_stack_entry()
    {
        using var scope = new UiPageScope();
        var called = new List<SceneObject>();
        scope.Manager.ShowUI(new UIInfo("Pages", "sleepyPage", typeof(SleepyView), UI.s_popWin), called.Add);
        Assert.Equal(1, scope.Count("asset sleepyPage obj is not visable"));
        // Being inactive only costs a warning: the page still counts as shown and its callback
        // runs.
        Assert.Single(called);

        scope.Expect("LoadFromFile failed. No bundle file ''");
        scope.Expect("page noSuchPage has no page object; check that MissingView builds it from its bundle");
        scope.Manager.ShowUI(new UIInfo("Pages", "noSuchPage", typeof(MissingView), UI.s_popWin), called.Add);
        // Still the one call from the sleepy page: a page without an object does not call back.
        // The stack likewise holds just the sleepy page's entry.
        Assert.Single(called);
        Assert.Single(scope.Manager.StackUI);
        Assert.Equal(1, scope.Count("could not load res noSuchPage"));
    }

    [Fact]
    public void An_item_view_is_hosted_on_its_object_and_bound_to_it()
    {
        using var scope = new UiPageScope();
        var item = new SceneObject("item");
        var view = scope.Manager.AddItemComponent<ItemView>(item);

        // The manager creates the view, hands it the item through BindSingleUI, and leaves a
        // ViewBinder on the item from which the view can be looked up by its type.
        Assert.Same(item, view.Bound);
        Assert.Same(view, item.GetComponent<ViewBinder>()!.GetHotFixViewComponent(typeof(ItemView)));
    }

    [Fact]
    public void Before_a_ui_root_wakes_the_manager_is_not_made()
    {
        using var scope = new UiPageScope(withManager: false);
        // The root goes before anything has asked for the manager, so the first access has no root
        // to work with and throws.
        EngineObject.DestroyNow(scope.Root.Owner);
        Assert.Throws<InvalidOperationException>(() => UIManager.Instance);
    }
}
