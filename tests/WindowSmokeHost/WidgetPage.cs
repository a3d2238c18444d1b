/*
 * Assembles a page with one sample of each widget, taking places and colours from WidgetLayout.
 * Build first asks the caller's SpriteMaker for the sprites, then makes the page object with its
 * canvas and layers, and lets one method per widget family fill the first layer. Those methods
 * share small factories: Ui makes a placed rect, Image draws on an existing rect and Label adds a
 * text child. Objects to be copied at run time are built without a parent and handed to the
 * template callback, whose result the page refers to. SpriteTemplateRoot stands apart from the
 * page and returns a 3D object for the caller to use.
 */
using Engine;
using Vek;
using static WindowSmokeHost.WidgetLayout;

namespace WindowSmokeHost;

// The widget test page: one of each framework widget on a 750 x 1334 canvas that is also the UI root (its four layer
// children), so the HUD markers land on its first layer. Sprites and templates come from the caller: the test content
// source saves them as assets, the window host keeps them in memory.
internal static class WidgetPage
{
    public const string Name = "widgetPage";
    public const string DragCopy = "dragCopy";
    public const string HudMarker = "hudMarker";
    public const string NodeMarker = "nodeMarker";
    public const string SpriteTemplate = "zorSprite";

    /// <summary>A sprite of that pixel size, with a pixel function of (x, y) answering its colour.</summary>
    public delegate Sprite SpriteMaker(string name, int width, int height, Func<int, int, Colour> pixel);

    /// <summary>
    /// Ignores the coordinates. The shapes are white so that each image's Colour alone decides how
    /// they look.
    /// </summary>
    public static Colour Solid(int x, int y) => Colour.White;

    public static Func<int, int, Colour> Disc(int size) => (x, y) =>
    {
        // The half added to x and y measures from the pixel's centre. For size 128, pixel (0, 64)
        // is about 63.5 from the middle and white, while the corner (0, 0) is about 89.8 away and
        // clear. The edge is hard, with no blending.
        var d = MathF.Sqrt(MathF.Pow(x + 0.5f - (size / 2f), 2f) + MathF.Pow(y + 0.5f - (size / 2f), 2f));
        return d <= size / 2f ? Colour.White : Colour.Clear;
    };

    public static Func<int, int, Colour> Ring(int size, float thickness) => (x, y) =>
    {
        // White between the outer radius and that radius less the thickness: size 128 with
        // thickness 14 keeps distances from 50 to 64.
        var d = MathF.Sqrt(MathF.Pow(x + 0.5f - (size / 2f), 2f) + MathF.Pow(y + 0.5f - (size / 2f), 2f));
        return d <= size / 2f && d >= (size / 2f) - thickness ? Colour.White : Colour.Clear;
    };

    /// <summary>The 3D sprite template of the sprite editor: a sprite with a frame, two corner buttons with colliders and the plane normal.</summary>
    public static SceneObject SpriteTemplateRoot(Sprite frame)
    {
        var root = new SceneObject(SpriteTemplate);
        root.AddComponent<SpriteRenderer>();
        root.AddComponent<BoxCollider>();
        root.AddComponent<ZorSprite>();
        var frameObj = Child3d(root, "Frame", Vector3.Zero);
        var frameRenderer = frameObj.AddComponent<SpriteRenderer>();
        frameRenderer.Sprite = frame;
        frameRenderer.DrawMode = SpriteDrawMode.Sliced;
        // Both button colliders start at the root's origin; only their size is set here.
        Child3d(root, "Change", Vector3.Zero).AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        Child3d(root, "Remove", Vector3.Zero).AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        // Stands one unit along the root's local -z, so its offset from the root is already a unit
        // vector.
        Child3d(root, "Normal", new Vector3(0f, 0f, -1f));
        return root;
    }

