/*
 * Tests the widgets that change over time or show a value: countdown, progress bar, flying nodes,
 * number count, typewriter, sprite animation and looped objects. Each test gets its widget from
 * the page built in the constructor, or builds a loose one, starts it and steps frames of fixed
 * length through WidgetScope. Many record a value after each frame only when it differs from the
 * last, so a whole animation becomes a short list to compare. The frame steps are the only clock,
 * which makes the expected times repeatable.
 */
using Engine;
using static WindowSmokeHost.WidgetLayout;

namespace Framework.Tests.Widgets;

public sealed class ProgressAndTextWidgetTests : IDisposable
{
    private readonly WidgetScope m_scope = new();
    private readonly SceneObject m_page;

    public ProgressAndTextWidgetTests() => m_page = m_scope.Page();

    public void Dispose() => m_scope.Dispose();

    private T Widget<T>(string name) where T : Component => m_page.Transform.FindDescendant(name)!.Owner.GetComponent<T>()!;

    private QoImageCountDown CountDown => m_page.Transform.FindDescendant("CountDownRoot")!.Find("Count")!.Owner.GetComponent<QoImageCountDown>()!;

    // Text and fill each time the text changes, with the time it changed at.
    private List<(float At, string Text, float Fill)> Run(QoImageCountDown countDown, Action start, float seconds)
    {
        var text = countDown.Owner.GetComponent<UiText>()!;
        var shown = new List<(float, string, float)>();
        var t = 0f;
        // Clears what an earlier run left, so its last number is not recorded as the first change
        // of this one.
        text.Text = "";
        start();
        // Rounding guards against a float quotient just under a whole number, and <= adds the
        // sample at the end: 7 s gives 351 samples.
        for (var i = 0; i <= (int)MathF.Round(seconds / WidgetScope.Dt); i++)
        {
            if (shown.Count == 0 || shown[^1].Item2 != text.Text)
                shown.Add((t, text.Text, countDown.circleImg!.FillAmount));
            m_scope.Frame();
            t += WidgetScope.Dt;
        }
        return shown;
    }

    [Fact]
    public void A_countdown_shows_five_to_one_a_second_apart_and_calls_back_once_also_when_started_again_without_a_stop()
    {
        var countDown = CountDown;
        var calls = 0;
        // The second round starts the same widget again with no stop in between; the total must
        // then be 2, not more.
        for (var run = 0; run < 2; run++)
        {
            var shown = Run(countDown, () => countDown.CountDown(() => calls++, 5), 7f);

            Assert.Equal(["5", "4", "3", "2", "1"], shown.Where(s => s.Text != "").Select(s => s.Text));
            var ticks = shown.Where(s => s.Text != "").ToList();
            for (var i = 0; i < ticks.Count; i++)
            {
                Assert.InRange(ticks[i].At, i - 0.03f, i + 0.03f);
                // Five seconds take 0.2 off the fill each: "3" is the third number, shown at 2 s
                // with a fill of 0.6.
                Assert.Equal(1f - (0.2f * i), ticks[i].Fill, 3);
            }
            Assert.Equal(run + 1, calls);
        }
    }

