/*
 * Drives the two tip managers that sit on one fixture page, checking queueing, timing and pooling.
 * The constructor copies the page and runs one frame, so each test begins with started managers.
 * Tests queue tips with the Show methods, advance time through the scope, then compare the Filled
 * lists with the tip objects active under their parent.
 */
using Engine;
using Vek;

namespace Framework.Tests.Overlays;

public sealed class TipMgrTests : IDisposable
{
    private readonly OverlayScope m_scope = new();
    private readonly SceneObject m_page;

    public TipMgrTests()
    {
        m_page = m_scope.Page(OverlayContentSource.TipPage);
        m_scope.Frame(); // start: the pools warm
    }

    public void Dispose() => m_scope.Dispose();

    private TestTipMgr Tips => m_page.GetComponent<TestTipMgr>()!;

    private TestSliderTipMgr Sliders => m_page.GetComponent<TestSliderTipMgr>()!;

    /// <summary>
    /// Looks at direct children only and skips inactive ones, since tips returned to the pool are
    /// switched off. Matching by prefix allows a copy's name to carry a suffix.
    /// </summary>
    private static SceneObject[] Shown(Transform parent, string template) =>
        Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild).Select(t => t.Owner)
            .Where(o => o.ActiveSelf && o.Name.StartsWith(template, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Queued_tips_show_at_least_the_gap_apart_filled_in_order()
    {
        var root = m_page.Transform.Find("TipRoot")!;
        Tips.Show("a");
        Tips.Show("b");
        Tips.Show("c");
        var counts = new List<int>();

        m_scope.Frame();
        counts.Add(Tips.Filled.Count);
        // The checks fall at about 0.9, 1.1, 1.9 and 2.1 seconds after the first tip, so each new
        // tip must arrive between 0.9 and 1.1 seconds after the one before.
        foreach (var wait in new[] { 0.9f, 0.2f, 0.8f, 0.2f })
        {
            m_scope.Seconds(wait);
            counts.Add(Tips.Filled.Count);
        }

        Assert.Equal([1, 1, 2, 2, 3], counts);
        Assert.Equal(["a", "b", "c"], Tips.Filled);
        // The first tip is still up after 2.1 seconds, because its rest of two seconds is followed
        // by a fade of about one.
        Assert.Equal(3, Shown(root, "tip").Length);
    }

    [Fact]
    public void A_tip_rests_its_life_in_real_time_then_rises_fades_and_returns_to_the_pool()
    {
        var root = m_page.Transform.Find("TipRoot")!;
        Tips.Show("hello");
        m_scope.Frame();
        var tip = Assert.Single(Shown(root, "tip"));
        Assert.Equal(Vector3.Zero, tip.Transform.LocalPosition);
        var fade = tip.GetComponent<UiFadeGroup>()!;

        // With time stopped the rest still ends after two real seconds, but the rise waits for time to run.
        Clock.TimeScale = 0f;
        m_scope.Seconds(1.9f);
        Assert.False(Tweens.IsTweening(tip.Transform));
        m_scope.Seconds(0.2f);
        Assert.True(Tweens.IsTweening(tip.Transform));
        // The tween exists but runs on scaled time, so half a second with the scale at 0 leaves
        // position and alpha unchanged.
        m_scope.Seconds(0.5f);
        Assert.Equal(0f, tip.Transform.LocalPosition.y);
        Assert.Equal(1f, fade.Alpha);

        Clock.TimeScale = 1f;
        m_scope.Seconds(0.5f);
        // Half a second into a fade of about one second puts alpha near 0.5, and the next 0.6
        // seconds carry it past the end.
        Assert.InRange(fade.Alpha, 0.4f, 0.6f);
        m_scope.Seconds(0.6f);

        Assert.False(tip.ActiveSelf);
        Assert.Equal(0f, fade.Alpha);
        Assert.Empty(Shown(root, "tip"));
        Assert.False(PoolManager.Instance.IsOut(tip));
    }

    [Fact]
    public void A_tip_back_from_the_pool_shows_opaque_again()
    {
        var root = m_page.Transform.Find("TipRoot")!;
        // Without a gap one tip appears per frame, so three separate objects are in use before any
        // goes back.
        Tips.minGap = 0f;
        foreach (var text in new[] { "a", "b", "c" })
        {
            Tips.Show(text);
            m_scope.Frame();
        }
        var used = Shown(root, "tip");
        // Covers the two seconds of rest and the fade of about one second, with a small margin.
        m_scope.Seconds(3.1f);
        Assert.All(used, tip => Assert.Equal((false, 0f), (tip.ActiveSelf, tip.GetComponent<UiFadeGroup>()!.Alpha)));

        Tips.Show("again");
        m_scope.Frame();

        var again = Assert.Single(Shown(root, "tip"));
        // The pool may hand out any of the three, so the test checks membership. Each went back
        // with alpha 0, so showing it again has to restore 1.
        Assert.Contains(again, used);
        Assert.Equal(1f, again.GetComponent<UiFadeGroup>()!.Alpha);
        Assert.Equal("again", again.GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void Slider_tips_take_free_slots_and_wait_for_one_to_free()
    {
        Sliders.ShowRight2Left(1);
        Sliders.ShowRight2Left(2);
        Sliders.ShowRight2Left(3);
        Sliders.ShowLeft2Right(4);
        var counts = new List<int>();

        m_scope.Frame();
        counts.Add(Sliders.Filled.Count);
        // Each direction fills at most one tip per frame: the first frame takes L2R 4 and R2L 1,
        // the second R2L 2. R2L 3 then finds no free slot on its side.
        m_scope.Frame();
        counts.Add(Sliders.Filled.Count);
        m_scope.Seconds(0.4f);
        var slid = Shown(m_page.Transform, "slideTip").Select(t => t.Transform.LocalPosition.x).ToArray();
        // At about 2.9 seconds the slots are still held, and 0.2 seconds later one is free and the
        // waiting tip is filled.
        m_scope.Seconds(2.5f);
        counts.Add(Sliders.Filled.Count);
        m_scope.Seconds(0.2f);
        counts.Add(Sliders.Filled.Count);

        Assert.Equal([2, 3, 3, 4], counts);
        Assert.Equal(["L2R 4", "R2L 1", "R2L 2", "R2L 3"], Sliders.Filled);
        Assert.Equal(3, slid.Length);
        Assert.All(slid, x => Assert.Equal(Sliders.xEndValue, x, 3));
    }

    [Fact]
    public void A_direction_without_slots_keeps_its_tips_queued()
    {
        var page = m_scope.Page(OverlayContentSource.TipPage);
        var sliders = page.GetComponent<TestSliderTipMgr>()!;
        // A second page is used so that the slots can be cleared before the frame that starts its
        // manager.
        sliders.left2RightPoses.Clear();
        m_scope.Frame();

        sliders.ShowLeft2Right("lost");
        m_scope.Seconds(1f);

        Assert.Empty(sliders.Filled);
    }
}