    /// <summary>Builds the page; an inactive page wakes its widgets only when it is activated, with every field set.</summary>
    public static SceneObject Build(SpriteMaker sprite, Func<SceneObject, SceneObject> template, bool inactive = false)
    {
        // Both callbacks are checked before anything is created, so a null leaves no half-built
        // page behind.
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(template);
        var box = sprite("box", 16, 16, Solid);
        var disc = sprite("disc", 128, 128, Disc(128));
        var ring = sprite("ring", 128, 128, Ring(128, 14f));
        var tabNormal = sprite("tabNormal", 100, TabNormalHeight, Solid);
        var tabSelect = sprite("tabSelect", 100, TabSelectHeight, Solid);
        // ToList makes the sprites right here, once and in order; a lazy sequence would call the
        // maker again on every pass. Each lambda holds its own i, so every frame keeps its own
        // colour.
        var frames = Enumerable.Range(0, FrameColours.Length).Select(i => sprite("frame" + i, 8, 8, (_, _) => FrameColours[i])).ToList();

        var page = new SceneObject(Name) { Layer = Layers.NameToLayer("UI") };
        // Has to come before the first AddComponent. Components added to an object that is still
        // active could wake before the fields below them are set.
        if (inactive)
            page.SetActive(false);
        var rect = page.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);
        page.AddComponent<UiCanvas>();
        page.AddComponent<UiHitTester>();
        page.AddComponent<UIRoot2d>();
        // One full-size child per UILayer value, named after it. Enum.GetValues sorts by value, so
        // layers[0] is the layer with the lowest one, and all the widgets go there.
        var layers = Enum.GetValues<UILayer>().Select(l => Ui(l.ToString(), page, Vector2.Zero, rect.SizeDelta)).ToArray();
        var low = layers[0];
        // The backdrop and the half panel lie under the widgets and give up pointer hits, so a
        // press beside a widget does not land on them.
        Image(low, Ui("Backdrop", low, Vector2.Zero, rect.SizeDelta), box, Backdrop).RaycastTarget = false;
        var half = Ui("HalfPanel", low, Vector2.Zero, rect.SizeDelta);
        Image(half, half, box, PanelTint).RaycastTarget = false;
        half.Owner.AddComponent<QoHalfUIStrench>().isLeft = true;