    [Fact]
    public void The_callback_comes_a_second_after_the_last_number()
    {
        var countDown = CountDown;
        var calls = 0;
        countDown.CountDown(() => calls++, 3);
        // With 3 seconds the last number appears at 2 s and the callback comes at 3 s, so 2.9 s is
        // just before it and 3.1 s just after.
        m_scope.Seconds(2.9f);
        Assert.Equal(0, calls);
        m_scope.Seconds(0.2f);
        Assert.Equal(1, calls);
        // Another full length passes to show that the callback does not repeat.
        m_scope.Seconds(3f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_stop_mid_way_ends_the_numbers_and_the_completion_and_a_zero_length_keeps_the_last_one()
    {
        var countDown = CountDown;
        var text = countDown.Owner.GetComponent<UiText>()!;
        var calls = 0;
        countDown.CountDown(() => calls++, 3);
        // At 1.5 s the second number is showing, and after the stop it stays on screen instead of
        // being cleared.
        m_scope.Seconds(1.5f);
        Assert.Equal("2", text.Text);
        countDown.CountDownStop();
        m_scope.Seconds(4f);
        Assert.Equal("2", text.Text);
        Assert.Equal(0, calls);

        countDown.CountDown(() => calls++, 0);
        // A length of 0 does not replace the stored seconds, so the 3 from the earlier call is
        // used and the callback follows after 3 s.
        Assert.Equal(3, countDown.seconds);
        m_scope.Frame();
        Assert.Equal("3", text.Text);
        m_scope.Seconds(3.1f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(3, 2, 1f)]
    [InlineData(-1, 4, 0f)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(4, 4, 1f)]
    [InlineData(1, 0, 0f)]
    public void The_bar_shows_value_over_maximum_clamped_and_an_empty_bar_for_a_zero_maximum(int value, int max, float fill)
    {
        var bar = Widget<QoProgressBar>("Progress");
        // Values outside the range are clamped: 3 of 2 gives 1 and -1 of 4 gives 0. A maximum of 0
        // gives 0 instead of a division result.
        bar.SetValue(value, max);
        Assert.Equal(fill, bar.GetValue(), 4);
    }

    [Theory]
    [InlineData(-0.01f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.01f, 1f)]
    public void A_percent_is_clamped(float percent, float fill)
    {
        var bar = Widget<QoProgressBar>("Progress");
        bar.SetValue(percent);
        Assert.Equal(fill, bar.GetValue(), 4);
    }

    [Fact]
    public void Nodes_fly_to_their_places_last_first_and_the_knob_follows_a_run()
    {
        var nodes = Widget<QoDynamicNodeProg>("Progress");
        var fill = m_page.Transform.FindDescendant("Fill")!;
        Assert.Equal(ProgressSize.x, nodes.m_progWidth);
        var done = 0;
        nodes.Init([0.25f, 0.75f], immediately: true, () => done++);
        // At 0.1 s the nodes are still on their way; by 0.9 s both have landed and the callback
        // has come once, not once per node.
        m_scope.Seconds(0.1f);
        Assert.Equal(0, done);
        m_scope.Seconds(0.8f);
        Assert.Equal(1, done);
        var placed = Enumerable.Range(0, fill.ChildCount).Select(i => fill.GetChild(i).LocalPosition.x).ToList();
        // Places are measured from the bar's centre over a width of 360: 0.75 gives 90 and 0.25
        // gives -90. The last node is the first child, which shows the reversed order.
        Assert.Equal([90f, -90f], placed.Select(x => MathF.Round(x)));

        nodes.Runing(1f);
        m_scope.Seconds(1.05f);
        Assert.Equal(1f, nodes.GetValue());
        // A full bar puts the knob at the right end, half the width from the centre.
        Assert.Equal(180f, nodes.handle!.Transform.LocalPosition.x, 2);
        nodes.Reset();
        Assert.Equal(0f, nodes.GetValue());
    }

    [Fact]
    public void A_count_from_0_to_100_in_4_steps_shows_25_50_75_100_and_ends_on_100()
    {
        var change = m_page.Transform.FindDescendant("TextChange")!.Find("Text")!.Owner.GetComponent<QoTextChange>()!;
        var text = change.Owner.GetComponent<UiText>()!;
        var shown = new List<string>();
        var ends = 0;
        change.UpdateTextValue(0, 100, () => ends++);
        for (var i = 0; i < 20; i++)
        {
            if (shown.Count == 0 || shown[^1] != text.Text)
                shown.Add(text.Text);
            m_scope.Frame();
        }

        // Each step adds 100 / 4 = 25, and the starting 0 is never among the shown texts.
        Assert.Equal(["25", "50", "75", "100"], shown);
        Assert.Equal("100", text.Text);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_typewriter_adds_a_character_each_tenth_and_finishes_with_the_third_only_when_an_update_listener_is_set(bool withUpdate)
    {
        var obj = new SceneObject("Typed");
        var text = obj.AddComponent<UiText>();
        text.Text = TypewriterText;
        var typer = obj.AddComponent<QoTypewriterEffect>();
        typer.charsPerSecond = 10;
        var updates = 0;
        if (withUpdate)
            typer.OnUpDate = () => updates++;
        var shown = new List<string>();
        var endedAt = -1;
        // Stores how many texts had been recorded when the effect ended. Ending within the frame
        // that shows "abc" gives 3, as that text is added only after the frame; ending in a later
        // frame gives 4.
        typer.OnEffectEnd = () => endedAt = shown.Count;
        for (var i = 0; i < 30; i++)
        {
            m_scope.Frame();
            if (shown.Count == 0 || shown[^1] != text.Text)
                shown.Add(text.Text);
        }

        Assert.Equal(["", "a", "ab", "abc"], shown);
        // With a listener the frame that shows "abc" finishes; without one the first frame past 0.4 s does.
        Assert.Equal(withUpdate ? 3 : 4, endedAt);
        // Three characters bring only two update calls, because the third one ends the effect
        // instead.
        Assert.Equal(withUpdate ? 2 : 0, updates);
        Assert.False(typer.m_isActive);
    }

    [Fact]
    public void A_failing_update_listener_finishes_the_text()
    {
        var obj = new SceneObject("Typed");
        obj.AddComponent<UiText>().Text = "hello";
        var typer = obj.AddComponent<QoTypewriterEffect>();
        // The listener throws on its first call; the widget must then show the whole text, call
        // the end handler once and log the error once.
        typer.OnUpDate = () => throw new InvalidOperationException("listener broke");
        var ended = 0;
        typer.OnEffectEnd = () => ended++;

        m_scope.Seconds(0.2f);

        Assert.Equal("hello", obj.GetComponent<UiText>()!.Text);
        Assert.Equal(1, ended);
        Assert.Equal(1, m_scope.Count("listener broke"));
    }

    [Fact]
    public void The_frame_animation_cycles_its_sprites_and_a_play_once_stops_at_the_first()
    {
        var frames = Widget<QoFrameImg>("FrameImg");
        var image = frames.Owner.GetComponent<UiImage>()!;
        var seen = new List<string>();
        // Only changes are recorded, so the list shows the sprite order and the wrap to frame0
        // whatever each sprite's duration.
        for (var i = 0; i < 14; i++)
        {
            m_scope.Frame();
            if (seen.Count == 0 || seen[^1] != image.Sprite!.Name)
                seen.Add(image.Sprite!.Name);
        }
        Assert.Equal(["frame0.png", "frame1.png", "frame2.png", "frame0.png"], seen.Take(4));

        // Set while the animation is already running: it plays on to the end of its cycle and
        // stops on index 0.
        frames.playOnce = true;
        m_scope.Seconds(0.5f);
        Assert.False(frames.IsPlaying);
        Assert.Equal(0, frames.CurrentIndex);
    }

    [Fact]
    public void A_frame_animation_without_sprites_plays_without_failing()
    {
        var frames = Widget<QoFrameImg>("FrameImg");
        // Stopped before the list is emptied and set up again after, so Play starts with no
        // sprites to step through.
        frames.Stop();
        frames.sprites.Clear();
        frames.SetUp();
        frames.Play();
        m_scope.Frames(5);
        frames.Stop();
        Assert.False(frames.IsPlaying);
    }

    [Fact]
    public void The_loop_show_reveals_one_two_three_then_one_object_for_15_frames_each()
    {
        var show = Widget<QoObjLoopShow>("LoopShow");
        var counts = new List<int>();
        show.StartPlayImg();
        for (var i = 0; i < 60; i++)
        {
            // Counts before stepping the frame, so the first sample is the state that StartPlayImg
            // itself set.
            counts.Add(show.objTab.Count(o => o.ActiveSelf));
            m_scope.Frame();
        }

        // Folds equal neighbours into pairs of value and length: 1, 1, 2 becomes (1, 2), (2, 1).
        // The 60 samples thus cover four stages of 15 frames.
        var runs = counts.Aggregate(new List<(int Shown, int Frames)>(), (acc, c) =>
        {
            if (acc.Count > 0 && acc[^1].Shown == c)
                acc[^1] = (c, acc[^1].Frames + 1);
            else
                acc.Add((c, 1));
            return acc;
        });
        Assert.Equal([(1, 15), (2, 15), (3, 15), (1, 15)], runs);

        show.StopPlayImg();
        // Stopping leaves all objects visible, whichever stage the loop had reached.
        Assert.All(show.objTab, o => Assert.True(o.ActiveSelf));
    }
}
