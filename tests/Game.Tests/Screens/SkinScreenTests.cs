/*
 * Works through the shop's mediator, BaseSkinMediator, and checks its indices against what the
 * scene shows. Open shows the page and returns the mediator; Slots wraps the buttons of one list
 * page, Indices turns a marker into slot numbers, and Model finds the preview object. Skins are
 * numbered through all pages, nine to a page, while slots count from 0 on each page. A page must
 * be scrolled into view before Slots can read it. The draw test compares a queue computed from a
 * fixed random seed with the marker's movement, measured in small manual steps.
 */
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The skin shop on the built game: the opening pages and preview, selection across pages with its log lines, the
// action buttons, the random draw on a manual clock, slots without data, and turning the model by dragging.
public sealed class SkinScreenTests
{
    [Fact]
    public void Opening_shows_three_pages_the_locks_of_the_random_page_and_child_et_standing_in_the_preview()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var shop = Open(scope);

        Assert.Equal((true, 3, 0, 0), (shop.m_isHorizontal, shop.m_lines, shop.m_selectIndex, shop.UseIndex));
        // Three pages of nine slots use up all 27 entries, so no slot on them is without data.
        Assert.Equal(27, shop.horizontalDatas.Count);
        Assert.True(shop.view!.horizontal!.Owner.ActiveSelf);
        Assert.False(shop.view.vertical!.Owner.ActiveSelf);
        var first = Slots(shop, 0);
        // The three markers are separate: locks stand on slots 6 and 8, while the selection frame
        // and the tick for the skin in use both start on slot 0.
        Assert.Equal([6, 8], Indices(first, s => s.img_item_lock!.Owner.ActiveSelf));
        Assert.Equal([0], Indices(first, s => s.img_item_select!.Owner.ActiveSelf));
        Assert.Equal([0], Indices(first, s => s.img_item_tick!.Owner.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 9).Select(d => shop.horizontalDatas[d].roleName + "_photo"), first.Select(s => Path.GetFileNameWithoutExtension(s.img_item_icon!.Sprite!.Name)));
        // Portraits show at their own 160 pixels.
        Assert.All(first, s => Assert.Equal(new Vector2(160f, 160f), s.img_item_icon!.UiRect.SizeDelta));