        Buttons(low, box, tabSelect);
        RingAndJoystick(low, disc, ring, box);
        // Use what the callback returns, not the object passed in: the caller may answer with
        // another object, such as a saved asset.
        Progress(low, box, disc, template(NodeRoot(box)));
        Texts(low, box, frames);
        Tabs(low, tabNormal, tabSelect, box);
        DragAndDrop(low, box, template(DragCopyRoot(box)));
        // The result is dropped on purpose of the call: it only hands the HUD marker to the
        // caller, and no widget on the page receives a reference to it.
        template(HudRoot(box));
        EditorAndHud(low, box);
        return page;
    }

    private static void Buttons(UiRect low, Sprite box, Sprite pressed)
    {
        var scale = Ui("ScaleButton", low, ScaleButtonAt, ButtonSize);
        var image = Image(scale, scale, box, ButtonColour);
        scale.Owner.AddComponent<UiButton>();
        scale.Owner.AddComponent<QoScaleButton>();
        // The colour effect works on the images in its list, so the button's own image must be
        // added to it.
        scale.Owner.AddComponent<QoColorButton>().imgs.Add(image);
        scale.Owner.AddComponent<QoAudio>();
        Label(scale, "Tap", 34);

        var longTouch = Ui("LongTouch", low, LongTouchAt, ButtonSize);
        Image(longTouch, longTouch, box, LongTouchColour);
        longTouch.Owner.AddComponent<QoLongTouchButton>();
        longTouch.Owner.AddComponent<QoButtonRotateEffect>();
        Label(longTouch, "Hold", 34);

        var doubleClick = Ui("DoubleClick", low, DoubleClickAt, ButtonSize);
        Image(doubleClick, doubleClick, box, DoubleClickColour);
        doubleClick.Owner.AddComponent<QoDoubleClick>();
        // The effect gets the button's own place as its x and y, so both must follow DoubleClickAt
        // if the button moves.
        var move = doubleClick.Owner.AddComponent<QoButtonMoveEffect>();
        move.x = DoubleClickAt.x;
        move.y = DoubleClickAt.y;
        Label(doubleClick, "x2", 34);

        var bg = Ui("BgButton", low, BgButtonAt, ButtonSize);
        Image(bg, bg, box, ButtonColour);
        var bgButton = bg.Owner.AddComponent<QoBgImgButton>();
        // Three states share the box and only the pressed one has another sprite, so a press can
        // be told by which sprite is set. It is the tall tab sprite that Build passes in.
        bgButton.btnSprite = box;
        bgButton.hoverSprite = box;
        bgButton.pressSprite = pressed;
        bgButton.upSprite = box;
        bg.Owner.AddComponent<QoButtonScaleEffect>();
        Label(bg, "Skin", 34);
    }

    private static void RingAndJoystick(UiRect low, Sprite disc, Sprite ring, Sprite box)
    {
        // The widget sits at its holder's origin, so the marker's ends are measured from the ring's centre.
        var holder = Ui("RingHolder", low, RingAt, new Vector2(RingSize, RingSize));
        var widget = Ui("Ring", holder, Vector2.Zero, new Vector2(RingSize, RingSize));
        var ringer = Ui("Ringer", widget, Vector2.Zero, new Vector2(RingSize, RingSize));
        Image(ringer, ringer, ring, RingColour).RaycastTarget = false;
        var activer = Ui("Activer", widget, Vector2.Zero, new Vector2(RingSize, RingSize));
        // Lies 85 to 115 units above the ring's centre. The sprite's 14 of 128 pixels grow to
        // about 26 units at size 240, so the ring's band runs from about 94 to 120 and the arc
        // sits across it.
        var arc = Ui("Arc", activer, ArcAt, new Vector2(48f, 30f));
        // Starts in the widget's own miss colour, so the arc looks the same as after a miss until
        // the widget changes it.
        Image(arc, arc, box, QoRingMarker.MissColour).RaycastTarget = false;
        var marker = Ui("Marker", widget, new Vector2(0f, -RingSize / 2f), new Vector2(NeedleWidth, NeedleLength));
        // Anchored to the top of the widget with its pivot at its own lower end, the marker is
        // moved down by half the ring, 120 units. That puts the lower end on the ring's centre, so
        // a rotation turns the needle like a clock hand.
        marker.AnchorMin = marker.AnchorMax = new Vector2(0.5f, 1f);
        marker.Pivot = new Vector2(0.5f, 0f);
        Image(marker, marker, box, NeedleColour).RaycastTarget = false;
        // A point without size at the needle's tip: half the length above the marker's middle, so
        // 110 units from the ring's centre and within the band.
        Ui("Handle", marker, new Vector2(0f, NeedleLength / 2f), Vector2.Zero);
        var qo = widget.Owner.AddComponent<QoRingMarker>();
        qo.marker = marker;
        qo.activer = activer.Transform;
        qo.ringer = ringer.Transform;

        var bg = Ui("JoyBg", low, JoystickAt, new Vector2(JoyBgSize, JoyBgSize));
        // The base ignores pointers while the knob keeps its hits, since the joystick component
        // sits on the knob.
        Image(bg, bg, disc, JoyBgColour).RaycastTarget = false;
        var knob = Ui("Knob", bg, Vector2.Zero, new Vector2(KnobSize, KnobSize));
        Image(knob, knob, disc, KnobColour);
        var joystick = knob.Owner.AddComponent<QoJoystick>();
        joystick.bg = bg;
        joystick.dir = JoystickDir.Both;
    }

    private static void Progress(UiRect low, Sprite box, Sprite disc, SceneObject node)
    {
        var bar = Ui("Progress", low, ProgressAt, ProgressSize);
        var back = Ui("Back", bar, Vector2.Zero, ProgressSize);
        var fill = Ui("Fill", bar, Vector2.Zero, ProgressSize);
        var qo = bar.Owner.AddComponent<QoProgressBar>();
        qo.background = Image(back, back, box, BarBack);
        qo.forground = Image(fill, fill, box, BarFill);
        // The fill amount counts only for a Filled image, so the type is set along with it. The
        // full-width rect then shows 0.6 * 360 = 216 units.
        qo.forground.Type = UiImageType.Filled;
        qo.forground.FillMethod = UiFillMethod.Horizontal;
        qo.forground.FillAmount = ProgressValue;
        // Starts at the bar's left end, x = -180 from its centre, which stands for zero progress.
        var knob = Ui("NodeKnob", bar, new Vector2(-ProgressSize.x / 2f, 0f), new Vector2(16f, 56f));
        Image(knob, knob, box, TextColour).RaycastTarget = false;
        var nodes = bar.Owner.AddComponent<QoDynamicNodeProg>();
        nodes.qoProgressBar = qo;
        nodes.nodeTemplate = node;
        nodes.handle = knob;
        nodes.gap = 0.1f;

        var holder = Ui("CountDownRoot", low, CountDownAt, new Vector2(CircleSize, CircleSize));
        var circle = Ui("Circle", holder, Vector2.Zero, new Vector2(CircleSize, CircleSize));
        var circleImage = Image(circle, circle, disc, CircleColour);
        circleImage.Type = UiImageType.Filled;
        circleImage.FillMethod = UiFillMethod.Radial360;
        circleImage.RaycastTarget = false;
        var count = Label(holder, "5", 60);
        // Label names its object "Text"; this one is renamed so that it can be found by its own
        // name.
        count.Owner.Name = "Count";
        var countDown = count.Owner.AddComponent<QoImageCountDown>();
        countDown.circleImg = circleImage;
    }

    private static void Texts(UiRect low, Sprite box, List<Sprite> frames)
    {
        var change = Ui("TextChange", low, TextChangeAt, new Vector2(200f, 80f));
        // The text effects go on the object that Label creates, beside the UiText, and not on the
        // outer rect.
        Label(change, "0", 54).Owner.AddComponent<QoTextChange>().changeSpeed = 4f;
        var typer = Ui("Typewriter", low, TypewriterAt, new Vector2(200f, 80f));
        var typed = Label(typer, TypewriterText, 54);
        typed.Owner.AddComponent<QoTypewriterEffect>().charsPerSecond = 10;
        var frame = Ui("FrameImg", low, FrameImgAt, new Vector2(FrameSize, FrameSize));
        // Begins with the first frame, and white leaves the colours painted into the sprites
        // unchanged.
        Image(frame, frame, frames[0], Colour.White);
        var qo = frame.Owner.AddComponent<QoFrameImg>();
        qo.sprites.AddRange(frames);
        qo.playOnAwake = true;

        var loop = Ui("LoopShow", low, LoopShowAt, new Vector2(LoopGap * 3f, LoopSize));
        var show = loop.Owner.AddComponent<QoObjLoopShow>();
        for (var i = 0; i < 3; i++)
        {
            // Subtracting 1 centres three items on the row, at x = -60, 0 and 60. Another count
            // needs another offset and a wider row.
            var item = Ui("Item" + i, loop, new Vector2((i - 1) * LoopGap, 0f), new Vector2(LoopSize, LoopSize));
            Image(item, item, box, LoopColour).RaycastTarget = false;
            show.objTab.Add(item.Owner);
        }
    }

    private static void Tabs(UiRect low, Sprite normal, Sprite select, Sprite box)
    {
        var tabs = Ui("Tabs", low, TabsAt, new Vector2(TabGap * 3f, TabSelectHeight));
        var qo = tabs.Owner.AddComponent<QoTabCRLike>();
        qo.normalSprite = normal;
        qo.selectSprite = select;
        for (var i = 0; i < 3; i++)
        {
            // With the pivot at the bottom, all tabs stand on the strip's lower edge at y = -35. A
            // normal tab reaches up to 5, and one set to the selected height of 70 reaches 35, so
            // it grows upwards only.
            var tab = Ui("Tab" + i, tabs, new Vector2((i - 1) * TabGap, -TabSelectHeight / 2f), new Vector2(TabWidth, TabNormalHeight));
            tab.Pivot = new Vector2(0.5f, 0f);
            Image(tab, tab, normal, TabColour);
            qo.buttons.Add(tab.Owner.AddComponent<UiButton>());
        }

        var list = Ui("TabList", low, TabListAt, new Vector2(260f, 120f));
        var ctrl = list.Owner.AddComponent<QoTabListCtrl>();
        for (var i = 0; i < 2; i++)
        {
            // Button i and page i are matched by their index in the two lists, so both must be
            // added in the same pass. The buttons stand at x = -65 and 65, while the pages share
            // one spot and differ by colour.
            var button = Ui("TabButton" + i, list, new Vector2((i - 0.5f) * 130f, 40f), new Vector2(120f, 40f));
            Image(button, button, box, TabColour);
            ctrl.tabBtnList.Add(button.Owner.AddComponent<UiButton>());
            var tabPage = Ui("TabPage" + i, list, new Vector2(0f, -20f), new Vector2(250f, 70f));
            Image(tabPage, tabPage, box, CardColours[i]).RaycastTarget = false;
            ctrl.selectTabList.Add(tabPage.Owner);
        }

        var swich = Ui("SwichPage", low, SwichAt, new Vector2(200f, 140f));
        var pages = swich.Owner.AddComponent<QoSwichPage>();
        string[] names = ["A", "B", "C"];
        for (var i = 0; i < names.Length; i++)
        {
            // Each card is shifted 30 right and 15 down from the one before: (-30, 15), (0, 0),
            // (30, -15). At 120 x 80 they overlap, and a later card covers part of an earlier one.
            var card = Ui(names[i], swich, new Vector2((i - 1) * CardOffset, (1 - i) * CardOffset / 2f), CardSize);
            Image(card, card, box, CardColours[i]);
            pages.PageButtonTab.Add(card.Owner.AddComponent<UiButton>());
            Label(card, names[i], 40);
        }
    }

    private static void DragAndDrop(UiRect low, Sprite box, SceneObject copy)
    {
        var drop = Ui("DropTarget", low, DropAt, new Vector2(DropSize, DropSize));
        Image(drop, drop, box, DropColour);
        drop.Owner.AddComponent<QoDropable>();
        var source = Ui("DragSource", low, DragAt, new Vector2(DragSize, DragSize));
        Image(source, source, box, DragColour);
        var drag = source.Owner.AddComponent<QoDragable>();
        // The copy comes from the template callback, and the container is the first layer, not the
        // source square.
        drag.copyTemplate = copy;
        drag.container = low.Transform;

        var raw = Ui("RawImg", low, RawAt, RawSize);
        Image(raw, raw, box, RawColour);
        // A plain object without a rect; it is only the thing that the raw image's component
        // refers to.
        var model = new SceneObject("Model");
        model.Transform.SetParent(raw.Transform, false);
        raw.Owner.AddComponent<QoRawImgRefObj>().bindObj = model;
    }

    private static void EditorAndHud(UiRect low, Sprite box)
    {
        var editor = Ui("Editor", low, EditorAt, EditorSize);
        Image(editor, editor, box, EditorColour);
        var zor = editor.Owner.AddComponent<ZorImage>();
        // Handles are placed from the editor's centre, so half its size, (100, 35), reaches a
        // corner: remove is top left, confirm top right and zoom bottom right, with drag in the
        // middle.
        var half = EditorSize / 2f;
        zor._img_drag = Handle(editor, "Drag", Vector2.Zero, box);
        zor._img_remove = Handle(editor, "RemoveHandle", new Vector2(-half.x, half.y), box);
        zor._img_sure = Handle(editor, "Sure", new Vector2(half.x, half.y), box);
        zor._img_zoom = Handle(editor, "Zoom", new Vector2(half.x, -half.y), box);

        // No size is needed, because the holder only marks a point for the HUD component.
        var holder = Ui("Hud", low, HudAt, Vector2.Zero);
        holder.Owner.AddComponent<PlayerHud>();
    }

    private static UiImage Handle(UiRect parent, string name, Vector2 at, Sprite box)
    {
        var handle = Ui(name, parent, at, new Vector2(HandleSize, HandleSize));
        return Image(handle, handle, box, HandleColour);
    }

    private static SceneObject DragCopyRoot(Sprite box)
    {
        // The cast picks the SceneObject overload of Ui; a bare null would fit both overloads and
        // not compile. Without a parent, the copy is a root object.
        var copy = Ui(DragCopy, (SceneObject?)null, Vector2.Zero, new Vector2(DragSize, DragSize));
        // Alpha is set after Image has assigned the colour, because assigning the colour later
        // would replace it.
        Image(copy, copy, box, DragColour).Alpha = 0.7f;
        return copy.Owner;
    }

    private static SceneObject HudRoot(Sprite box)
    {
        var marker = Ui(HudMarker, (SceneObject?)null, Vector2.Zero, HudSize);
        // Both anchors at zero make the position count from the parent's lower left corner, the
        // same origin that WidgetLayout.Screen uses.
        marker.AnchorMin = marker.AnchorMax = Vector2.Zero;
        Image(marker, marker, box, HudColour).RaycastTarget = false;
        return marker.Owner;
    }

    private static SceneObject NodeRoot(Sprite box)
    {
        var node = Ui(NodeMarker, (SceneObject?)null, Vector2.Zero, new Vector2(12f, 12f));
        Image(node, node, box, TextColour).RaycastTarget = false;
        return node.Owner;
    }

    private static SceneObject Child3d(SceneObject parent, string name, Vector3 at)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        // Set after parenting and in local space, so the child keeps this offset wherever its
        // parent stands.
        child.Transform.LocalPosition = at;
        return child;
    }

    /// <summary>
    /// Draws on the second rect itself and creates no child; the first argument is ignored. An
    /// object can therefore be both a widget and its own picture, with the rect's size deciding the
    /// image's.
    /// </summary>
    private static UiImage Image(UiRect _, UiRect on, Sprite sprite, Colour colour)
    {
        var image = on.Owner.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        return image;
    }

    private static UiText Label(UiRect parent, string text, int size)
    {
        // Copies the parent's SizeDelta, which is its real size only while its anchors coincide;
        // under a stretched parent the text box would come out wrong.
        var label = Ui("Text", parent, Vector2.Zero, parent.SizeDelta).Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = TextColour;
        label.Alignment = UiAnchor.MiddleCenter;
        label.FontStyle = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Lets callers nest by rect; a null parent is passed on and gives a root object.
    /// </summary>
    private static UiRect Ui(string name, UiRect? parent, Vector2 at, Vector2 size) => Ui(name, parent?.Owner, at, size);

    private static UiRect Ui(string name, SceneObject? parent, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name) { Layer = Layers.NameToLayer("UI") };
        // Parenting comes before the rect is placed, so position and size are read in the parent's
        // space. A null parent is allowed and is how the templates are made.
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }
}
