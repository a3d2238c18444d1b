/*
 * Checks the rects that GuiLayout gives to rows, columns, spaces and areas. The layout code runs
 * twice within a frame: the measuring pass records the controls and the draw pass places them, so
 * one Frame call is enough to get solved rects. The tests read them back from the draw batch
 * through GuiScope.QuadRects, which relies on Flat giving every control a background quad. The
 * last test makes the two passes disagree on purpose and expects drawing to carry on.
 */
namespace Engine.Tests.Gui;

public sealed class GuiLayoutTests : IDisposable
{
    /// <summary>
    /// A style with a background texture draws a quad even for an empty control, which is what
    /// makes its rect visible in the batch.
    /// </summary>
    private static readonly Texture2D s_fill = new(1, 1) { Name = "fill" };
    private readonly GuiScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Every control draws exactly one quad (a background, no text), so the batch lists their rects in call order.
    // 10-pixel text makes an empty control one line (12 pixels) high.
    private static GuiStyle Flat(float margin = 0f, bool stretch = true) => new()
    {
        FontSize = 10,
        Margin = new GuiEdges(margin),
        StretchWidth = stretch,
        Normal = { Background = s_fill },
    };

    /// <summary>
    /// Keeps the begin and end calls paired, so a case lists just the row's contents.
    /// </summary>
    private static void Row(Action body)
    {
        GuiLayout.BeginHorizontal();
        body();
        GuiLayout.EndHorizontal();
    }

