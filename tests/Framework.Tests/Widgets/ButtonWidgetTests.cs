/*
 * Simulates pointer input on a shared widget page and checks the button widgets: long touch,
 * double click, scale and colour feedback, click sound, rotation and sprite swap. The constructor
 * builds the page through WidgetScope, and each test looks up a widget by object name, attaches
 * counters or logs, then holds, releases or clicks at a layout position. Time moves only as the
 * scope steps frames of 0.02 s, so the frame counts in the tests stand for exact durations.
 * Dispose ends the scope after each test.
 */
using Engine;
using Vek;
using static WindowSmokeHost.WidgetLayout;

namespace Framework.Tests.Widgets;

public sealed class ButtonWidgetTests : IDisposable
{
    private readonly WidgetScope m_scope = new();
    private readonly SceneObject m_page;

    public ButtonWidgetTests() => m_page = m_scope.Page();

    public void Dispose() => m_scope.Dispose();

    private T Widget<T>(string name) where T : Component => m_page.Transform.FindDescendant(name)!.Owner.GetComponent<T>()!;

    // Each number is a press held that many frames (0.02 s each), released for one frame before the next.
    [Theory]
    [InlineData(new[] { 20 }, 1, 0)]
    [InlineData(new[] { 24 }, 1, 0)]
    [InlineData(new[] { 27 }, 0, 1)]
    [InlineData(new[] { 20, 20, 20 }, 3, 0)]
    [InlineData(new[] { 15, 15 }, 2, 0)]
    [InlineData(new[] { 15, 30 }, 1, 1)]
    public void A_release_before_half_a_second_only_calls_the_up_handler_and_every_press_times_itself(int[] presses, int ups, int starts)
    {
        // Half a second is 25 frames: 24 frames (0.48 s) is still a short press and 27 (0.54 s) is
        // a long one. Two presses of 15 add up to 0.6 s yet must not start, because each press
        // counts from zero.
        var button = Widget<QoLongTouchButton>("LongTouch");
        int upCount = 0, startCount = 0;
        button.onLongClickUpHandler = go => upCount++;
        button.onLongClickEnterHandler = go => startCount++;

        foreach (var frames in presses)
        {
            m_scope.Hold(LongTouchAt, frames);
            m_scope.Release(LongTouchAt);
        }
        // Runs on for a second so that a timer left over after the release would still be counted.
        m_scope.Seconds(1f);

        Assert.Equal((ups, starts), (upCount, startCount));
        Assert.Equal(starts, button.LongPressCount);
    }

    [Fact]
    public void Holding_starts_at_half_a_second_repeats_every_fifth_of_a_second_after_one_and_leaving_reports_the_count()
    {
        var button = Widget<QoLongTouchButton>("LongTouch");
        var log = new List<string>();
        button.onLongClickEnterHandler = go => log.Add("start " + go.Name);
        button.onLongClickExectuteHandler = go => log.Add("repeat");
        button.onLongClickExitHandler = (go, count) => log.Add("exit " + count);
        button.onLongClickUpHandler = go => log.Add("up");

        // 27 frames are 0.54 s, just past the start; the next 47 bring the hold to 74 frames.
        m_scope.Hold(LongTouchAt, 27);
        Assert.Equal(["start LongTouch"], log);
        m_scope.Hold(LongTouchAt, 47); // 1.48 s held: repeats at 1.2 and 1.4
        Assert.Equal(["start LongTouch", "repeat", "repeat"], log);
        // Moving the held pointer 300 units away leaves the button, which ends the long press. The
        // exit count is 1 despite two repeats, so it counts long presses, and the later release
        // adds no "up".
        m_scope.Hold(LongTouchAt + new Vector2(0f, 300f));
        m_scope.Release(LongTouchAt + new Vector2(0f, 300f));

        Assert.Equal(["start LongTouch", "repeat", "repeat", "exit 1"], log);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(5, 0, 1)]
    [InlineData(12, 2, 0)]
    public void Two_clicks_within_the_interval_call_only_the_double_click(int gapFrames, int clicks, int doubles)
    {
        // The interval is 0.2 s: gaps of 0 and 5 frames (0.1 s) pair the clicks, while 12 frames
        // (0.24 s) make two single ones.
        var widget = Widget<QoDoubleClick>("DoubleClick");
        int clickCount = 0, doubleCount = 0;
        widget.onClick = () => clickCount++;
        widget.onDoubleClick = () => doubleCount++;

        m_scope.Click(DoubleClickAt);
        m_scope.Frames(gapFrames);
        m_scope.Click(DoubleClickAt);
        // Waits longer than the interval, so a single click still pending after a double click
        // would show up.
        m_scope.Seconds(0.5f);

        Assert.Equal((clicks, doubles), (clickCount, doubleCount));
    }

