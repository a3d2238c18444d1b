/*
 * Tests the layout, tab, page-switch, drag and head-marker widgets by moving a simulated pointer
 * and stepping frames through WidgetScope. Most tests take their widgets from a page that is built
 * on first use, which lets a test set the screen size beforehand; the loose tabs and the 3D drag
 * build their own objects. Handlers write into local logs, so the order of callbacks and the
 * object each one receives can be compared. Tests that wait for tab heights let a second pass
 * before measuring.
 */
using Engine;
using Vek;
using static WindowSmokeHost.WidgetLayout;

namespace Framework.Tests.Widgets;

public sealed class LayoutAndDragWidgetTests : IDisposable
{
    private readonly WidgetScope m_scope = new();
    private SceneObject? m_page;

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Built on first access, so ScreenInfo.SetSize can run before the page is laid out.
    /// </summary>
    private SceneObject Page => m_page ??= m_scope.Page();

    private T Widget<T>(string name) where T : Component => Page.Transform.FindDescendant(name)!.Owner.GetComponent<T>()!;

    [Theory]
    [InlineData(1080, 1920, 375f, 1334f, -187.5f)]
    [InlineData(1080, 2340, 456.5f, 1625f, -228.25f)]
    [InlineData(750, 1334, 375f, 1334f, -187.5f)]
    public void The_half_panel_takes_half_the_screen_covering_design_size_on_its_side(int w, int h, float width, float height, float x)
    {
        // The design size is 750 by 1334. At 1080x2340 the 750 units of width make the screen 1625
        // high; covering that height widens the design to about 913, half of which is 456.5. The
        // panel's centre then lies half its own width left of the middle, at -228.25.
        ScreenInfo.SetSize(w, h);
        var half = Page.Transform.FindDescendant("HalfPanel")!;

        Assert.Equal(new Vector2(width, height), UiRect.Of(half.Owner)!.SizeDelta);
        Assert.Equal(x, half.LocalPosition.x, 2);
    }

    [Fact]
    public void Tabs_grow_the_clicked_tab_to_the_selected_height_and_put_the_previous_one_back()
    {
        var tabs = Widget<QoTabCRLike>("Tabs");
        m_scope.Seconds(1f);
        float Height(int i) => UiRect.Of(tabs.buttons[i].Owner)!.SizeDelta.y;
        Assert.Equal((TabSelectHeight, TabNormalHeight), (Height(0), Height(2)));

        // Aims one gap to the right and near the lower end of the row; the index checked below
        // shows that this hits tab 2.
        m_scope.Click(TabsAt + new Vector2(TabGap, -TabSelectHeight / 2f + 10f));
        m_scope.Seconds(1f);

        Assert.Equal(2, tabs.curSelectIndex);
        Assert.Equal((TabNormalHeight, TabSelectHeight), (Height(0), Height(2)), new HeightComparer());
        Assert.Equal(tabs.selectSprite, tabs.buttons[2].GetComponent<UiImage>()!.Sprite);
        Assert.Equal(tabs.normalSprite, tabs.buttons[0].GetComponent<UiImage>()!.Sprite);

        tabs.SetCurrentIndex(2);
        // Selecting the tab that is already selected must not start a size tween.
        Assert.False(Tweens.IsTweening(UiRect.Of(tabs.buttons[2].Owner)!));
        tabs.SetCurrentIndex(1);
        m_scope.Seconds(1f);
        Assert.Equal((TabSelectHeight, TabNormalHeight), (Height(1), Height(2)), new HeightComparer());
    }

    [Fact]
    public void A_tab_click_before_any_tab_was_selected_only_selects_the_clicked_one()
    {
        var obj = new SceneObject("LooseTabs");
        // Kept inactive until the button list is filled, and only then switched on.
        obj.SetActive(false);
        var tabs = obj.AddComponent<QoTabCRLike>();
        // Index 5 lies outside the two buttons and so stands for no previous tab; the click must
        // not use it to reach into the list.
        tabs.curSelectIndex = 5;
        for (var i = 0; i < 2; i++)
        {
            var tab = new SceneObject("Tab" + i);
            tab.Transform.SetParent(obj.Transform, false);
            tab.AddComponent<UiRect>().SizeDelta = new Vector2(100f, 40f);
            tab.AddComponent<UiImage>();
            tabs.buttons.Add(tab.AddComponent<UiButton>());
        }
        obj.SetActive(true);

        tabs.buttons[1].OnClick.Invoke();
        m_scope.Seconds(1f);

        Assert.Equal(1, tabs.curSelectIndex);
        Assert.Null(tabs.buttons[0].GetComponent<UiImage>()!.Sprite);
        Assert.False(Tweens.IsTweening(UiRect.Of(tabs.buttons[0].Owner)!));
    }

