/*
 * Checks how sequences lay tweens, gaps and callbacks on one timeline and how that timeline is
 * paused, looped, completed and killed. A sequence is built in full before the first frame and
 * then stepped; its nested tweens follow it and cannot be controlled on their own. Most tests use
 * the Linear helper and read progress straight from its value, while journals and counters show
 * the order and number of callbacks.
 */
namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Runs from 0 to 1 at an even rate, so the value seen is the fraction of its time that has
    /// passed.
    /// </summary>
    private static Tween Linear(float seconds, Action<float> onValue) => Tweens.Virtual(0f, 1f, seconds, onValue).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callback_lay_out_one_timeline()
    {
        // The -1 marks c as untouched; a start at 0 could not be told from a first write of 0.
        float a = 0f, b = 0f, c = -1f;
        int? calledAt = null, completedAt = null;
        var frame = 0;
        var completions = 0;
        // Append fills 0 to 1 s, Join starts with it and ends at 0.5, Insert covers 0.75 to 1.25.
        // The interval counts from the furthest end so far, 1.25, so the callback and the end fall
        // at 1.5 s.
        var sequence = Tweens.Sequence()
            .Append(Linear(1f, v => a = v))
            .Join(Linear(0.5f, v => b = v))
            .Insert(0.75f, Linear(0.5f, v => c = v))
            .AppendInterval(0.25f)
            .AppendCallback(() => calledAt = frame);
        sequence.OnComplete(() =>
        {
            completedAt = frame;
            completions++;
        });

        Assert.Equal(1.5f, sequence.Duration);
        // The callbacks capture this counter, so they record the frame they ran in. The later
        // loops carry on from its value instead of starting again.
        for (frame = 1; frame <= 10; frame++)
            m_scope.Frames(1, 0.05f);
        Assert.Equal((0.5f, 1f, -1f), (a, b, c)); // the joined tween ran with the first; the inserted one has not begun
        for (; frame <= 20; frame++)
            m_scope.Frames(1, 0.05f);
        Assert.Equal(1f, a);
        // At 1 s the inserted tween has run 0.25 of its 0.5 s.
        Assert.Equal(0.5f, c, 4);
        for (; frame <= 60; frame++)
            m_scope.Frames(1, 0.05f);

        // 1.5 s at 0.05 s a frame is frame 30, for both the last callback and the completion.
        Assert.Equal((30, 30, 1), (calledAt, completedAt, completions));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_paused_sequence_holds_and_plays_on_from_where_it_stopped()
    {
        var value = 0f;
        var sequence = Tweens.Sequence().Append(Linear(1f, v => value = v));
        m_scope.Frames(10, 0.05f);
        sequence.Pause();
        m_scope.Frames(20, 0.05f);
        Assert.Equal(0.5f, value, 4);

        sequence.Play();
        // Nine frames reach 0.95 s, just short of the end, which proves that the paused second was
        // not counted.
        m_scope.Frames(9, 0.05f);
        Assert.True(sequence.IsPlaying);
        m_scope.Frames(1, 0.05f);

        Assert.Equal(1f, value);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Each_tween_of_a_sequence_starts_from_where_the_one_before_left_the_value()
    {
        var t = TweenScope.Thing();
        t.LocalPosition = new Vector3(0f, 0f, 0f);
        Tweens.Sequence()
            .Append(t.LocalMoveXTo(2f, 0.5f).SetEase(Ease.Linear))
            .Append(t.LocalMoveTo(new Vector3(1f, 0f, 0f), 0.5f).SetRelative().SetEase(Ease.Linear));

        // At 0.5 s the first move has reached 2; the second has run 0.2 of its 0.5 s and adds 0.4.
        // Its relative start is read when its turn comes: taken while building, it would be 0.
        m_scope.Frames(35);

        Assert.Equal(new Vector3(2.4f, 0f, 0f), t.LocalPosition);
    }

    [Fact]
    public void Completing_a_sequence_runs_everything_left_in_order_once_and_killing_it_stops_its_tweens()
    {
        var journal = new List<string>();
        var first = Tweens.Sequence()
            .Append(Linear(1f, _ => { }).OnComplete(() => journal.Add("a")))
            .AppendCallback(() => journal.Add("call"))
            .Append(Linear(1f, _ => { }).OnComplete(() => journal.Add("b")));
        first.OnComplete(() => journal.Add("done"));
        var value = 0f;
        var second = Tweens.Sequence().Append(Linear(1f, v => value = v));
        m_scope.Frames(5);

        // At 0.1 s nothing in the journal has happened yet, so the complete order comes from this
        // one call.
        first.Kill(complete: true);
        second.Kill();
        m_scope.Frames(60);

        Assert.Equal(["a", "call", "b", "done"], journal);
        Assert.Equal(0.1f, value, 4);
    }

    [Fact]
    public void A_looping_sequence_rewinds_its_tweens_and_calls_its_callbacks_every_loop()
    {
        var value = 0f;
        var calls = 0;
        var sequence = Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear));
        sequence.SetLoops(3);

        m_scope.Frames(30);
        // 0.6 s is 0.1 s into the second loop: two callbacks, and 0.1 / 0.5 = 0.2. The tween goes
        // back to its first start of 0 rather than reading the 1 it left behind.
        Assert.Equal((2, 0.2f), (calls, value), new Close());
        m_scope.Frames(50);

        Assert.Equal((3, 1f), (calls, value), new Close());
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Sequences_refuse_what_they_cannot_play()
    {
        var nested = Linear(1f, _ => { });
        var sequence = Tweens.Sequence().Append(nested);
        Assert.Equal(1, Tweens.ActiveCount); // the nested tween counts with its sequence
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(nested));
        // An endless tween has no end, so nothing could be placed after it and the sequence would
        // have no duration.
        Assert.Throws<ArgumentException>(() => sequence.Append(Linear(1f, _ => { }).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<InvalidOperationException>(() => nested.Kill());
        Assert.Throws<InvalidOperationException>(() => nested.SetDelay(1f));
        // Once the first frame has run, the timeline is closed to further tweens and intervals.
        m_scope.Frames(1);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(Linear(1f, _ => { })));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    /// <summary>
    /// Compares the call count exactly and the value within 1e-4, because the value is a sum of
    /// frame steps.
    /// </summary>
    private sealed class Close : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) a, (int, float) b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// promises that.
        /// </summary>
        public int GetHashCode((int, float) obj) => 0;
    }
}