    [Fact]
    public void One_click_calls_on_click_a_fifth_of_a_second_later()
    {
        var widget = Widget<QoDoubleClick>("DoubleClick");
        var clicks = 0;
        widget.onClick = () => clicks++;

        m_scope.Click(DoubleClickAt);
        // Eight frames are 0.16 s, still inside the interval in which a second click could come;
        // three more make 0.22 s.
        m_scope.Frames(8);
        Assert.Equal(0, clicks);
        m_scope.Frames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scale_and_colour_feedback_follow_the_pointer_and_the_release_bounces_back()
    {
        var button = m_page.Transform.FindDescendant("ScaleButton")!;
        var image = button.Owner.GetComponent<UiImage>()!;
        m_scope.Hold(ScaleButtonAt, 2);
        Assert.Equal(0.9f, button.LocalScale.x, 3);
        Assert.Equal(button.Owner.GetComponent<QoColorButton>()!.pressColor, image.Colour);

        m_scope.Release(ScaleButtonAt);
        Assert.Equal(Colour.White, image.Colour);
        // Up to 1.05 over 0.1 s, then back over 0.05 s.
        m_scope.Frames(4);
        Assert.Equal(1.05f, button.LocalScale.x, 3);
        m_scope.Frames(3);
        Assert.Equal(1f, button.LocalScale.x, 3);
    }

    [Fact]
    public void The_click_sound_plays_only_while_the_audio_component_is_enabled()
    {
        var mgr = SoundMgr.Instance;
        mgr.SetSoundEffect(true);
        var audio = Widget<QoAudio>("ScaleButton");
        audio.defalut = mgr.GetClip("button");
        Assert.NotNull(audio.defalut);

        m_scope.Click(ScaleButtonAt);
        Assert.Equal(1, mgr.PlayingEffectCount);
        audio.Enabled = false;
        m_scope.Click(ScaleButtonAt);
        // Still 1 and not 2: the first sound is counted and the click with the disabled component
        // added none.
        Assert.Equal(1, mgr.PlayingEffectCount);
    }

    [Fact]
    public void The_rotate_effect_rests_three_seconds_from_the_start_of_its_fifth_return_swing_then_swings_again()
    {
        var target = m_page.Transform.FindDescendant("LongTouch")!;
        var angles = new List<float>();
        // 400 frames are 8 s, enough for five swing cycles, the rest and the start of a sixth
        // cycle.
        for (var i = 0; i < 400; i++)
        {
            angles.Add(GameUtil.StandardRot(target.LocalEulerAngles.z));
            m_scope.Frame();
        }

        // Positive peaks start the cycles; the fifth negative swing's return starts the rest.
        var rises = Enumerable.Range(0, angles.Count).Where(i => angles[i] > 0.01f && (i == 0 || angles[i - 1] <= 0.01f)).ToList();
        var cycle = rises.Take(6).ToList();
        Assert.Equal(6, cycle.Count);
        // A cycle has four equal parts: out, back, out to the other side, back. The fifth cycle's
        // last return therefore starts three parts after its rise.
        var swing = (cycle[1] - cycle[0]) / 4f;
        var lastReturnStart = cycle[4] + (3 * swing);
        // The rest is measured from that return's start, not its end; the range leaves room for
        // whole-frame sampling.
        Assert.InRange((cycle[5] - lastReturnStart) * WidgetScope.Dt, 2.96f, 3.06f);
        // Starts half a part after the fifth cycle has ended, then wants 100 frames (2 s) of
        // exactly zero.
        Assert.All(angles.Skip(cycle[4] + (int)(4.5f * swing)).Take(100), a => Assert.Equal(0f, a));
    }

    [Theory]
    [InlineData("LongTouch")]
    [InlineData("BgButton")]
    [InlineData("DoubleClick")]
    public void Destroying_an_idle_effect_leaves_no_running_tween(string name)
    {
        var target = m_page.Transform.FindDescendant(name)!;
        m_scope.Seconds(1.3f);

        EngineObject.Destroy(target.Owner);
        m_scope.Seconds(6f);

        // A tween may be bound to the transform or to its object, so both are looked for.
        Assert.DoesNotContain(Tweens.Live(), t => ReferenceEquals(t.Target, target) || ReferenceEquals(t.Target, target.Owner));
    }

    [Fact]
    public void The_sprite_button_shows_its_press_sprite_while_held_and_its_up_sprite_after()
    {
        var button = Widget<QoBgImgButton>("BgButton");
        var image = button.Owner.GetComponent<UiImage>()!;

        m_scope.Hold(BgButtonAt, 2);
        Assert.Same(button.pressSprite, image.Sprite);
        m_scope.Release(BgButtonAt);
        Assert.Same(button.upSprite, image.Sprite);
    }
}