    [Fact]
    public void A_tab_list_click_shows_its_own_page_and_hides_the_previous_one()
    {
        var list = Widget<QoTabListCtrl>("TabList");
        Assert.Equal([true, false], list.selectTabList.Select(p => p.ActiveSelf));

        m_scope.Click(TabListAt + new Vector2(65f, 40f));

        Assert.Equal([false, true], list.selectTabList.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Clicking_b_of_a_b_c_leaves_the_order_c_a_b()
    {
        var swich = Page.Transform.FindDescendant("SwichPage")!;
        // The one corner of B that neither A nor C covers.
        m_scope.Click(SwichAt + new Vector2(-45f, -33f));

        // Later children are drawn on top, so the clicked page has to end up last.
        Assert.Equal(["C", "A", "B"], swich.Children.Select(c => c.Owner.Name));
        // Index 0 means A, although C is the first child at this moment; the index does not follow
        // the current child order.
        swich.Owner.GetComponent<QoSwichPage>()!.SetPageBtnByIndex(0);
        Assert.Equal(["C", "B", "A"], swich.Children.Select(c => c.Owner.Name));
    }

    [Fact]
    public void The_drag_copy_follows_the_pointer_lets_the_drop_through_to_the_target_below_and_goes_at_the_end()
    {
        var source = Widget<QoDragable>("DragSource");
        var target = Widget<QoDropable>("DropTarget");
        var log = new List<string>();
        source.beginHandler = go => log.Add("begin " + go.Name);
        source.endHandler = go => log.Add("end " + go.Name);
        target.enterHandler = go => log.Add("enter " + go.Name);
        target.dropHandler = go => log.Add("drop " + go.Name);

        m_scope.Hold(DragAt);
        // The first hold only presses; the move of 30 units starts the drag that creates the copy.
        m_scope.Hold(DragAt + new Vector2(30f, 0f));
        var copy = source.Copy!;
        // The copy sits under the pointer, so if it blocked raycasts the target below would
        // receive neither enter nor drop.
        Assert.False(copy.GetComponent<UiFadeGroup>()!.BlocksRaycasts);
        m_scope.Hold(DropAt);
        m_scope.Hold(DropAt);
        // The copy lies over the target, drawn last, yet the drop reaches the target.
        Assert.Equal(DropAt.x, UiRect.Of(copy)!.AnchoredPosition.x, 0);
        m_scope.Release(DropAt);
        m_scope.Frame();

        // The begin and end handlers receive the copy, while the target's handlers receive the
        // dragged source.
        Assert.Equal(["begin dragCopy (Copy)", "enter DragSource", "drop DragSource", "end dragCopy (Copy)"], log);
        // The copy is destroyed and the reference to it cleared, so a later drag starts without
        // one.
        Assert.False(copy.IsAlive());
        Assert.Null(source.Copy);
        Assert.Equal(1, m_scope.Lines.Count(l => l.Text == "LowLayer" && l.Kind == LogKind.Warning));
    }

    [Fact]
    public void A_drag_without_a_copy_template_does_nothing()
    {
        var source = Widget<QoDragable>("DragSource");
        // Without a template there is nothing to copy, so the begin handler must stay silent as
        // well.
        source.copyTemplate = null;
        var begun = 0;
        source.beginHandler = _ => begun++;

        m_scope.Drag(DragAt, DragAt + new Vector2(40f, 0f), DragAt + new Vector2(80f, 0f));

        Assert.Equal(0, begun);
        Assert.Null(source.Copy);
    }

    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(true, -60f, 0)]
    public void The_picture_turns_its_object_by_minus_dx_while_dragged_and_a_drag_release_is_no_click(bool drag, float yaw, int clicks)
    {
        var raw = Widget<QoRawImgRefObj>("RawImg");
        var log = new List<string>();
        raw.clickCallback = go => log.Add("click " + go!.Name);
        raw.dragBeginCallback = go => log.Add("begin");
        raw.dragEndCallback = go => log.Add("end");
        var steps = 0;
        raw.dragCallback = go => steps++;
        var start = raw.bindObj!.Transform.EulerAngles.y;

        // The drag moves 60 units right in three steps of 20, giving a yaw of -60; the 5 units of
        // vertical movement have no effect.
        if (drag)
            m_scope.Drag(RawAt, RawAt + new Vector2(20f, 5f), RawAt + new Vector2(40f, 0f), RawAt + new Vector2(60f, 0f));
        else
            m_scope.Click(RawAt);

        Assert.Equal(clicks, log.Count(l => l == "click Model"));
        // Adding 360 before the remainder keeps the expected angle from going negative: a start of
        // 30 gives 330. StandardRot on both sides then compares like with like.
        Assert.Equal(GameUtil.StandardRot((start + yaw + 360f) % 360f), GameUtil.StandardRot(raw.bindObj.Transform.EulerAngles.y), 1);
        // The click handler receives the bound object, Model, and not the picture; a drag produces
        // begin and end but no click.
        Assert.Equal(drag ? ["begin", "end"] : ["click Model"], log);
        Assert.Equal(drag, steps > 0);
    }

    [Theory]
    [InlineData(EAxis.kY, true)]
    [InlineData(EAxis.kNone, false)]
    public void A_3d_drag_locked_on_y_keeps_the_height_while_following_the_pointer(EAxis axis, bool keepsHeight)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(0f, 1f, 0f);
        var drag = box.AddComponent<QoDragable3d>();
        drag.renderCam = camera;
        drag.lockAxis = axis;
        var points = new List<Vector3>();
        drag.draggingAction = points.Add;
        // Projects the world point (2, 3, 0) to the screen, so a free drag must bring the box to x
        // 2, y 3, while the lock on y keeps its height of 1.
        var screen = camera.WorldToScreenPoint(new Vector3(2f, 3f, 0f));
        var data = new PointerData { Position = new Vector2(screen.x, screen.y) };

        drag.OnDragStart(data);
        drag.OnDrag(data);
        drag.OnDragEnd(data);

        Assert.Equal(2f, box.Transform.Position.x, 3);
        Assert.Equal(keepsHeight ? 1f : 3f, box.Transform.Position.y, 3);
        // The callback gets the screen position with z 0, and only OnDrag calls it, not the start
        // or the end.
        Assert.Equal(new Vector3(screen.x, screen.y, 0f), Assert.Single(points));
    }

