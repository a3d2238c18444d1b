/*
 * Checks scroll views: which rows are drawn, where they are clipped, how the offset is limited,
 * and how drags and the wheel move it. List sets the starting offset and installs drawing code
 * that passes Scroll to BeginScrollView and stores the result, so the offset lives in the test and
 * not in the GUI. Tests then run scripted frames and read Scroll or the draw batch. The last test
 * does the same through GuiLayout, with its own local offset.
 */
namespace Engine.Tests.Gui;

public sealed class GuiScrollViewTests : IDisposable
{
    private static readonly Rect s_view = new(10, 10, 100, 50);
    /// <summary>
    /// Seven rows of 30 make 210, so in a view 50 high the offset can reach 160; the widths are
    /// equal, so x has no room to move.
    /// </summary>
    private static readonly Rect s_content = new(0, 0, 100, 210);
    private static readonly Texture2D s_fill = new(1, 1) { Name = "fill" };
    private static readonly GuiStyle s_row = new() { Normal = { Background = s_fill } };
    private readonly GuiScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Static and so shared by the tests of this class; List overwrites it before a test uses it.
    /// </summary>
    public static Vector2 Scroll { get; private set; }

    // Seven 30-pixel rows; a row's button reports clicks.
    private void List(Vector2 scroll, Action<int>? clicked = null)
    {
        Scroll = scroll;
        m_scope.Panel.Draw = () =>
        {
            // The result must be stored, since it carries the limits, the drag and the wheel;
            // without that the view would stay where it started.
            Scroll = Engine.Gui.BeginScrollView(s_view, Scroll, s_content);
            for (var i = 0; i < 7; i++)
            {
                if (Engine.Gui.Button(new Rect(0, i * 30, 100, 30), "row " + i, s_row))
                    clicked?.Invoke(i);
            }
            Engine.Gui.EndScrollView();
        };
    }

    [Fact]
    public void Only_rows_inside_the_view_are_drawn_shifted_by_the_offset_and_clipped_to_the_view()
    {
        // Row i starts at 10 + 30 * i - 20, which gives -10, 20 and 50. Row 3 would start at 80,
        // below the view's end at 60.
        List(new Vector2(0, 20));

        m_scope.Frame();

        var rows = GuiSystem.Batch.ToArray().Where(i => i.Kind == Draw2DKind.Quad && i.Texture == s_fill).ToArray();
        Assert.Equal(
            [new Rect(10, -10, 100, 30), new Rect(10, 20, 100, 30), new Rect(10, 50, 100, 30)],
            rows.Select(i => GuiScope.ToGui(i.Rect)));
        // The rows keep their full rects even where they stick out of the view; the clip rect does
        // the cutting.
        Assert.All(rows, i => Assert.Equal(GuiScope.ToGui(i.ClipRect), s_view));
        // Row 0's text sits at the top of its row, above the view, so it is dropped.
        Assert.Equal(["row 1", "row 2"], GuiSystem.Batch.ToArray().Where(i => i.Kind == Draw2DKind.Text).Select(i => i.Text));
    }

