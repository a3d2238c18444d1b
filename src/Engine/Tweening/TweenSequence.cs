namespace Engine;

/// <summary>A tween that plays other tweens and callbacks on one timeline: appended one after another, joined side by side or inserted at a time.</summary>
/// <remarks>
/// Build it in the frame it is made: once it has begun, nothing more can be added. Added tweens leave the runner and
/// are driven by the sequence only (their own update kind and time scale no longer count); each begins, reading its
/// start value, when the timeline reaches it. A sequence eases linearly unless told otherwise, and the sequence is
/// what is played, paused, completed or killed. Incremental loops of a sequence play like restarts.
/// </remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<SequenceEntry> m_entries = new();
    private double m_length;
    private double m_lastStart;
    private double m_shown = -1;
    private int m_shownLoop = -1;

    internal TweenSequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    /// <exception cref="ArgumentException">The tween cannot be placed (see <see cref="Insert"/>).</exception>
    public TweenSequence Append(Tween tween) => Place(m_length, tween);

    /// <summary>Adds a tween that starts with the last tween appended or inserted.</summary>
    /// <exception cref="ArgumentException">The tween cannot be placed (see <see cref="Insert"/>).</exception>
    public TweenSequence Join(Tween tween) => Place(m_lastStart, tween);

    /// <summary>Adds a tween that starts this many seconds after the sequence starts.</summary>
    /// <exception cref="ArgumentException">The tween is this sequence, is killed, has begun, is in a sequence, or loops forever.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The time is negative or not finite.</exception>
    public TweenSequence Insert(float seconds, Tween tween) => Place(CheckTime(seconds), tween);

    /// <summary>Adds a pause of this many seconds at the end.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The interval is negative or not finite.</exception>
    public TweenSequence AppendInterval(float seconds)
    {
        RequireOpen();
        m_lastStart = m_length;
        m_length += CheckTime(seconds);
        SetDurationInternal((float)m_length);
        return this;
    }

    /// <summary>Adds a callback at the end of everything added so far.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback((float)m_length, callback);

    /// <summary>Adds a callback at this many seconds after the sequence starts.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The time is negative or not finite.</exception>
    public TweenSequence InsertCallback(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireOpen();
        var at = CheckTime(seconds);
        AddSorted(new SequenceEntry(at, null, callback));
        if (at > m_length)
        {
            m_length = at;
            SetDurationInternal((float)m_length);
        }
        return this;
    }

    private protected override void OnBegin() { }

    private protected override void Apply(int loop, float eased)
    {
        var local = Math.Clamp(eased * m_length, 0, m_length);
        if (m_shownLoop >= 0 && loop != m_shownLoop)
        {
            // Finish the loop that was playing in its own direction, then set out on the new one.
            var wasForward = LoopKind != LoopKind.Yoyo || (m_shownLoop & 1) == 0;
            if (wasForward)
                Forward(m_length);
            else
                Backward(0);
            if (LoopKind != LoopKind.Yoyo)
            {
                Backward(0);
                m_shown = -1;
            }
            else
            {
                m_shown = (loop & 1) == 0 ? -1 : m_length;
            }
        }
        m_shownLoop = loop;
        if (local >= m_shown)
            Forward(local);
        else
            Backward(local);
    }

    private protected override void Rewind()
    {
        Backward(0);
        m_shown = -1;
        m_shownLoop = -1;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in m_entries)
            entry.Tween?.KillCore();
    }

    private static double CheckTime(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Sequence times must be finite numbers of seconds, 0 or more.");
        return seconds;
    }

    private TweenSequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireOpen();
        if (ReferenceEquals(tween, this))
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (!tween.IsActive)
            throw new ArgumentException("This tween is killed: add a new one.", nameof(tween));
        if (tween.m_parent is not null)
            throw new ArgumentException("This tween is in a sequence already: a tween can belong to one sequence only.", nameof(tween));
        if (tween.HasBegun)
            throw new ArgumentException("This tween has begun playing: add tweens to a sequence in the frame they are made.", nameof(tween));
        if (tween.IsInfinite)
            throw new ArgumentException("A tween that loops forever has no end, so it cannot be placed in a sequence: give it a number of loops.", nameof(tween));
        tween.PlaceIn(this);
        AddSorted(new SequenceEntry(start, tween, null));
        m_lastStart = start;
        var end = start + tween.FullDurationWithDelay;
        if (end > m_length)
            m_length = end;
        SetDurationInternal((float)m_length);
        return this;
    }

    // Entries stay sorted by start; equal starts keep the order they were added in.
    private void AddSorted(SequenceEntry entry)
    {
        var i = m_entries.Count;
        while (i > 0 && m_entries[i - 1].Start > entry.Start)
            i--;
        m_entries.Insert(i, entry);
    }

    private void RequireOpen()
    {
        if (HasBegun || !IsActive)
            throw new InvalidOperationException("This sequence has begun or is killed: add to a sequence in the frame it is made.");
    }

    private void Forward(double local)
    {
        var from = m_shown;
        m_shown = local;
        foreach (var entry in m_entries)
        {
            if (!IsActive)
                return;
            if (entry.Start > local)
                break;
            if (entry.Callback is { } callback)
            {
                if (entry.Start > from)
                    Invoke(callback);
            }
            else if (entry.Tween is { IsActive: true } tween && !(tween.IsComplete && local - entry.Start >= tween.FullDurationWithDelay))
            {
                tween.SeekNested(local - entry.Start);
            }
        }
    }

    private void Backward(double local)
    {
        m_shown = local;
        for (var i = m_entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = m_entries[i];
            if (entry.Tween is { IsActive: true, HasBegun: true } tween)
                tween.SeekNested(Math.Max(0, local - entry.Start));
        }
    }
}