    [Fact]
    public void Hud_markers_follow_their_objects_through_the_camera_and_a_destroyed_object_breaks_nothing()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var hud = Widget<PlayerHud>("Hud");
        hud.Init();
        var players = new[] { new SceneObject("P1"), new SceneObject("P2") };
        players[0].Transform.Position = new Vector3(1f, 2f, 0f);
        players[1].Transform.Position = new Vector3(-2f, 0f, 0f);
        var template = m_scope.Template(WindowSmokeHost.WidgetPage.HudMarker);
        foreach (var player in players)
        {
            hud.AddPlayer(player.Transform, template);
            // Adding the same player again must not create another marker, hence two markers for
            // four calls.
            hud.AddPlayer(player.Transform, template);
        }
        var layer = Page.Transform.Find("LowLayer")!;
        // Matches by prefix, because a copy's name may carry a suffix after the template's name.
        var markers = Enumerable.Range(0, layer.ChildCount).Select(layer.GetChild).Where(t => t.Owner.Name.StartsWith(WindowSmokeHost.WidgetPage.HudMarker, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, markers.Count);
        Assert.All(markers, m => Assert.False(m.Owner.ActiveSelf));

        hud.ShowHub(players[0].Transform, true);
        m_scope.Frame();
        Vector2 screen = camera.WorldToScreenPoint(players[0].Transform.Position);
        Assert.True(markers[0].Owner.ActiveSelf);
        Assert.Equal(screen, UiRect.Of(markers[0].Owner)!.AnchoredPosition);

        // The second player is destroyed while its marker is still registered; the following
        // frames must go on updating the first.
        EngineObject.Destroy(players[1]);
        m_scope.Frames(2);
        players[0].Transform.Position = new Vector3(0f, 0f, 0f);
        m_scope.Frame();
        // The world origin lies straight ahead of the camera, so it lands at the screen centre,
        // half of 750 by 1334.
        Assert.Equal(new Vector2(375f, 667f), UiRect.Of(markers[0].Owner)!.AnchoredPosition);

        hud.Reset();
        m_scope.Frame();
        Assert.All(markers, m => Assert.False(m.IsAlive()));
    }

    /// <summary>
    /// Compares pairs of heights with a tolerance of 0.5 each, as tweened sizes need not end on the
    /// exact value.
    /// </summary>
    private sealed class HeightComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.5f && MathF.Abs(x.Item2 - y.Item2) < 0.5f;

        /// <summary>
        /// Near-equal pairs must share a hash code, and a constant is the simple way to guarantee
        /// that under a tolerance.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