    /// <summary>
    /// Too far stops at 160, a negative offset at 0, and NaN becomes 0 without spoiling the other
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f, 0f, 160f)]
    [InlineData(30f, -5f, 0f, 0f)]
    [InlineData(float.NaN, 40f, 0f, 40f)]
    public void The_offset_stays_within_the_content(float x, float y, float wantX, float wantY)
    {
        List(new Vector2(x, y));

        m_scope.Frame();

        Assert.Equal(new Vector2(wantX, wantY), Scroll);
    }

    [Fact]
    public void Dragging_past_the_threshold_scrolls_with_the_pointer_and_cancels_the_row_press()
    {
        var clicks = new List<int>();
        List(Vector2.Zero, clicks.Add);

        // Up by 40 pixels in four steps: the drag begins on the second step (20 > 10) and catches up at once.
        InputScript.Drag(GuiScope.Screen(50, 50), GuiScope.Screen(50, 10), 4);
        m_scope.Host.RunFrames(6, 0.1f);

        Assert.Equal(new Vector2(0, 40), Scroll);
        // The press is at content y 50 - 10 = 40 and the release at 10 - 10 + 40 = 40, both in row
        // 1, so without the cancelling this would count as a click.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_short_wobble_is_still_a_click_and_outside_drags_do_not_scroll()
    {
        var clicks = new List<int>();
        List(new Vector2(0, 30), clicks.Add);

        // Moves about 7 pixels, below the threshold of 10. With the offset at 30 the pointer goes
        // from content y 40 to 45, so press and release are both in row 1.
        InputScript.Drag(GuiScope.Screen(50, 20), GuiScope.Screen(55, 25), 2);
        // x = 200 is right of the view, which ends at 110, so even 50 pixels of movement must
        // leave the offset alone.
        InputScript.Drag(GuiScope.Screen(200, 50), GuiScope.Screen(200, 0), 2);
        m_scope.Host.RunFrames(8, 0.1f);

        Assert.Equal([1], clicks);
        Assert.Equal(new Vector2(0, 30), Scroll);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        List(Vector2.Zero);
        var over = GuiScope.Screen(50, 30);

        InputScript.Enqueue(f => f.MouseAt(over));
        // A negative wheel value moves down the list, so -2 adds two steps and the +1 after it
        // takes one back. The expected offsets hold as long as two steps fit within the limit of
        // 160.
        InputScript.Enqueue(f => f.MouseAt(over).Scroll(new Vector2(0, -2)));
        InputScript.Enqueue(f => f.MouseAt(over).Scroll(new Vector2(0, 1)));
        InputScript.Enqueue(f => f.MouseAt(GuiScope.Screen(300, 30)));
        // The pointer has left the view, so this turn must change nothing.
        InputScript.Enqueue(f => f.MouseAt(GuiScope.Screen(300, 30)).Scroll(new Vector2(0, -1)));
        m_scope.Frame();
        m_scope.Frame();
        Assert.Equal(new Vector2(0, 2 * Engine.Gui.WheelStep), Scroll);
        m_scope.Frame();
        Assert.Equal(new Vector2(0, Engine.Gui.WheelStep), Scroll);
        m_scope.Host.RunFrames(2, 0.1f);
        Assert.Equal(new Vector2(0, Engine.Gui.WheelStep), Scroll);
    }

    [Fact]
    public void A_layout_list_scrolls_its_rows_inside_the_solved_view()
    {
        var scroll = new Vector2(0, 45);
        var skin = GuiBuiltIns.GetSkin(GuiBuiltIns.LogsScrollerSkinName);
        var rows = new GuiStyle(skin.Label) { Normal = { Background = s_fill } };
        m_scope.Panel.Draw = () =>
        {
            GuiLayout.BeginArea(new Rect(0, 0, 200, 100));
            GuiLayout.Label("tool bar", GuiLayout.Height(20));
            // Both passes store the returned offset, so the measuring pass too has to hand back 45
            // unchanged for the rows to be drawn in the right place.
            scroll = GuiLayout.BeginScrollView(scroll, new GuiStyle());
            for (var i = 0; i < 10; i++)
                GuiLayout.Label("line " + i, rows);
            GuiLayout.EndScrollView();
            GuiLayout.EndArea();
        };

        m_scope.Frame();

        // The view is the 72 pixels under the bar (20 plus 4-pixel margins); 10 rows of 30 scroll up to 228.
        // At 45 rows 1 to 3 show, row 1 starting 15 pixels above the view.
        var drawn = GuiSystem.Batch.ToArray().Where(i => i.Texture == s_fill).ToArray();
        Assert.Equal(new Rect(0, 28, 200, 72), GuiScope.ToGui(drawn[0].ClipRect));
        Assert.Equal(new Rect(0, 28 - 15, 200, 30), GuiScope.ToGui(drawn[0].Rect));
        // Row 0 ends at 28 + 30 - 45 = 13, above the view. Row 3 spans 73 to 103 and is cut at
        // 100, and row 4 would start at 103.
        Assert.Equal(3, drawn.Length);
        Assert.Equal(new Vector2(0, 45), scroll);
    }
}
