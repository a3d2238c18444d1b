/*
 * Fixes the page's colours, places and sizes as constants and read-only fields, so that code
 * building the page and code checking it work from the same numbers. The places run in rows from y
 * = 540 down to y = -610, on a page whose edges lie at 375 and 667 units from the centre. Screen
 * converts such a place to a pixel by moving the origin to the bottom left corner. Nothing checks
 * for overlap, so a moved or enlarged entry has to be compared with its neighbours by hand.
 */
using Engine;

namespace WindowSmokeHost;

// Where the widget test page puts each widget family and in which colours, in design units from the canvas centre (y up).
// The page builder, the headless widget tests and the window test all read this one table.
internal static class WidgetLayout
{
    public static readonly Colour Backdrop = Colour.FromBytes(34, 40, 66);
    public static readonly Colour PanelTint = Colour.FromBytes(58, 70, 112);
    public static readonly Colour ButtonColour = Colour.FromBytes(255, 138, 61);
    public static readonly Colour LongTouchColour = Colour.FromBytes(72, 201, 176);
    public static readonly Colour DoubleClickColour = Colour.FromBytes(155, 89, 182);
    public static readonly Colour RingColour = Colour.FromBytes(236, 240, 241);
    public static readonly Colour NeedleColour = Colour.FromBytes(255, 213, 74);
    public static readonly Colour JoyBgColour = Colour.FromBytes(90, 110, 160);
    public static readonly Colour KnobColour = Colour.FromBytes(240, 240, 250);
    public static readonly Colour BarBack = Colour.FromBytes(20, 24, 40);
    public static readonly Colour BarFill = Colour.FromBytes(46, 204, 113);
    public static readonly Colour CircleColour = Colour.FromBytes(52, 152, 219);
    public static readonly Colour TextColour = Colour.FromBytes(255, 255, 255);
    /// <summary>
    /// WidgetPage makes one animation sprite per entry, so the length of this array sets the number
    /// of frames.
    /// </summary>
    public static readonly Colour[] FrameColours = [Colour.FromBytes(231, 76, 60), Colour.FromBytes(241, 196, 15), Colour.FromBytes(26, 188, 156)];
    public static readonly Colour LoopColour = Colour.FromBytes(243, 156, 18);
    public static readonly Colour TabColour = Colour.FromBytes(189, 195, 199);
    /// <summary>
    /// Indexed by position for the three cards and, with the first two entries, for the tab pages,
    /// so it needs at least three.
    /// </summary>
    public static readonly Colour[] CardColours = [Colour.FromBytes(231, 76, 60), Colour.FromBytes(46, 204, 113), Colour.FromBytes(52, 152, 219)];
    public static readonly Colour DragColour = Colour.FromBytes(230, 126, 34);
    public static readonly Colour DropColour = Colour.FromBytes(127, 140, 141);
    public static readonly Colour RawColour = Colour.FromBytes(142, 68, 173);
    public static readonly Colour EditorColour = Colour.FromBytes(22, 160, 133);
    public static readonly Colour HandleColour = Colour.FromBytes(250, 250, 250);
    public static readonly Colour HudColour = Colour.FromBytes(255, 64, 129);

    /// <summary>
    /// The four buttons are 140 wide and leave 30 units between them: this one ends at x = -190 and
    /// the next starts at -160.
    /// </summary>
    public static readonly Vector2 ScaleButtonAt = new(-260f, 540f);
    public static readonly Vector2 LongTouchAt = new(-90f, 540f);
    public static readonly Vector2 DoubleClickAt = new(80f, 540f);
    public static readonly Vector2 BgButtonAt = new(250f, 540f);
    public static readonly Vector2 ButtonSize = new(140f, 90f);

    public static readonly Vector2 RingAt = new(-190f, 320f);
    public const float RingSize = 240f;
    public const float NeedleWidth = 40f;
    public const float NeedleLength = 110f;
    /// <summary>
    /// Measured from the centre of the ring, not of the canvas: on the canvas it is (-190, 320 +
    /// 100) = (-190, 420).
    /// </summary>
    public static readonly Vector2 ArcAt = new(0f, 100f);
    public static readonly Vector2 JoystickAt = new(190f, 320f);
    public const float JoyBgSize = 200f;
    public const float KnobSize = 80f;

    public static readonly Vector2 ProgressAt = new(-150f, 140f);
    public static readonly Vector2 ProgressSize = new(360f, 40f);
    /// <summary>
    /// Share of the bar that is filled: 0.6 of 360 is 216 units.
    /// </summary>
    public const float ProgressValue = 0.6f;
    public static readonly Vector2 CountDownAt = new(230f, 140f);
    public const float CircleSize = 110f;

    public static readonly Vector2 TextChangeAt = new(-250f, -20f);
    public static readonly Vector2 TypewriterAt = new(0f, -20f);
    public const string TypewriterText = "abc";
    public static readonly Vector2 FrameImgAt = new(250f, -20f);
    public const float FrameSize = 80f;

    public static readonly Vector2 LoopShowAt = new(-200f, -170f);
    /// <summary>
    /// Distance between item centres, so items of 44 leave 16 units free between them.
    /// </summary>
    public const float LoopGap = 60f;
    public const float LoopSize = 44f;
    public static readonly Vector2 TabsAt = new(150f, -200f);
    public const float TabGap = 110f;
    public const float TabWidth = 100f;
    /// <summary>
    /// The tab heights are whole numbers because they also serve as the pixel heights of the tab
    /// sprites.
    /// </summary>
    public const int TabNormalHeight = 40;
    public const int TabSelectHeight = 70;

    public static readonly Vector2 TabListAt = new(-200f, -330f);
    public static readonly Vector2 SwichAt = new(150f, -330f);
    public const float CardOffset = 30f;
    public static readonly Vector2 CardSize = new(120f, 80f);

    public static readonly Vector2 DragAt = new(-250f, -480f);
    public static readonly Vector2 DropAt = new(-60f, -480f);
    /// <summary>
    /// The dragged square fits into the drop square with 25 units to spare on each side, and at
    /// rest the two are 65 units apart.
    /// </summary>
    public const float DragSize = 100f;
    public const float DropSize = 150f;
    public static readonly Vector2 RawAt = new(200f, -480f);
    public static readonly Vector2 RawSize = new(160f, 120f);

    /// <summary>
    /// The corner handles reach 15 units beyond the editor, down to -610 - 35 - 15 = -660, just
    /// above the page's lower edge at -667.
    /// </summary>
    public static readonly Vector2 EditorAt = new(-150f, -610f);
    public static readonly Vector2 EditorSize = new(200f, 70f);
    public const float HandleSize = 30f;
    public static readonly Vector2 HudAt = new(150f, -610f);
    public static readonly Vector2 HudSize = new(90f, 36f);

    /// <summary>A design point as a screen pixel of the 750 x 1334 screen (origin bottom left).</summary>
    public static Vector2 Screen(Vector2 design) => new(design.x + 375f, design.y + 667f);
}
