/*
 * Checks how tweens are ended early or steered by hand: killed singly, by target, together,
 * through the death of their target, from inside callbacks or after a callback throws. xUnit
 * builds the class anew for each test case, so each one gets its own TweenScope and disposes it
 * afterwards. A test starts tweens, steps time by hand with Frames, acts, then usually steps on
 * past the planned end to see whether anything still changes. Frames without a step length
 * advances 0.02 s a frame, so 50 frames make a second.
 */
namespace Engine.Tests.Tweening;

public sealed class KillTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Both cases kill at 0.5 s of a one-second linear run from 0 to 1. Without completing, the
    /// value stays at 0.5 and the complete callback stays silent; with it, the value jumps to 1 and
    /// the callback runs once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_is_or_completes_first(bool complete, float valueAfter, int completions)
    {
        var value = 0f;
        var journal = new List<string>();
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        m_scope.Frames(25);

        tween.Kill(complete);
        m_scope.Frames(50);

        Assert.Equal(valueAfter, value, 4);
        Assert.Equal(completions, journal.Count(j => j == "complete"));
        // The kill callback comes last in both cases, so it can serve as the final clean-up even
        // when the kill also completes the tween.
        Assert.Equal("kill", journal[^1]);
        Assert.Equal((false, complete), (tween.IsActive, tween.IsComplete));
    }

    [Fact]
    public void Kill_by_target_takes_every_tween_of_that_target_and_a_scene_object_stands_for_its_components()
    {
        var item = TweenScope.Thing("item");
        item.LocalMoveTo(Vector3.One, 1f);
        item.ScaleTo(2f, 1f);
        var label = item.Owner.AddComponent<UiText>();
        label.FadeTo(0f, 1f);
        var other = TweenScope.Thing("other");
        other.LocalMoveTo(Vector3.One, 1f);
        m_scope.Frames(10);

        // The transform is the target of the move and the scale, hence 2. The label's fade belongs
        // to another component, so only killing by the owning scene object reaches it, and by then
        // it is the 1 left.
        Assert.Equal(2, Tweens.Kill(item));
        Assert.Equal(1, Tweens.Kill(item.Owner));
        var held = (item.LocalPosition, item.LocalScale, label.Colour.a);
        // Together with the 10 frames before, this makes 1.2 s, enough for the untouched tween of
        // the other object to arrive while the killed ones hold.
        m_scope.Frames(50);

        Assert.Equal(held, (item.LocalPosition, item.LocalScale, label.Colour.a));
        Assert.Equal(Vector3.One, other.LocalPosition);
        Assert.False(Tweens.IsTweening(item));
    }

    [Fact]
    public void Kill_all_without_completing_leaves_every_value_where_it_is()
    {
        var things = Enumerable.Range(0, 3).Select(i => TweenScope.Thing("t" + i)).ToArray();
        var completed = 0;
        foreach (var t in things)
            t.LocalMoveTo(Vector3.One, 1f).OnComplete(() => completed++);
        Tweens.Sequence().Append(Tweens.DelayedCall(0.5f, () => completed++));
        m_scope.Frames(10);
        var held = things.Select(t => t.LocalPosition).ToArray();

        // Three moves and one sequence make 4: the delayed call nested in the sequence is not
        // counted on its own.
        Assert.Equal(4, Tweens.KillAll());
        m_scope.Frames(50);

        Assert.Equal(held, things.Select(t => t.LocalPosition));
        Assert.Equal((0, 0), (completed, Tweens.ActiveCount));
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_is_killed_with_one_warning_and_never_touches_it()
    {
        var racer = new SceneObject("racer");
        var body = racer.AddComponent<UiFadeGroup>();
        var writesAfterDeath = 0;
        var killed = 0;
        // A tween made from a getter and a setter has only delegates to go by, so SetTarget ties
        // it to the component; the tween's end on destruction depends on that tie.
        var tween = Tweens.To(() => body.Alpha, a =>
        {
            // Counts before writing, so a single late call of the setter would show up in the
            // total.
            if (body.IsDestroyed)
                writesAfterDeath++;
            body.Alpha = a;
        }, 0f, 1f).SetTarget(body).OnKill(() => killed++);
        var walk = racer.Transform.MoveTo(Vector3.One, 1f);
        m_scope.Frames(5);

        EngineObject.DestroyNow(racer);
        m_scope.Frames(20);

        Assert.Equal((0, 1, false, false), (writesAfterDeath, killed, tween.IsActive, walk.IsActive));
        // One warning per tween, not per object: the fade on the group and the move on the
        // transform both lose their target.
        Assert.Equal(2, m_scope.Warnings.Count);
        Assert.All(m_scope.Warnings, w => Assert.Contains("'racer'", w, StringComparison.Ordinal));
    }

    [Fact]
    public void Callbacks_may_kill_and_start_tweens_in_the_middle_of_an_update()
    {
        float a = 0f, b = 0f, c = 0f;
        Tween? later = null;
        Tween? started = null;
        Tweens.To(() => a, v => a = v, 1f, 0.1f).OnComplete(() =>
        {
            // The variable is still null when this callback is created, but it is assigned before
            // the first frame runs, and the callback fires only on the fifth (0.1 s at 0.02 s).
            later!.Kill();
            started = Tweens.To(() => c, v => c = v, 1f, 0.1f);
            // A call with zero delay still waits for the runner, so the tween started just above
            // gets one step before KillAll ends it.
            Tweens.DelayedCall(0f, () => Tweens.KillAll());
        });
        later = Tweens.To(() => b, v => b = v, 1f, 1f);

        m_scope.Frames(5);
        var bHeld = b;
        m_scope.Frames(20);

        Assert.Equal(1f, a);
        Assert.Equal(bHeld, b);
        Assert.True(c > 0f && c < 1f); // it began the frame after, then the delayed call killed everything
        Assert.False(started!.IsActive);
        Assert.Empty(m_scope.Exceptions);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_runner_goes_on()
    {
        // Names the exceptions the log is due to hold, before the callbacks that throw them can
        // run.
        m_scope.Expect("System.InvalidOperationException: call broke");
        m_scope.Expect("System.InvalidOperationException: update broke");
        float steady = 0f, broken = 0f;
        Tweens.To(() => broken, v => broken = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("update broke"));
        var finisher = Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("call broke"));
        Tweens.To(() => steady, v => steady = v, 1f, 1f);

        m_scope.Frames(60);

        Assert.Equal(1f, steady);
        Assert.Equal(2, m_scope.Exceptions.Count); // the failing update is logged once: its tween is killed
        // A delayed call whose action throws still ends as complete, whereas a throw from OnUpdate
        // kills its tween before the end.
        Assert.True(finisher.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_killed_tween_ignores_every_later_call()
    {
        var t = TweenScope.Thing();
        var tween = t.LocalMoveTo(Vector3.One, 1f);
        m_scope.Frames(5);
        tween.Kill();
        var held = t.LocalPosition;

        // Calls on a dead tween are quiet no-ops rather than errors, so a holder of a stale
        // reference need not check it first. Should the throwing callback below ever run, it would
        // appear in the scope's exceptions.
        tween.Play();
        tween.Restart();
        tween.Complete();
        tween.Kill(complete: true);
        tween.SetEase(Ease.InBack).SetLoops(3).OnComplete(() => throw new InvalidOperationException("never"));
        m_scope.Frames(60);

        Assert.Equal(held, t.LocalPosition);
        Assert.Empty(m_scope.Exceptions);
    }

    [Fact]
    public void Pause_play_restart_and_complete_control_a_single_tween()
    {
        var t = TweenScope.Thing();
        var tween = t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        m_scope.Frames(10);
        tween.Pause();
        m_scope.Frames(10);
        // Ten frames at 0.02 s give 0.2; the ten paused frames add nothing, and the next ten after
        // Play lead on to 0.4.
        Assert.Equal(0.2f, t.LocalPosition.x, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        m_scope.Frames(10);
        Assert.Equal(0.4f, t.LocalPosition.x, 4);
        tween.Complete();
        Assert.Equal((1f, true, true), (t.LocalPosition.x, tween.IsComplete, tween.IsActive)); // auto-kill off keeps it
        tween.Restart();
        // Restart writes the start value back at once, without waiting for a frame. The five
        // frames that follow then give 0.1.
        Assert.Equal(0f, t.LocalPosition.x);
        m_scope.Frames(5);

        Assert.Equal(0.1f, t.LocalPosition.x, 4);
    }

    [Fact]
    public void Bad_settings_are_refused_with_the_fix()
    {
        var t = TweenScope.Thing();
        Assert.Throws<ArgumentOutOfRangeException>(() => t.LocalMoveTo(Vector3.One, -1f));
        // NaN needs its own case because it compares false with any number, so a plain check for a
        // negative duration would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.LocalMoveTo(Vector3.One, float.NaN));
        Assert.Equal(0, Tweens.ActiveCount); // a refused call leaves no tween behind
        var tween = t.LocalMoveTo(Vector3.One, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(-0.5f));
        // One frame sets the tween going; from then on its start and end are settled, and
        // SetRelative is refused as a wrong state rather than a bad argument.
        m_scope.Frames(1);
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
        Assert.Throws<ArgumentNullException>(() => Tweens.DelayedCall(1f, null!));
    }
}
