/*
 * Checks the GUI pass as a whole: what it puts in GuiSystem.Batch, how often it runs, when the
 * batch reaches the graphics backend and how it recovers from misuse. Panel.Draw supplies the
 * drawing code and Frame runs both passes, after which the batch holds the items of the last draw
 * pass. Drawing code uses a top-left origin and the batch a bottom-left one, so expected y values
 * are flipped against the 300-pixel screen height.
 */
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Gui;

public sealed class GuiPassTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the submission test replaces it with a scope that renders; Dispose
    /// then releases whichever one is current.
    /// </summary>
    private GuiScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static readonly GuiStyle s_plain = new() { FontSize = 10 };

    [Fact]
    public void The_batch_holds_bottom_left_screen_rects_and_text_verbatim()
    {
        var bold = new GuiStyle(s_plain) { FontStyle = FontStyle.Bold, Alignment = UiAnchor.MiddleRight };
        m_scope.Panel.Draw = () =>
        {
            Engine.Gui.Box(new Rect(10, 20, 30, 40), "");
            Engine.Gui.Label(new Rect(10, 20, 100, 30), "hi", s_plain);
            Engine.Gui.Label(new Rect(0, 100, 200, 20), "<color=red>加载失败</color>", bold);
        };

        m_scope.Frame();

        var items = GuiSystem.Batch.ToArray();
        Assert.Equal(GuiSystem.SortingOrder, GuiSystem.Batch.SortingOrder);
        // y is flipped as 300 - 20 - 40 = 240. The empty box adds a quad and no text, so the label
        // comes next at index 1.
        Assert.Equal(new Rect(10, 240, 30, 40), items[0].Rect);
        // The text rect is the measured text and not the label's rect: two 5-pixel characters by
        // one 12-pixel line, with its bottom at 300 - 20 - 12 = 268.
        Assert.Equal((Draw2DKind.Text, "hi", new Rect(10, 268, 10, 12), 10), (items[1].Kind, items[1].Text, items[1].Rect, items[1].FontSize));
        // Tags are not parsed: 11 + 8 narrow characters and 4 CJK ones, right-aligned and centred in the 20-pixel row.
        var width = (19 * 5) + (4 * 10);
        // Centring leaves (20 - 12) / 2 = 4 pixels above the line, so its bottom is 100 + 4 + 12 =
        // 116 from the top.
        Assert.Equal(("<color=red>加载失败</color>", FontStyle.Bold, new Rect(200 - width, 300 - 100 - 16, width, 12)), (items[2].Text, items[2].FontStyle, items[2].Rect));
        Assert.All(items, i => Assert.False(i.HasClip));
    }

    [Fact]
    public void A_scaling_matrix_maps_both_drawing_and_pointer_hits()
    {
        var clicks = 0;
        m_scope.Panel.Draw = () =>
        {
            // Has to be set before the button, as it applies to the calls that follow it.
            Engine.Gui.Matrix = Matrix4x4.Scale(new Vector3(2, 2, 1));
            if (Engine.Gui.Button(new Rect(10, 20, 30, 40), ""))
                clicks++;
        };

        // GUI (15, 25) is screen (30, 50) from the top left.
        InputScript.Tap(GuiScope.Screen(30, 50));
        m_scope.Host.RunFrames(2, 0.1f);

        var quad = GuiSystem.Batch.ToArray()[0];
        Assert.Equal(1, clicks);
        // Rect stays unscaled and Transform carries the matrix and the flip: the GUI corner (10,
        // 20) doubles to (20, 40), which is y = 260 from the bottom.
        Assert.Equal(new Vector3(20, 260, 0), quad.Transform.MultiplyPoint(new Vector3(quad.Rect.xMin, quad.Rect.yMax, 0)));
        Assert.Equal(new Vector3(80, 180, 0), quad.Transform.MultiplyPoint(new Vector3(quad.Rect.xMax, quad.Rect.yMin, 0)));
    }

    [Fact]
    public void OnGui_runs_twice_a_frame_and_only_the_draw_pass_draws()
    {
        var passes = new List<bool>();
        m_scope.Panel.Draw = () =>
        {
            // Records which pass is running: the label is called in both, yet the batch ends up
            // with one item.
            passes.Add(Engine.Gui.IsMeasuring);
            Engine.Gui.Label(new Rect(0, 0, 100, 20), "fps = 30");
        };

        m_scope.Frame();

        Assert.Equal(new[] { true, false }, passes);
        Assert.Single(GuiSystem.Batch.ToArray());
    }

    [Fact]
    public void The_batch_is_submitted_above_canvases_and_drawn_in_the_same_frame()
    {
        // The old scope goes first, because the new one sets the same static backends and screen
        // size in its constructor.
        m_scope.Dispose();
        var backend = new GuiTestBackend();
        m_scope = new GuiScope(backend, rendering: true);
        m_scope.Panel.Draw = () => Engine.Gui.Label(new Rect(200, 0, 200, 20), "fps = 30");
        var canvas = new Draw2DBatch { SortingOrder = 5000 };
        canvas.AddText("canvas", new Rect(0, 0, 10, 10), 10, FontStyle.Normal, Colour.White);
        // Submits a second batch from the Layout stage with a high order of 5000; the GUI's batch
        // must still come after it, and both within frame 1.
        m_scope.Host.AddStage(FrameStage.Layout, () => Graphics.Submit2D(canvas));

        m_scope.Frame();

        Assert.Equal([(1, 5000, ["canvas"]), (1, GuiSystem.SortingOrder, ["fps = 30"])], backend.Batches.Select(b => (b.Frame, b.SortingOrder, b.Texts)).ToArray(), new BatchComparer());
    }

    [Fact]
    public void Misused_calls_say_how_to_fix_them_and_the_next_frame_draws_normally()
    {
        m_scope.Expect("EndScrollView has no matching BeginScrollView");
        m_scope.Expect("The GUI pass ended with a BeginGroup still open");
        var broken = true;
        m_scope.Panel.Draw = () =>
        {
            if (broken)
            {
                Engine.Gui.BeginGroup(new Rect(0, 0, 50, 50));
                // Throws while the group is still open and before the label is reached, so one
                // frame yields both the exception and the "still open" error.
                Engine.Gui.EndScrollView();
            }
            Engine.Gui.Label(new Rect(0, 0, 50, 20), "ok");
        };
        // No pass is running here, so the call is refused with a message that names OnGui.
        var outside = Assert.Throws<InvalidOperationException>(() => Engine.Gui.Label(new Rect(0, 0, 1, 1), "x"));
        Assert.Contains("OnGui", outside.Message);

        using var log = new LogCapture();
        m_scope.Frame();
        Assert.Contains(log.TextsOf(LogKind.Exception), t => t.Contains("EndScrollView has no matching BeginScrollView", StringComparison.Ordinal));
        Assert.Contains(log.TextsOf(LogKind.Error), t => t.Contains("still open", StringComparison.Ordinal));

        broken = false;
        m_scope.Frame();
        // The group left open must not leak into this frame: the label is drawn once and without a
        // clip.
        var label = Assert.Single(GuiSystem.Batch.ToArray());
        Assert.Equal(("ok", false), (label.Text, label.HasClip));
    }

    /// <summary>
    /// Needed because tuples compare their string arrays by reference; this one compares the texts
    /// item by item.
    /// </summary>
    private sealed class BatchComparer : IEqualityComparer<(int, int, string[])>
    {
        public bool Equals((int, int, string[]) a, (int, int, string[]) b) => a.Item1 == b.Item1 && a.Item2 == b.Item2 && a.Item3.SequenceEqual(b.Item3);

        /// <summary>
        /// Leaves the texts out, which is allowed: equal tuples still get equal hashes.
        /// </summary>
        public int GetHashCode((int, int, string[]) obj) => HashCode.Combine(obj.Item1, obj.Item2);
    }
}
