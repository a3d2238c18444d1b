/*
 * Exercises the tween runner's slot array and its three passes: update, fixed step and late step.
 * Tests start cases through CustomTween, advance frames of 0.02 s by default through the scope,
 * then compare the values callbacks received with the runner's slots and counters. Several remove
 * or add cases from inside a callback, while a pass is still walking the array, because indexes
 * can go wrong there. The runner is made on first use, so a test that needs certain array sizes or
 * idle frames has to touch CustomTween.Instance before starting its cases.
 */
using Engine;
using Vek;

namespace Framework.Tests.Tween;

public sealed class TweenRunnerTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Runs from 0 to 10 and records each value handed to the callback, so the list shows both how
    /// often the case was stepped and how far it got. On finishing, the end value arrives twice in
    /// one frame: once from the last step and once from completion.
    /// </summary>
    private static TweenCase Float(List<float> values, float time = 1f, float delay = 0f, bool unscaled = false, TweenType type = TweenType.Update) =>
        CustomTween.DoFloat(0f, 10f, time, values.Add, delay, unscaled, type);

    [Fact]
    public void The_first_case_makes_and_sizes_the_runner_and_completes_once_with_its_exact_end()
    {
        Assert.False(CustomTween.IsInitialised);
        var values = new List<float>();
        var order = new List<string>();

        var tween = Float(values, time: 0.1f).OnComplete(() => order.Add("a")).OnComplete(() => order.Add("b"));
        // Ten frames make 0.2 s, twice the duration, so a case that completed again would add more
        // entries to the order list.
        m_scope.Frames(10);

        Assert.True(CustomTween.IsInitialised);
        Assert.NotNull(SingletonSceneObject.GetObject()!.GetComponent<CustomTween>());
        Assert.Equal(CustomTween.DefaultUpdateCount, CustomTween.Instance.UpdateTweens!.Length);
        Assert.Equal(10f, values[^1]);
        Assert.Equal(["a", "b"], order);
        Assert.Equal((false, -1), (tween.isActive, tween.activeId));
    }

    [Theory]
    [InlineData(TweenType.Update)]
    [InlineData(TweenType.FixedStep)]
    [InlineData(TweenType.LateStep)]
    public void Each_pass_steps_its_own_cases_and_counts_its_frames_even_when_idle(TweenType type)
    {
        var values = new List<float>();
        // Reading the instance makes the runner without any case, so the two frames that follow
        // count as idle ones.
        _ = CustomTween.Instance;
        m_scope.Frames(2);
        var idle = (CustomTween.UpdateFramesCount, CustomTween.FixedUpdateFramesCount, CustomTween.LateUpdateFramesCount);

        Float(values, time: 0.04f, type: type);
        m_scope.Frames(3);

        Assert.Equal((2, 2, 2), idle);
        // 0.02 of 0.04 s gives 5, the second frame reaches 10 and completion sends 10 again. The
        // third frame adds nothing.
        Assert.Equal([5f, 10f, 10f], values);
        Assert.Equal((5, 5, 5), (CustomTween.UpdateFramesCount, CustomTween.FixedUpdateFramesCount, CustomTween.LateUpdateFramesCount));
    }

    [Fact]
    public void A_delay_is_waited_out_without_carrying_leftover_time_into_the_tween()
    {
        var values = new List<float>();
        Float(values, time: 0.2f, delay: 0.05f);

        m_scope.Frames(3);
        Assert.Empty(values);
        m_scope.Frame();

        // Three frames make 0.06 s, 0.01 past the delay. That excess is dropped, so the fourth
        // frame gives 0.02 / 0.2 * 10 = 1; carrying it over would give 1.5.
        Assert.Equal(1f, Assert.Single(values), 4);
    }

    [Fact]
    public void At_time_scale_zero_scaled_cases_stand_still_even_when_completed_and_unscaled_ones_run_on()
    {
        var scaled = new List<float>();
        var unscaled = new List<float>();
        var done = 0;
        var forced = Float(scaled).OnComplete(() => done++);
        Float(unscaled, time: 0.1f, unscaled: true);

        Clock.TimeScale = 0f;
        // Completing only marks the case as due to finish. The end value and the callback wait for
        // a step, which a scaled case does not get while the time scale is 0.
        forced.Complete();
        m_scope.Frames(6);
        Assert.Empty(scaled);
        Assert.Equal(0, done);
        Assert.Equal(10f, unscaled[^1]);

        Clock.TimeScale = 1f;
        m_scope.Frame();
        Assert.Equal([10f, 10f], scaled);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_case_whose_target_is_gone_is_dropped_without_completing()
    {
        var obj = new SceneObject("Mover");
        var done = 0;
        var tween = obj.Transform.DOCustomMove(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => done++);
        m_scope.Frame();

        EngineObject.DestroyNow(obj);
        // Sixty frames make 1.2 s, longer than the move, so a case that was still running would
        // have completed by now.
        m_scope.Frames(60);

        Assert.Equal(0, done);
        Assert.False(tween.isActive);
        Assert.Equal(-1, tween.activeId);
    }

    [Fact]
    public void A_zero_duration_completes_at_its_first_step_even_with_no_time_passing()
    {
        var values = new List<float>();
        Float(values, time: 0f, unscaled: true);

        m_scope.Frame(0f);

        Assert.Equal([10f, 10f], values);
    }

    [Fact]
    public void A_full_array_grows_by_fifty_with_one_warning_and_compaction_keeps_the_order()
    {
        // Sets the update pass to 50 slots before any case starts, so that the 51st case below
        // forces exactly one growth, from 50 to 100.
        CustomTween.Instance.Init(50, 5, 5, false);
        var cases = Enumerable.Range(0, 51).Select(_ => CustomTween.DoFloat(0f, 1f, 10f, _ => { })).ToArray();

        Assert.Equal(100, CustomTween.Instance.UpdateTweens!.Length);
        Assert.Single(m_scope.Lines, l => l.Kind == LogKind.Warning && l.Text ==
            "[CustomTween]: The amount of the tweens (update) was adjusted. Current size - 100. Change the default amount to prevent performance leak!");

        cases[10].Kill();
        cases[20].Kill();
        cases[50].Kill();
        m_scope.Frame();
        m_scope.Frame();

        var slots = CustomTween.Instance.UpdateTweens!;
        var survivors = cases.Where((_, i) => i is not (10 or 20 or 50)).ToArray();
        Assert.Equal(survivors, slots.Take(48));
        Assert.All(slots.Skip(48), Assert.Null);
        // Three of 51 cases are gone, so the rest hold slots 0 to 47 in their old order: case 11
        // moves to 10, case 21 to 19 and case 49 to 47. The stored id must move with the slot, as
        // removal depends on it.
        Assert.Equal(Enumerable.Range(0, 48), survivors.Select(c => c.activeId));
    }

    [Fact]
    public void A_case_taken_out_by_a_callback_does_not_hide_the_last_case_from_that_pass()
    {
        var last = new List<float>();
        TweenCase? second = null;
        var removed = false;
        CustomTween.DoFloat(0f, 1f, 10f, _ =>
        {
            // The null check covers the time before the second case is assigned, and the flag
            // keeps the removal to a single call.
            if (!removed && second is not null)
            {
                removed = true;
                CustomTween.RemoveActiveTween(second);
            }
        });
        second = CustomTween.DoFloat(0f, 1f, 10f, _ => { });
        Float(last, time: 10f);

        m_scope.Frame();

        Assert.True(removed);
        // The removal lowers the number of cases from 3 to 2 while the last one still sits in slot
        // 2. A pass bounded by the new count would miss it.
        Assert.Single(last);
    }

    [Fact]
    public void A_case_added_by_a_callback_after_a_removal_neither_skips_nor_repeats_the_cases_above()
    {
        var third = new List<float>();
        var added = new List<float>();
        TweenCase? first = null;
        var done = false;
        first = CustomTween.DoFloat(0f, 1f, 10f, _ => { });
        CustomTween.DoFloat(0f, 1f, 10f, _ =>
        {
            if (done)
                return;
            done = true;
            // This empties slot 0, below the slot being stepped, and the next line adds a case
            // during the same pass. Closing the gap at that moment would shift the third case
            // under the running index.
            CustomTween.RemoveActiveTween(first);
            Float(added, time: 10f);
        });
        Float(third, time: 10f);

        m_scope.Frame();
        m_scope.Frame();

        Assert.Equal(2, third.Count);
        // Two values in two frames mean the added case took its first step in the very pass that
        // added it.
        Assert.Equal(2, added.Count);
        Assert.Equal(3, CustomTween.PassOf(TweenType.Update).TweensCount);
    }

    [Fact]
    public void Removing_the_highest_case_only_lowers_the_top_and_a_never_started_kill_removes_nothing()
    {
        var first = CustomTween.DoFloat(0f, 1f, 10f, _ => { });
        var last = CustomTween.DoFloat(0f, 1f, 10f, _ => { });
        var pass = CustomTween.PassOf(TweenType.Update);

        last.Kill();
        m_scope.Frame();
        m_scope.Frame();
        // This case never entered a pass, so its kill must leave slot 0 and the count alone.
        new TweenCaseDefault().Kill();
        m_scope.Frame();

        Assert.Equal((0, 1, 0), (pass.MaxActiveLookupID, pass.TweensCount, first.activeId));
        Assert.Same(first, CustomTween.Instance.UpdateTweens![0]);
        Assert.True(first.isActive);
    }

    [Fact]
    public void Pass_wide_calls_reach_cases_above_a_hole_and_destroying_empties_every_field()
    {
        var cases = Enumerable.Range(0, 3).Select(_ => CustomTween.DoFloat(0f, 1f, 10f, _ => { })).ToArray();
        m_scope.Frame();
        // Leaves a hole in slot 1 with two cases remaining. The calls below have to go up to the
        // highest used slot, since going by the count would miss case 2.
        CustomTween.RemoveActiveTween(cases[1]);

        CustomTween.Pause(TweenType.Update);
        Assert.True(cases[2].isPaused);
        CustomTween.RemoveAll();
        m_scope.Frame();
        Assert.False(cases[0].isActive);
        Assert.False(cases[2].isActive);

        var held = CustomTween.DoFloat(0f, 1f, 10f, _ => { });
        var other = CustomTween.DoFloat(0f, 1f, 10f, _ => { });
        // Makes a pending hole, so that destroying the runner has reorganisation state to clear as
        // well as cases.
        CustomTween.RemoveActiveTween(held);
        CustomTween.DestroyObject();
        var pass = CustomTween.PassOf(TweenType.Update);
        Assert.Equal((0, false, false, -1, -1), (pass.TweensCount, pass.HasActiveTweens, pass.RequiresActiveReorganization, pass.ReorganizeFromID, pass.MaxActiveLookupID));
        Assert.Equal((false, -1), (other.isActive, other.activeId));

        var fresh = CustomTween.DoFloat(0f, 1f, 10f, _ => { });
        // A case from the destroyed runner may still be held by its caller. Its id was reset to
        // -1, so killing it must not take the new case out of slot 0.
        other.Kill();
        m_scope.Frame();
        Assert.True(fresh.isActive);
        Assert.Same(fresh, CustomTween.Instance.UpdateTweens![0]);
    }

    [Fact]
    public void A_collection_reports_once_after_its_last_case_and_never_when_one_is_killed()
    {
        var reports = 0;
        // Cases started between the begin and end calls join the collection without being added by
        // hand.
        var collection = CustomTween.BeginTweenCaseCollection();
        CustomTween.DelayedCall(0.02f, null);
        CustomTween.DelayedCall(0.06f, null);
        CustomTween.EndTweenCaseCollection();
        collection.OnComplete(() => reports++);
        var broken = new TweenCaseCollection() + CustomTween.DelayedCall(0.02f, null)! + CustomTween.DelayedCall(0.06f, null)!;
        // Adds 100 rather than 1, so a wrong report from the broken collection could not pass for
        // the good one.
        broken.OnComplete(() => reports += 100);

        m_scope.Frame();
        Assert.Equal(0, reports);
        Assert.False(collection.IsComplete());
        broken.TweenCases[1].Kill();
        m_scope.Frames(5);

        Assert.Equal(1, reports);
        Assert.True(collection.IsComplete());
        Assert.Equal(2, collection.TweenCases.Count);
    }

    [Fact]
    public void Shortcuts_call_back_at_once_on_no_delay_next_pass_and_on_a_condition()
    {
        var calls = new List<string>();

        Assert.Null(CustomTween.DelayedCall(0f, () => calls.Add("now")));
        // The cast passes 3 as the pass. The call must return null and leave its callback unused.
        Assert.Null(CustomTween.NextFrame(() => calls.Add("never"), 1, false, (TweenType)3));
        CustomTween.NextFrame(() => calls.Add("next"));
        var ticks = 0;
        CustomTween.DoWaitForCondition(c =>
        {
            if (++ticks == 3)
                c.Complete();
        }).OnComplete(() => calls.Add("condition"));
        CustomTween.DoColor(Colour.Black, Colour.White, 0.02f, c => calls.Add("colour " + c.r));
        m_scope.Frames(4);

        // The 0.02 s colour case finishes in the first frame and so reports its end value twice,
        // after the next-frame call that was started before it. The condition is met on its third
        // tick, which puts it last.
        Assert.Equal(["now", "next", "colour 1", "colour 1", "condition"], calls);
    }

    [Theory]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.99f, 0.99f, false)]
    [InlineData(1.5f, 1f, true)]
    public void Progress_is_clamped_at_both_ends(float delta, float state, bool completed)
    {
        var tween = new TweenCaseDefault().SetTime(1f);

        // With a duration of 1 the delta is the progress itself: -0.5 is held at 0, and 1.5 is
        // held at 1 and completes the case.
        tween.NextState(delta);

        Assert.Equal((state, completed), (tween.state, tween.isCompleted));
    }

    [Fact]
    public void A_paused_case_that_is_completed_finishes_at_its_next_step()
    {
        var values = new List<float>();
        var tween = Float(values).Pause();
        m_scope.Frames(3);
        Assert.Empty(values);

        tween.Complete();
        m_scope.Frame();

        // Completing overrides the pause: one frame delivers the end value twice, and the case is
        // then no longer active to kill.
        Assert.Equal([10f, 10f], values);
        Assert.False(tween.KillActive());
    }
}
