/*
 * Runs the smoke host once on its widget page, saves a screenshot and checks it point by point.
 * DesignShot turns the design positions shared with the host through WidgetLayout into places in
 * the picture. Flat areas are checked with a single colour sample through At, while text and
 * moving parts are checked by counting matching pixels in a rectangle. The widgets are all judged
 * from the same picture, so the checks may run in any order, but the first failing one ends the
 * test.
 */
using static WindowSmokeHost.WidgetLayout;

namespace Engine.Raylib.Tests;

// The framework widgets' test page (tests/WindowSmokeHost) opened directly in the real window under a virtual display:
// buttons and the ring marker, progress and countdown, texts and frame images, tabs and drag-and-drop, and a HUD
// marker over a box in the 3D scene. Places are design units from the canvas centre, y up.
public sealed class WidgetWindowTests
{
    [Fact]
    public void Every_widget_family_shows_on_the_widget_page()
    {
        using var folder = new TempFolder();
        var png = folder.Path("widgets.png");
        var (exit, output) = SmokeHostProcess.Run(SmokeHostProcess.Xvfb,
            ["-a", "-s", "-screen 0 1280x1600x24", SmokeHostProcess.Dotnet, SmokeHostProcess.HostPath, "--widgets", "--frames", "45", "--screenshot", png]);
        // Checked before the picture is read, so a crashed host reports its own output and not a
        // missing file.
        Assert.True(exit == 0, $"The smoke host exited with {exit}:\n{output}");
        var shot = DesignShot.FromCentre(Texture2D.FromPng(File.ReadAllBytes(png), "widgets"));

        // Builds a test that accepts less than 25 steps of difference in each channel and ignores
        // alpha: for a channel of 100, 76 to 124 pass.
        static Func<byte, byte, byte, bool> Near(Colour c) => (r, g, b) =>
        {
            var (cr, cg, cb, _) = c.ToBytes();
            return Math.Abs(cr - r) < 25 && Math.Abs(cg - g) < 25 && Math.Abs(cb - b) < 25;
        };
        // Only nearly full white counts, so the blended edges of letters may be missed; the
        // thresholds below ask for a minimum, not an exact number.
        static bool White(byte r, byte g, byte b) => r > 200 && g > 200 && b > 200;
        void At(Vector2 p, string what, Colour c) => shot.AssertColour(p.x, p.y, what, Near(c));

        // The half panel tints the left half of the page only.
        At(new Vector2(-360f, -100f), "the left half panel", PanelTint);
        // Same height as the sample before it, mirrored to the other side, so a panel stretched
        // over the full width fails here.
        At(new Vector2(360f, -100f), "the backdrop right of the half panel", Backdrop);

        // The button samples lie 50 units left of centre, because white label text in the middle
        // would not match the button's colour.
        At(ScaleButtonAt + new Vector2(-50f, 0f), "the scale button", ButtonColour);
        At(LongTouchAt + new Vector2(-50f, 0f), "the long-touch button, swinging", LongTouchColour);
        At(DoubleClickAt + new Vector2(-50f, 0f), "the double-click button", DoubleClickColour);
        At(BgButtonAt + new Vector2(-50f, 0f), "the sprite button, pulsing", ButtonColour);
        Assert.True(shot.Count(ScaleButtonAt.x - 50f, ScaleButtonAt.y - 20f, ScaleButtonAt.x + 50f, ScaleButtonAt.y + 20f, White) > 150,
            "the scale button's label is not drawn");

        At(RingAt + new Vector2(-107f, 0f), "the ring", RingColour);
        // Either colour is accepted, so the check does not depend on where the needle stands when
        // the picture is taken.
        shot.AssertColour(RingAt.x + ArcAt.x, RingAt.y + ArcAt.y, "the ring's target arc in its hit or miss colour",
            (r, g, b) => Near(QoRingMarkerColours.Hit)(r, g, b) || Near(QoRingMarkerColours.Miss)(r, g, b));
        // Counted over the whole ring, so the needle's angle need not be known.
        Assert.True(shot.Count(RingAt.x - 110f, RingAt.y - 110f, RingAt.x + 110f, RingAt.y + 110f, Near(NeedleColour)) > 1500,
            "the ring's needle is not drawn");
        At(JoystickAt, "the joystick's knob", KnobColour);
        // 70 units to the side, clear of the knob sampled at the centre.
        At(JoystickAt + new Vector2(70f, 0f), "the joystick's base", JoyBgColour);

        At(ProgressAt + new Vector2(-100f, 0f), "the progress bar's fill", BarFill);
        // Together with the sample before it, this requires the fill to end somewhere between 100
        // units left and 120 units right of the centre.
        At(ProgressAt + new Vector2(120f, 0f), "the progress bar's empty part", BarBack);
        var circle = shot.Count(CountDownAt.x - 55f, CountDownAt.y - 55f, CountDownAt.x + 55f, CountDownAt.y + 55f, Near(CircleColour));
        // Bounded on both sides: too little of the circle's colour fails, and so does too much.
        Assert.InRange(circle, 4500, 8500);
        Assert.True(shot.Count(CountDownAt.x - 30f, CountDownAt.y - 30f, CountDownAt.x + 30f, CountDownAt.y + 30f, White) > 150,
            "the countdown's number is not drawn");

        foreach (var (p, what) in new[] { (TextChangeAt, "the counting number"), (TypewriterAt, "the typed text") })
            Assert.True(shot.Count(p.x - 90f, p.y - 30f, p.x + 90f, p.y + 30f, White) > 300, what + " is not drawn");
        // Any of the animation's colours will do, since the frame on show depends on timing.
        shot.AssertColour(FrameImgAt.x, FrameImgAt.y, "a frame of the frame animation",
            (r, g, b) => FrameColours.Any(c => Near(c)(r, g, b)));
        for (var i = -1; i <= 1; i++)
            At(LoopShowAt + new Vector2(i * LoopGap, 0f), "a revealed loop-show object", LoopColour);

        // The tabs' bottom edge is half the selected height below TabsAt; adding the normal height
        // gives an unselected tab's top, and 15 more lies just above it. Only a tab that has grown
        // reaches this height.
        var tabTop = TabsAt.y - (TabSelectHeight / 2f) + TabNormalHeight + 15f;
        At(new Vector2(TabsAt.x - TabGap, tabTop), "the selected tab, grown", TabColour);
        At(new Vector2(TabsAt.x + TabGap, tabTop), "the backdrop above an unselected tab", Backdrop);
        At(TabListAt + new Vector2(0f, -20f), "the first tab page", CardColours[0]);
        // Must show the second card's colour, so the stacking order is tested and not just that a
        // page is there.
        At(SwichAt + new Vector2(-40f, -20f), "page B brought to the top", CardColours[1]);
        At(DragAt, "the drag source", DragColour);
        At(DropAt, "the drop target", DropColour);
        At(RawAt, "the turning picture", RawColour);

        At(EditorAt + new Vector2(-50f, 0f), "the editable image", EditorColour);
        // Half the size added to the centre is the top-right corner, as y points up.
        At(EditorAt + (EditorSize / 2f), "the image's confirm handle", HandleColour);
        At(HudAt, "the HUD marker over the box", HudColour);
    }

    // The ring's hit and miss colours, as the widget shows them.
    private static class QoRingMarkerColours
    {
        /// <summary>
        /// The arc check accepts both values, so it depends on the two colours but not on which one
        /// means a hit.
        /// </summary>
        public static readonly Colour Hit = new(1f, 0f, 0f, 1f);
        public static readonly Colour Miss = new(0f, 1f, 0f, 1f);
    }
}
