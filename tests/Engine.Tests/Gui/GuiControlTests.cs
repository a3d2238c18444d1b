/*
 * Checks buttons, toggles and tooltips drawn at fixed rects by feeding scripted mouse and touch
 * input. A test assigns its drawing code to Panel.Draw, which the host runs twice a frame, first
 * measuring and then drawing, and the controls return their result from those calls. Tests that
 * record one value per frame therefore skip the measuring pass, while those that count clicks use
 * both and so also prove that a click is reported once.
 */
namespace Engine.Tests.Gui;

public sealed class GuiControlTests : IDisposable
{
    /// <summary>
    /// Spans x 100 to 180 and y 50 to 80 in GUI pixels; the far edges are outside, so a release at
    /// x = 180 does not click.
    /// </summary>
    private static readonly Rect s_button = new(100, 50, 80, 30);
    private readonly GuiScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    public static TheoryData<string, Vector2, Vector2, bool> Taps => new()
    {
        { "press and release inside", new Vector2(110, 60), new Vector2(170, 75), true },
        { "press inside, release outside", new Vector2(110, 60), new Vector2(250, 60), false },
        { "press outside, release inside", new Vector2(250, 60), new Vector2(110, 60), false },
        { "release on the far edge is outside", new Vector2(110, 60), new Vector2(180, 60), false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_button_clicks_only_on_a_press_and_release_over_it(string _, Vector2 press, Vector2 release, bool clicks)
    {
        var results = new List<bool>();
        m_scope.Panel.Draw = () =>
        {
            // The full name is needed because plain Gui would mean the enclosing namespace
            // Engine.Tests.Gui.
            var clicked = Engine.Gui.Button(s_button, "Clear");
            if (!Engine.Gui.IsMeasuring)
                results.Add(clicked);
        };

        m_scope.Frame(press.x, press.y, held: true);
        m_scope.Frame(release.x, release.y, held: false);
        // A further frame with the button up shows that the click lasts one frame.
        m_scope.Frame(release.x, release.y, held: false);

        Assert.Equal(new[] { false, clicks, false }, results);
    }

    [Fact]
    public void A_first_finger_taps_like_the_mouse()
    {
        var clicks = 0;
        m_scope.Panel.Draw = () => clicks += Engine.Gui.Button(s_button, "Clear") ? 1 : 0;
        var at = GuiScope.Screen(120, 60);

        // The finger has id 3, so being first is a matter of order and not of the id. The second
        // frame has no script entry, which lifts it.
        InputScript.Enqueue(f => f.Touch(3, at));
        m_scope.Frame();
        m_scope.Frame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_once_per_click_and_reports_its_value_otherwise()
    {
        var on = false;
        var seen = new List<bool>();
        m_scope.Panel.Draw = () =>
        {
            // The returned value is fed back in, as the caller owns the state. The five frames are
            // press, release, idle, press, release, and the value changes on the two releases.
            on = Engine.Gui.Toggle(s_button, on, "Collapse");
            if (!Engine.Gui.IsMeasuring)
                seen.Add(on);
        };

        InputScript.Tap(GuiScope.Screen(120, 60));
        InputScript.Idle();
        InputScript.Tap(GuiScope.Screen(120, 60));
        m_scope.Host.RunFrames(5, 0.1f);

        Assert.Equal(new[] { false, true, true, true, false }, seen);
    }

    [Fact]
    public void Of_overlapping_buttons_the_one_drawn_last_takes_the_press_and_disabled_ones_never_do()
    {
        var clicked = new List<string>();
        var enabled = true;
        m_scope.Panel.Draw = () =>
        {
            if (Engine.Gui.Button(new Rect(0, 0, 200, 100), "under"))
                clicked.Add("under");
            // Nothing in this code sets Enabled back to true, so "under" can win the second tap
            // only if every pass starts enabled.
            Engine.Gui.Enabled = enabled;
            if (Engine.Gui.Button(new Rect(50, 20, 50, 30), "over"))
                clicked.Add("over");
        };

        // (60, 30) lies in both rects, so drawing order alone decides the first tap.
        InputScript.Tap(GuiScope.Screen(60, 30));
        m_scope.Host.RunFrames(2, 0.1f);
        enabled = false;
        InputScript.Tap(GuiScope.Screen(60, 30));
        m_scope.Host.RunFrames(2, 0.1f);

        Assert.Equal(new[] { "over", "under" }, clicked);
    }

    [Fact]
    public void The_tooltip_is_that_of_the_content_under_the_pointer_in_the_last_pass()
    {
        m_scope.Panel.Draw = () =>
        {
            Engine.Gui.Toggle(new Rect(0, 0, 50, 30), true, new GuiContent("12", "show or hide logs"));
            Engine.Gui.Toggle(new Rect(50, 0, 50, 30), true, new GuiContent("3", "show or hide warnings"));
            Engine.Gui.Label(new Rect(0, 40, 100, 30), "no tooltip");
        };

        m_scope.Frame(70, 10, held: false);
        Assert.Equal("show or hide warnings", Engine.Gui.Tooltip);

        m_scope.Frame(10, 10, held: false);
        Assert.Equal("show or hide logs", Engine.Gui.Tooltip);

        // The pointer is over the label, which has no tooltip, so the text from the frame before
        // must be gone.
        m_scope.Frame(10, 50, held: false);
        Assert.Equal("", Engine.Gui.Tooltip);
    }
}
