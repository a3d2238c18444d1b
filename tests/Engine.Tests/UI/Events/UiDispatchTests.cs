/*
 * Checks which objects hear pointer events, and in what order, when scripted input runs through
 * the event hub. A test places boxes in a UiEventScope, attaches listeners that write "Name.Kind"
 * to the scope's log, and settles a frame so the boxes are laid out before input arrives. It then
 * plays presses, moves or touches and compares the log, which TakeLog also empties, with the
 * expected text. The small components at the end act as receivers for drags, copied listeners and
 * events passed on to a parent.
 */
namespace Engine.Tests.UI.Events;

public sealed class UiDispatchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own host and an empty log.
    /// </summary>
    private readonly UiEventScope m_ui = new();

    /// <summary>
    /// Tests that need another platform dispose m_ui themselves before opening their own scope, so
    /// this call can be the second one and must stay harmless then.
    /// </summary>
    public void Dispose() => m_ui.Dispose();

    // Panel spans 100..400; Child (inside it) 150..250. "Panel:PointerDown,PointerClick;Child:PointerUp" lists the
    // kinds each object listens to. The pointer presses at Child's centre (200, 200), moves by `move` in x, then releases.
    [Theory]
    [InlineData("Panel:PointerDown", 0, "Panel.PointerDown")]
    [InlineData("Panel:PointerDown;Child:PointerDown", 0, "Child.PointerDown")]
    [InlineData("Panel:PointerClick", 0, "Panel.PointerClick")]
    [InlineData("Panel:PointerDown,PointerUp,PointerClick", 0, "Panel.PointerDown Panel.PointerUp Panel.PointerClick")]
    [InlineData("Panel:PointerDown,PointerUp,PointerClick", 300, "Panel.PointerDown Panel.PointerUp")]
    [InlineData("Panel:PointerDown,PointerUp,PointerClick,DragStart,Drag,DragEnd", 10, "Panel.PointerDown Panel.PointerUp Panel.PointerClick")]
    [InlineData("Panel:PointerDown,PointerUp,PointerClick,DragStart,Drag,DragEnd", 11,
        "Panel.PointerDown Panel.DragStart Panel.Drag Panel.PointerUp Panel.DragEnd")]
    [InlineData("Panel:DragPrepare,DragStart,Drag,DragEnd;Child:PointerDown,PointerUp,PointerClick", 11,
        "Child.PointerDown Panel.DragPrepare Panel.DragStart Child.PointerUp Panel.Drag Panel.DragEnd")]
    [InlineData("Panel:DragStart,Drag,DragEnd;Child:PointerDown,PointerUp,PointerClick", 9, "Child.PointerDown Child.PointerUp Child.PointerClick")]
    public void Press_move_and_release_reach_the_nearest_receivers(string receivers, float move, string expected)
    {
        // The rows pin down these rules. A move of 10 pixels is still a click and 11 is a drag,
        // which cancels the click. With no drag receiver, a move of 300 ends at x = 500, outside
        // the panel, so the up still reaches the pressed object but no click follows. When the
        // pressed object is also the dragged one, its up waits for the release. When they differ,
        // as with Child pressed and Panel dragged, Child gets its up right after DragStart, before
        // the first Drag.
        var panel = UiEventScope.Box("Panel", m_ui.Root, 100, 100, 300, 300);
        var child = UiEventScope.Box("Child", panel, 50, 50, 100, 100);
        foreach (var part in receivers.Split(';'))
        {
            // Splits "Panel:PointerDown,PointerUp" at the colon into the object's name and its
            // comma-separated kinds; a part without a colon would throw.
            var (name, kinds) = (part[..part.IndexOf(':')], part[(part.IndexOf(':') + 1)..]);
            m_ui.Listen(name == "Panel" ? panel : child, kinds.Split(',').Select(Enum.Parse<UiEventKind>).ToArray());
        }
        m_ui.Settle();

        m_ui.Drag(new Vector2(200, 200), new Vector2(200 + move, 200));

        Assert.Equal(expected, m_ui.TakeLog());
    }

    [Fact]
    public void A_hub_that_stops_releases_what_it_pressed_and_dragged_without_a_click()
    {
        var panel = UiEventScope.Box("Panel", m_ui.Root, 100, 100, 300, 300);
        m_ui.Listen(panel, UiEventKind.PointerUp, UiEventKind.PointerClick, UiEventKind.DragStart, UiEventKind.DragEnd, UiEventKind.PointerExit);
        m_ui.Settle();

        m_ui.Frame(f => f.MouseDown(0, new Vector2(200, 200)));
        // The button is still held and has moved 40 pixels, well past the drag threshold, so a
        // drag is under way when the hub is switched off.
        m_ui.Frame(f => f.MouseDown(0, new Vector2(240, 200)));
        m_ui.Hub.Enabled = false;
        m_ui.Frame(f => f.MouseAt(new Vector2(240, 200)));

        // Up comes before DragEnd and exit comes last, the same order as a normal release.
        // PointerClick is listened to as well, so its absence here is part of the check.
        Assert.Equal("Panel.DragStart Panel.PointerUp Panel.DragEnd Panel.PointerExit", m_ui.TakeLog());
        Assert.Null(UiEventHub.Current);
    }

    [Fact]
    public void Quick_presses_on_the_same_object_count_up()
    {
        var box = UiEventScope.Box("Box", m_ui.Root, 100, 100, 100, 100);
        var counts = new List<int>();
        box.AddComponent<UiEventRelay>().AddListener(UiEventKind.PointerClick, d => counts.Add(((PointerData)d).ClickCount));
        m_ui.Settle();

        m_ui.Tap(150, 150);
        m_ui.Tap(150, 150);
        // 30 frames of 0.02 s leave a gap of 0.6 s, long enough for the click count to start again
        // at 1.
        m_ui.Settle(30);
        m_ui.Tap(150, 150);

        Assert.Equal([1, 2, 1], counts);
    }

    // A press released before its frame was read: down and over the UI in its frame, up and click in the next.
    [Theory]
    [InlineData(RuntimePlatformKind.LinuxPlayer, -1)]
    [InlineData(RuntimePlatformKind.Android, 0)]
    public void A_press_and_its_release_inside_one_frame_click_the_button(RuntimePlatformKind platform, int pointerId)
    {
        // The scope made for the test runs as LinuxPlayer; it is closed first because the new one
        // replaces the global input backend and platform.
        m_ui.Dispose();
        using var ui = new UiEventScope(platform);
        var button = UiEventScope.Box("Button", ui.Root, 100, 100, 100, 100);
        ui.Listen(button, UiEventKind.PointerDown, UiEventKind.PointerUp, UiEventKind.PointerClick);
        ui.Settle();

        // QuickTap is followed by single steps instead of Run, so that the log can be read between
        // the press frame and the release frame.
        InputScript.QuickTap(new Vector2(150, 150));
        ui.Host.Step(0.02f);
        Assert.Equal("Button.PointerDown", ui.TakeLog());
        // The id depends on the platform: -1 asks for the mouse on the desktop, 0 for the first
        // finger on Android.
        Assert.True(ui.Hub.IsPointerOverUI(pointerId));
        ui.Host.Step(0.02f);
        Assert.Equal("Button.PointerUp Button.PointerClick", ui.TakeLog());
    }

    [Fact]
    public void Enter_and_exit_follow_the_hover_path_and_spare_shared_ancestors()
    {
        var panel = UiEventScope.Box("Panel", m_ui.Root, 100, 100, 300, 300);
        // In screen pixels A spans x 100..200 and B 300..400, both inside Panel's 100..400.
        var a = UiEventScope.Box("A", panel, 0, 0, 100, 100);
        var b = UiEventScope.Box("B", panel, 200, 0, 100, 100);
        foreach (var obj in new[] { panel, a, b })
            m_ui.Listen(obj, UiEventKind.PointerEnter, UiEventKind.PointerExit);
        m_ui.Settle();

        m_ui.Frame(f => f.MouseAt(new Vector2(150, 150)));
        // Enter is sent from the innermost object outwards, and so is exit below.
        Assert.Equal("A.PointerEnter Panel.PointerEnter", m_ui.TakeLog());
        m_ui.Frame(f => f.MouseAt(new Vector2(160, 150)));
        Assert.Equal("", m_ui.TakeLog());
        // Panel is an ancestor of both A and B, so moving between them neither leaves nor enters
        // it.
        m_ui.Frame(f => f.MouseAt(new Vector2(350, 150)));
        Assert.Equal("A.PointerExit B.PointerEnter", m_ui.TakeLog());
        m_ui.Frame(f => f.MouseAt(new Vector2(600, 600)));
        Assert.Equal("B.PointerExit Panel.PointerExit", m_ui.TakeLog());
    }

    [Fact]
    public void A_touch_enters_on_press_and_exits_on_release()
    {
        m_ui.Dispose();
        using var phone = new UiEventScope(RuntimePlatformKind.Android);
        var button = UiEventScope.Box("Button", phone.Root, 100, 100, 100, 100);
        phone.Listen(button, UiEventKind.PointerEnter, UiEventKind.PointerDown, UiEventKind.PointerClick, UiEventKind.PointerExit);
        phone.Settle();

        phone.Frame(f => f.Touch(7, new Vector2(150, 150)));
        Assert.Equal("Button.PointerEnter Button.PointerDown", phone.TakeLog());
        Assert.Equal(7, phone.Hub.GetPointer(7)!.PointerId);
        // A frame that no longer reports the finger counts as its release. A lifted finger hovers
        // over nothing, so the exit follows the click at once.
        phone.Frame(_ => { });
        Assert.Equal("Button.PointerClick Button.PointerExit", phone.TakeLog());
    }

    [Fact]
    public void Pointer_over_UI_answers_for_the_mouse()
    {
        UiEventScope.Box("Button", m_ui.Root, 100, 100, 100, 100);
        m_ui.Settle();

        m_ui.Frame(f => f.MouseAt(new Vector2(150, 150)));
        Assert.True(m_ui.Hub.IsPointerOverUI());
        m_ui.Frame(f => f.MouseAt(new Vector2(500, 150)));
        Assert.False(m_ui.Hub.IsPointerOverUI());
    }

    [Theory]
    [InlineData(RuntimePlatformKind.Android)]
    [InlineData(RuntimePlatformKind.LinuxPlayer)]
    public void Pointer_over_UI_answers_for_each_finger(RuntimePlatformKind platform)
    {
        m_ui.Dispose();
        using var ui = new UiEventScope(platform);
        UiEventScope.Box("Button", ui.Root, 100, 100, 100, 100);
        ui.Settle();

        ui.Frame(f => f.Touch(3, new Vector2(150, 150)).Touch(4, new Vector2(500, 500)));

        Assert.True(ui.Hub.IsPointerOverUI(3));
        Assert.False(ui.Hub.IsPointerOverUI(4));
        // Finger 9 never touched the screen; an unknown id answers false and does not throw.
        Assert.False(ui.Hub.IsPointerOverUI(9));
    }

    [Theory]
    [InlineData(true, "Target.Drop(Source)")]
    [InlineData(false, "")]
    public void A_drop_reaches_the_target_under_a_dragged_copy_that_lets_rays_through(bool copyLetsRaysThrough, string expected)
    {
        var source = UiEventScope.Box("Source", m_ui.Root, 100, 100, 100, 100);
        source.AddComponent<CopyDragger>().LetRaysThrough = copyLetsRaysThrough;
        var target = UiEventScope.Box("Target", m_ui.Root, 400, 100, 100, 100);
        target.AddComponent<UiEventRelay>().AddListener(UiEventKind.Drop, d => m_ui.Log.Add($"Target.Drop({((PointerData)d).PointerDrag!.Name})"));
        m_ui.Settle();

        // The pointer ends at the centre of Target (400..500), where the 100 x 100 copy covers it
        // completely. Only a copy that lets rays through leaves Target to be hit.
        m_ui.Drag(new Vector2(150, 150), new Vector2(450, 150), frames: 5);

        Assert.Equal(expected, m_ui.TakeLog());
        Assert.Null(SceneObject.Find("Copy"));
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void A_button_that_takes_drags_passes_them_on_to_its_scroll_view(bool passes, float expectedScroll)
    {
        var view = UiEventScope.Box("View", m_ui.Root, 100, 100, 300, 300);
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Inertia = false;
        var content = UiEventScope.Box("Content", view, 0, 0, 300, 900, graphic: false).GetComponent<UiRect>()!;
        // Pins the content's top-left corner to the view's, so the content spans y -500..400 on
        // screen and a y offset of 0 means not scrolled.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        // On screen the button spans x 150..350 and y 250..350 (-500 + 750 = 250), so the press at
        // (250, 300) lands on its centre.
        var button = UiEventScope.Box("Button", content, 50, 750, 200, 100);
        var hold = button.AddComponent<HoldButton>();
        hold.Passes = passes;
        var clicks = 0;
        hold.OnClick.AddListener(() => clicks++);
        m_ui.Settle();

        m_ui.Drag(new Vector2(250, 300), new Vector2(250, 400), frames: 4);

        // With inertia off the content moves exactly as far as the pointer, 100 pixels including
        // the part below the drag threshold. Either way the drag cancels the click.
        Assert.Equal(expectedScroll, content.AnchoredPosition.y, 3);
        Assert.Equal(0, clicks);
        Assert.Equal(passes ? 0 : 1, hold.OwnDrags);
    }

    [Fact]
    public void A_relay_takes_only_the_kinds_it_has_entries_or_overrides_for()
    {
        var panel = UiEventScope.Box("Panel", m_ui.Root, 100, 100, 300, 300);
        m_ui.Listen(panel, UiEventKind.DragStart, UiEventKind.PointerUp);
        var child = UiEventScope.Box("Child", panel, 50, 50, 100, 100);
        m_ui.Listen(child, UiEventKind.PointerClick);
        var other = UiEventScope.Box("Other", m_ui.Root, 500, 100, 100, 100).AddComponent<DragCounter>();
        m_ui.Settle();

        m_ui.Drag(new Vector2(200, 200), new Vector2(200, 260), frames: 2);
        // 60 pixels in two frames is 30 a frame, so the drag starts on the first move and OnDrag
        // runs twice.
        m_ui.Drag(new Vector2(550, 150), new Vector2(550, 210), frames: 2);

        // A start entry makes the panel what a press drags, an up entry what it presses; the child only clicks.
        Assert.Equal("Panel.DragStart Panel.PointerUp", m_ui.TakeLog());
        Assert.Equal(2, other.Drags);
        // DragCounter has no entries; overriding OnDrag is enough to make it a receiver of that
        // kind, and of no click.
        Assert.True(other.Receives(UiEventKind.Drag));
        Assert.False(other.Receives(UiEventKind.PointerClick));
    }

    [Fact]
    public void Relay_entries_survive_a_copy_and_call_their_saved_listeners()
    {
        SavedTypes.Register<ClickCounter>();
        var original = UiEventScope.Box("Button", m_ui.Root, 100, 100, 100, 100);
        var counter = original.AddComponent<ClickCounter>();
        // The listener is saved as a target component and a method name, which is what allows a
        // copy to bind it again; a lambda could not be carried over this way.
        original.AddComponent<UiEventRelay>().Add(UiEventKind.PointerClick)
            .AddPersistentListener(new PersistentListener(counter, nameof(ClickCounter.Count)));
        EngineObject.DestroyNow(original.GetComponent<UiHitArea>()!);
        // The copy lies exactly over the original, so the original is made inactive below and the
        // tap can only reach the copy.
        var copy = EngineObject.Copy(original, m_ui.Root.Transform);
        copy.AddComponent<UiHitArea>();
        original.SetActive(false);
        m_ui.Settle();

        m_ui.Tap(150, 150);

        // The copied entry must call the counter on the copy. Had it kept the old target, the
        // original would show 1 here.
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
        Assert.IsType<PointerData>(copy.GetComponent<ClickCounter>()!.Last);
    }

    [Fact]
    public void Pass_to_parent_starts_at_the_parent_and_sends_pointer_data_only()
    {
        var panel = UiEventScope.Box("Panel", m_ui.Root, 0, 0, 10, 10);
        m_ui.Listen(panel, UiEventKind.PointerClick);
        var child = UiEventScope.Box("Child", panel, 0, 0, 10, 10);
        m_ui.Listen(child, UiEventKind.PointerClick);

        // The search skips the starting object even though it listens too, and returns the object
        // that took the event, or null when no ancestor does.
        Assert.Same(panel, UiDispatch.PassToParent<IPointerClickReceiver>(child, new PointerData()));
        Assert.Null(UiDispatch.PassToParent<IPointerClickReceiver>(panel, new PointerData()));
        Assert.Equal("Panel.PointerClick", m_ui.TakeLog());
        // A pointer receiver needs PointerData, so plain UiEventData is refused with an exception.
        Assert.Throws<ArgumentException>(() => UiDispatch.Execute<IPointerClickReceiver>(child, new UiEventData()));
    }

    [Fact]
    public void A_throwing_receiver_is_logged_and_the_others_on_the_object_still_hear_the_event()
    {
        m_ui.Expect("System.InvalidOperationException: boom");
        var box = UiEventScope.Box("Box", m_ui.Root, 100, 100, 100, 100);
        box.AddComponent<UiEventRelay>().AddListener(UiEventKind.PointerClick, _ => throw new InvalidOperationException("boom"));
        // Listen finds the relay already on the box and adds to it, so the throwing listener runs
        // first and the logging one second on the same relay.
        m_ui.Listen(box, UiEventKind.PointerClick);
        var errors = new List<string>();
        LogHandler handler = (text, _, _) => errors.Add(text);
        ConsoleLog.AddHandler(handler);
        try
        {
            m_ui.Settle();
            m_ui.Tap(150, 150);
        }
        finally
        {
            // The handler list is static, so a handler left in it would outlive this test.
            ConsoleLog.RemoveHandler(handler);
        }

        Assert.Equal("Box.PointerClick", m_ui.TakeLog());
        Assert.Contains(errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    // Drags a copy of its object that follows the pointer and is destroyed at the end; the copy may let rays through.
    private sealed class CopyDragger : Component, IDragStartReceiver, IDragReceiver, IDragEndReceiver
    {
        private SceneObject? m_copy;

        public bool LetRaysThrough { get; set; }

        public void OnDragStart(PointerData data)
        {
            // The copy is added last under the same parent as its source, so it is drawn and hit
            // in front of both boxes.
            m_copy = UiEventScope.Box("Copy", Owner.Transform.Parent!.Owner.GetComponent<UiRect>()!, 0, 0, 100, 100);
            if (LetRaysThrough)
                m_copy.AddComponent<UiFadeGroup>().BlocksRaycasts = false;
            // Places the copy under the pointer at once; until then it sits at the parent's
            // lower-left corner.
            OnDrag(data);
        }

        /// <summary>
        /// Subtracting half the copy's size centres it on the pointer. Screen pixels can be used
        /// directly because the root canvas has scale 1 and its corner at the screen's origin.
        /// </summary>
        public void OnDrag(PointerData data) => m_copy!.GetComponent<UiRect>()!.AnchoredPosition = data.Position - new Vector2(50, 50);

        public void OnDragEnd(PointerData data) => EngineObject.DestroyNow(m_copy!);
    }

    // A button that also takes drags (as a long press needs to) and, when asked, hands them to the receivers above.
    private sealed class HoldButton : UiButton, IDragStartReceiver, IDragReceiver, IDragEndReceiver
    {
        public bool Passes { get; set; }

        /// <summary>
        /// Counts drags that were started and kept, not moves.
        /// </summary>
        public int OwnDrags { get; private set; }

        /// <summary>
        /// Each of the three drag events has to be passed on, or the scroll view would see a start
        /// without moves or an end. PassToParent begins above Owner, so the call does not come back
        /// here.
        /// </summary>
        public void OnDragStart(PointerData data)
        {
            if (Passes)
                UiDispatch.PassToParent<IDragStartReceiver>(Owner, data);
            else
                OwnDrags++;
        }

        public void OnDrag(PointerData data)
        {
            if (Passes)
                UiDispatch.PassToParent<IDragReceiver>(Owner, data);
        }

        public void OnDragEnd(PointerData data)
        {
            if (Passes)
                UiDispatch.PassToParent<IDragEndReceiver>(Owner, data);
        }
    }

    private sealed class DragCounter : UiEventRelay
    {
        public int Drags { get; private set; }

        public override void OnDrag(PointerData data) => Drags++;
    }

    public sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }

        public UiEventData? Last { get; private set; }

        /// <summary>
        /// Found by name through the persistent listener, so its name and its single UiEventData
        /// parameter are part of what the copy test relies on.
        /// </summary>
        public void Count(UiEventData data)
        {
            Clicks++;
            Last = data;
        }
    }
}