    /// <summary>
    /// Each case is a label, the calls to make inside a 300 x 100 area and the expected rects in
    /// call order.
    /// </summary>
    public static TheoryData<string, Action, Rect[]> Layouts => new()
    {
        {
            "row of fixed widths",
            () => Row(() =>
            {
                GuiLayout.Box("", Flat(), GuiLayout.Width(50));
                GuiLayout.Box("", Flat(), GuiLayout.Width(70));
            }),
            [new Rect(0, 0, 50, 12), new Rect(50, 0, 70, 12)]
        },
        {
            "flexible space pushes the rest to the far end",
            () => Row(() =>
            {
                GuiLayout.Box("", Flat(), GuiLayout.Width(50));
                // The space takes what the fixed widths leave, 300 - 50 - 70 = 180, so the last
                // box starts at 50 + 180 = 230.
                GuiLayout.FlexibleSpace();
                GuiLayout.Box("", Flat(), GuiLayout.Width(70));
            }),
            [new Rect(0, 0, 50, 12), new Rect(230, 0, 70, 12)]
        },
        {
            "expanding controls share the spare width",
            () => Row(() =>
            {
                GuiLayout.Box("", Flat(), GuiLayout.Width(100));
                GuiLayout.Box("", Flat());
                // ExpandWidth overrides a style that does not stretch, so this box and the one
                // before share 300 - 100 = 200 equally.
                GuiLayout.Box("", Flat(stretch: false), GuiLayout.ExpandWidth(true));
            }),
            [new Rect(0, 0, 100, 12), new Rect(100, 0, 100, 12), new Rect(200, 0, 100, 12)]
        },
        {
            "fixed space and collapsed margins",
            () => Row(() =>
            {
                GuiLayout.Box("", Flat(margin: 5), GuiLayout.Width(50));
                // An explicit space keeps the margins on both sides of it: 55 + 5 + 20 + 5 = 85.
                GuiLayout.Space(20);
                GuiLayout.Box("", Flat(margin: 5), GuiLayout.Width(50));
                // Neighbours without a space between them share one margin, so this box starts at
                // 135 + 5 = 140 and not at 145.
                GuiLayout.Box("", Flat(margin: 5), GuiLayout.Width(50));
            }),
            [new Rect(5, 5, 50, 12), new Rect(85, 5, 50, 12), new Rect(140, 5, 50, 12)]
        },
        {
            "a column stretches or keeps widths and stacks heights",
            () =>
            {
                GuiLayout.Box("", Flat(), GuiLayout.Height(20));
                GuiLayout.Box("", Flat(stretch: false), GuiLayout.Width(80), GuiLayout.Height(30));
                // Without a height option the box is one text line high, 12 pixels, and starts at
                // 20 + 30 = 50.
                GuiLayout.Box("", Flat());
            },
            [new Rect(0, 0, 300, 20), new Rect(0, 20, 80, 30), new Rect(0, 50, 300, 12)]
        },
        {
            "flexible space in a column pushes to the bottom; expand height fills a row",
            () =>
            {
                Row(() =>
                {
                    GuiLayout.Box("", Flat(), GuiLayout.Width(40), GuiLayout.Height(30));
                    // The row is as high as its tallest fixed control, 30, and this box grows to
                    // that height, not to the area's 100.
                    GuiLayout.Box("", Flat(), GuiLayout.Width(40), GuiLayout.ExpandHeight(true));
                });
                // Takes 100 - 30 - 10 = 60 pixels, which puts the last box at y = 90.
                GuiLayout.FlexibleSpace();
                GuiLayout.Box("", Flat(), GuiLayout.Height(10));
            },
            [new Rect(0, 0, 40, 30), new Rect(40, 0, 40, 30), new Rect(0, 90, 300, 10)]
        },
        {
            "text sets the width of a control that does not stretch",
            () => Row(() =>
            {
                // At size 10 a narrow character is 5 pixels wide and a CJK one 10, so four of the
                // first and two of the second both give 20.
                GuiLayout.Label("abcd", Flat(stretch: false));
                GuiLayout.Label("日志", Flat(stretch: false));
            }),
            [new Rect(0, 0, 20, 12), new Rect(20, 0, 20, 12)]
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_gives_these_rects_on_the_first_frame(string _, Action layout, Rect[] expected)
    {
        m_scope.Panel.Draw = () =>
        {
            GuiLayout.BeginArea(new Rect(0, 0, 300, 100));
            layout();
            GuiLayout.EndArea();
        };

        // A single frame, so a layout that needed a second one to settle would fail here.
        m_scope.Frame();

        Assert.Equal(expected, GuiScope.QuadRects());
    }

    [Fact]
    public void An_area_offsets_its_controls_and_wrapped_text_grows_its_row()
    {
        var wrap = new GuiStyle(Flat()) { WordWrap = true };
        m_scope.Panel.Draw = () =>
        {
            GuiLayout.BeginArea(new Rect(20, 30, 30, 200));
            // Two words with their space take 45 pixels, more than the area's 30, so the text
            // breaks at each space and the space is dropped.
            GuiLayout.Label("aaaa bbbb cccc", wrap);
            GuiLayout.Box("", Flat());
            GuiLayout.EndArea();
        };

        m_scope.Frame();

        // 4-letter words are 20 pixels: one word a line at 30 pixels, three lines of 12.
        Assert.Equal([new Rect(20, 30, 30, 36), new Rect(20, 66, 30, 12)], GuiScope.QuadRects());
        Assert.Equal("aaaa\nbbbb\ncccc", GuiSystem.Batch.ToArray().Single(i => i.Kind == Draw2DKind.Text).Text);
    }

    [Fact]
    public void A_toolbar_button_clicks_and_a_layout_that_changes_mid_pass_still_draws()
    {
        var collapse = false;
        var clicks = 0;
        m_scope.Panel.Draw = () =>
        {
            GuiLayout.BeginArea(new Rect(0, 0, 300, 100));
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Clear", GuiLayout.Width(60)))
                clicks++;
            // The toggle's release is the fourth frame. The measuring pass still returns false
            // there and the draw pass returns true, so the label below appears in one pass only.
            collapse = GuiLayout.Toggle(collapse, "Collapse", GuiLayout.Width(80));
            GuiLayout.EndHorizontal();
            // Only the draw pass sees the new value on the click frame: the record no longer matches.
            if (collapse)
                GuiLayout.Label("collapsed");
            GuiLayout.EndArea();
        };

        // Each tap is a press frame and a release frame, so the two taps fill the four frames run
        // below.
        InputScript.Tap(GuiScope.Screen(30, 10));
        InputScript.Tap(GuiScope.Screen(100, 10));
        using var log = new Engine.Tests.Diagnostics.LogCapture();
        m_scope.Host.RunFrames(4, 0.1f);

        // The toggle's release frame: the label was not measured, yet it is drawn below the tool bar.
        Assert.Equal(1, clicks);
        Assert.True(collapse);
        // A layout that differs between the passes is legal, so it must not log a warning or an
        // error.
        Assert.Empty(log.Lines);
        var label = GuiSystem.Batch.ToArray().Single(i => i.Text == "collapsed");
        Assert.True(GuiScope.ToGui(label.Rect).y >= 20f);
    }
}