        var model = Model();
        // Only the start of the name is compared, so a suffix on the instance does not matter.
        Assert.StartsWith("child_et", model.Name, StringComparison.Ordinal);
        Assert.Equal("stand", model.GetComponent<AniWrapper>()!.GetCurAniName());
        // The wrapper's name and the animator's real state are both checked, because the wrapper
        // could report "stand" while the animator plays something else.
        Assert.Equal(Animator.StringToHash("stand"), model.GetComponent<Animator>()!.GetCurrentStateInfo(0).ShortNameHash);
        var preview = Layers.NameToLayer("Preview");
        Assert.All(model.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(preview, r.Owner.Layer));
        // Only the page's camera draws the model, into the texture the page shows.
        var camera = shop.view.vertical_camera!;
        Assert.Equal(Layers.GetMask("Preview"), camera.CullingMask.Value);
        Assert.NotNull(camera.TargetTexture);
        Assert.Same(camera.TargetTexture, SceneObject.FindAnywhere("skin_raw")!.GetComponent<UiTextureImage>()!.Texture);
        // A second camera with this layer in its mask would draw the model into the game view as
        // well.
        Assert.All(AllCameras().Where(c => c != camera), c => Assert.False(c.CullingMask.Contains(preview), c.Owner.Name + " draws the preview layer"));
    }

    [Fact]
    public void Selecting_on_page_2_moves_the_frame_on_every_page_rebuilds_the_preview_and_page_1_acts_on_that_index()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var shop = Open(scope);
        var list = shop.view!.sv_horizontal!;

        // Page indices start at 0, so this is the third page. Its slot 4 is skin 2 * 9 + 4 = 22.
        list.ScrollToIndex(2);
        var third = Slots(shop, 2);
        ScreenProbe.Click(third[4].Button);
        scope.Step(2);

        Assert.Equal(22, shop.m_selectIndex);
        Assert.StartsWith("male_purlo", Model().Name, StringComparison.Ordinal);
        // The old model has to be gone, not just covered: exactly one live child is left under the
        // role node.
        Assert.Single(Children(SceneObject.FindAnywhere("vertical_role")!.Transform));
        Assert.Equal(1, scope.Boot.Count("查看第 22 个皮肤 其状态为 未解锁"));
        // Looking at a skin does not put it on, so the skin in use is still 0.
        Assert.Equal(1, scope.Boot.Count("正在使用的皮肤索引为: 0"));
        for (var page = 0; page < 3; page++)
        {
            list.ScrollToIndex(page);
            // Slot 4 exists on each page, so a frame set by slot number alone would show up on
            // pages 0 and 1 too.
            Assert.Equal(page == 2 ? [4] : [], Indices(Slots(shop, page), s => s.img_item_select!.Owner.ActiveSelf));
        }

        list.ScrollToIndex(1);
        // These buttons sit on page 1 but act on the selected skin, which is on page 2; the log
        // lines therefore carry 22 and not an index from page 1.
        var second = list.GetShownItem(1)!.Transform;
        foreach (var name in new[] { "btn_adverUnlock", "btn_goldUnlock", "btn_useSkin", "btn_addGold" })
            ScreenProbe.Click(second.Find(name)!.Owner.GetComponent<UiButton>());
        Assert.Equal(1, scope.Boot.Count("<广告解锁>对应解锁的数据 ID 为 22"));
        Assert.Equal(1, scope.Boot.Count("<金币解锁>对应解锁的数据 ID 为 22"));
        Assert.Equal(1, scope.Boot.Count("<使用皮肤>对应皮肤的数据 ID 为 22"));

        // The selected slot again: nothing moves, the two lines are written again.
        var model = Model();
        list.ScrollToIndex(2);
        ScreenProbe.Click(Slots(shop, 2)[4].Button);
        // The same object, not merely an equal one: selecting the skin already selected must not
        // rebuild the preview.
        Assert.Same(model, Model());
        Assert.Equal(2, scope.Boot.Count("查看第 22 个皮肤 其状态为 未解锁"));
        Assert.Equal(2, scope.Boot.Count("正在使用的皮肤索引为: 0"));
        // Slot 0 of page 2 is skin 18, which shows that the page offset also counts for the first
        // slot.
        ScreenProbe.Click(Slots(shop, 2)[0].Button);
        Assert.Equal(1, scope.Boot.Count("查看第 18 个皮肤 其状态为 未解锁"));
    }

    [Fact]
    public void The_draw_hops_between_the_locked_slots_with_growing_waits_and_hides_the_marker_a_second_after_the_last()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var shop = Open(scope);
        var page = shop.view!.sv_horizontal!.GetShownItem(0)!;
        var marker = page.Transform.Find("img_random")!;
        var slots = Slots(shop, 0);
        // Stores where the two locked slots lie, so that a marker position can be turned back into
        // a slot number.
        var spots = new Dictionary<int, Vector3> { [6] = slots[6].img_item_icon!.Transform.Position, [8] = slots[8].img_item_icon!.Transform.Position };

        // The same seed is set again before the click, so the button's draw yields the very queue
        // computed here.
        Rng.InitState(7);
        var queue = shop.GetRandomQueue(shop.horizontalDatas, 0);
        Assert.Equal(18, queue.Count);
        // Neighbours must differ, or the marker would rest on one slot for two entries and the
        // loop below would miss a move. With two locked slots the queue simply alternates.
        Assert.All(Enumerable.Range(1, 17), i => Assert.NotEqual(queue[i], queue[i - 1]));
        Assert.Equal([6, 8], queue.Distinct().Order());

        Rng.InitState(7);
        var sounds = ScreenProbe.Playing("button");
        ScreenProbe.Click(page.Transform.Find("btn_random")!.Owner.GetComponent<UiButton>());
        Assert.True(marker.Owner.ActiveSelf);
        Assert.Equal(sounds + 1, ScreenProbe.Playing("button"));
        // The first waits are only a few milliseconds, so the steps must be this short for each
        // hop to land in a frame of its own.
        const float dt = 0.002f;
        // The click puts the marker on the first entry at once, so that move is entered at time 0.
        var moves = new List<(float At, int Slot)> { (0f, SlotAt(marker.Position, spots)) };
        var now = 0f;
        float? hidden = null;
        // The whole draw takes a little over four seconds; the limit of ten ends the loop if the
        // marker never hides.
        while (hidden is null && now < 10f)
        {
            var before = marker.Position;
            scope.Host.Step(dt);
            now += dt;
            if (marker.Position != before)
                moves.Add((now, SlotAt(marker.Position, spots)));
            if (!marker.Owner.ActiveSelf)
                hidden = now;
        }

        Assert.Equal(queue, moves.Select(m => m.Slot));
        // Rebuilds the expected waits. The first is 0, and after hop i the wait grows by sin(i *
        // pi / 800), so hop 2 waits about 0.004 s and hop 3 about 0.012 s.
        var wait = 0f;
        for (var i = 1; i < moves.Count; i++)
        {
            // Each wait is due when its frame comes: at most one frame late.
            var took = moves[i].At - moves[i - 1].At;
            Assert.InRange(took, wait - 1e-4f, wait + dt + 1e-4f);
            wait += (float)Math.Sin(i * Math.PI / 800d);
        }
        Assert.InRange(moves[1].At - moves[0].At, 0f, dt + 1e-4f);
        // The last wait is the sum of the sine steps for i from 1 to 16, about 136 * pi / 800 =
        // 0.534 s.
        Assert.InRange(moves[^1].At - moves[^2].At, 0.534f - 0.001f, 0.534f + dt + 0.001f);
        Assert.InRange(hidden!.Value - moves[^1].At, 1f, 1f + dt + 1e-4f);
    }

    [Fact]
    public void A_page_without_locked_skins_hides_the_marker_and_a_short_list_shows_unknown_slots_that_do_nothing()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var shop = Open(scope);
        shop.InitSkinByHorizontal([new SkinData("child_et", true), new SkinData("male_joker", true), new SkinData("male_pirate", false)]);
        // Replacing the data does not count as drawn until the shown pages are refreshed, so this
        // comes before the slots are read.
        shop.view!.sv_horizontal!.RefreshShown();
        var slots = Slots(shop, 0);

        Assert.Equal(["child_et_photo", "male_joker_photo", "male_pirate_photo", .. Enumerable.Repeat("unknown_photo", 6)], slots.Select(s => Path.GetFileNameWithoutExtension(s.img_item_icon!.Sprite!.Name)));
        Assert.Equal([2], Indices(slots, s => s.img_item_lock!.Owner.ActiveSelf));
        // Slots 3 to 8 have no data and get no click listener, so pressing them cannot select an
        // index past the end of the list.
        Assert.All(slots.Skip(3), s => Assert.Equal(0, s.Button!.OnClick.ListenerCount));
        // With a single locked skin the queue repeats it 18 times; the rule that neighbours differ
        // only holds when there are two or more to choose from.
        Assert.Equal([2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2], shop.GetRandomQueue(shop.horizontalDatas, 0));

        shop.InitSkinByHorizontal([new SkinData("child_et", true)]);
        shop.view.sv_horizontal.RefreshShown();
        var page = shop.view.sv_horizontal.GetShownItem(0)!;
        Assert.Empty(shop.GetRandomQueue(shop.horizontalDatas, 0));
        ScreenProbe.Click(page.Transform.Find("btn_random")!.Owner.GetComponent<UiButton>());
        scope.Step(3);
        // An empty queue gives the marker nowhere to go, so it must be hidden after the click
        // instead of staying on the page.
        Assert.False(page.Transform.Find("img_random")!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-45f)]
    public void Dragging_the_preview_turns_the_model_about_the_vertical_axis_by_minus_dx_degrees(float dx)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        Open(scope);
        var raw = SceneObject.FindAnywhere("skin_raw")!.GetComponent<QoRawImgRefObj>()!;
        var model = Model();
        // The picture turns whatever bindObj refers to, so it has to be the model now in the
        // preview.
        Assert.Same(model, raw.bindObj);
        var clicks = 0;
        raw.clickCallback = _ => clicks++;
        var start = model.Transform.Rotation;

        // The picture hears the pointer through its listener, as the page's input would deliver it.
        var input = raw.Owner.GetComponent<EventListener>()!;
        input.OnDragStart(new PointerData());
        input.OnDrag(new PointerData { Delta = new Vector2(dx, 0f) });
        // The vertical part of this movement must have no effect: the expected turn below is made
        // from dx alone.
        input.OnDrag(new PointerData { Delta = new Vector2(dx, 7f) });
        input.OnPointerClick(new PointerData());
        input.OnDragEnd(new PointerData());
        // Two clicks are sent, one during the drag and one after its end, and just one may reach
        // the callback.
        input.OnPointerClick(new PointerData());

        // Two drags of dx add up: 30 gives -60 degrees and -45 gives +90. Multiplying from the
        // left turns the model about the world's vertical axis, whatever its starting rotation.
        var expected = Quaternion.AngleAxis(-2f * dx, Vector3.Up) * start;
        Assert.True(Quaternion.Angle(expected, model.Transform.Rotation) < 0.01f, "turned to " + model.Transform.Rotation.EulerAngles);
        Assert.Equal(1, clicks);
    }

    private static BaseSkinMediator Open(FlowScope scope)
    {
        UIManager.Instance.ShowUI(BaseSkinMediator.s_view, null, null, true);
        scope.Step(6);
        return ScreenProbe.Mediator<BaseSkinMediator>(BaseSkinMediator.NameMediator);
    }

    /// <summary>
    /// Takes the last live child, which is the newest one if an older model were still there.
    /// </summary>
    private static SceneObject Model() =>
        Children(SceneObject.FindAnywhere("vertical_role")!.Transform).Last();

    /// <summary>
    /// Page 0 keeps its slots under "randoms" and the other pages under "selects". A page that is
    /// not shown raises an exception, so a missing scroll is not mistaken for an empty page.
    /// </summary>
    private static List<SkinItem> Slots(BaseSkinMediator shop, int page)
    {
        var item = shop.view!.sv_horizontal!.GetShownItem(page) ?? throw new InvalidOperationException("page " + page + " is not shown");
        var grid = item.Transform.Find(page == 0 ? "randoms" : "selects")!;
        return Enumerable.Range(0, grid.ChildCount).Select(i => new SkinItem(grid.GetChild(i).Owner)).ToList();
    }

    private static int[] Indices(List<SkinItem> slots, Func<SkinItem, bool> shown) =>
        Enumerable.Range(0, slots.Count).Where(i => shown(slots[i])).ToArray();

    /// <summary>
    /// Single throws when the marker is at none of the known spots, so a stop between slots fails
    /// the test.
    /// </summary>
    private static int SlotAt(Vector3 position, Dictionary<int, Vector3> spots) =>
        spots.Single(s => Vector3.Distance(s.Value, position) < 0.01f).Key;

    private static List<Camera> AllCameras() => SceneObject.FindAll<Camera>(true);

    /// <summary>
    /// Leaves out children already marked as destroyed, which can still hang under the parent for a
    /// while after a model is replaced.
    /// </summary>
    private static List<SceneObject> Children(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Owner).Where(o => !o.IsDestroyed).ToList();
}
