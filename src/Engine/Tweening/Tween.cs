using System.Globalization;

namespace Engine;

/// <summary>One running tween: a value, a path or a sequence of tweens moving over time, advanced by the tween runner.</summary>
/// <remarks>
/// A tween begins at its first advance after its delay: only then does it read its start value, so tweens queued in a
/// sequence start from where the previous one left off. Options return the tween so they chain; set them in the frame
/// the tween is made. It advances at the point of the frame its <see cref="TweenUpdate"/> names (by default
/// <see cref="Tweens.DefaultUpdate"/>), on scaled time unless it ignores the time scale. A finished tween is killed
/// unless auto-kill is off. Calls on a killed tween do nothing, so a kept handle is always safe to use. A tween whose
/// target object is destroyed is killed with one warning and never touches the object again; an exception thrown
/// by its value code or its update callback is logged and kills that tween, other callbacks' exceptions are logged.
/// </remarks>
public abstract class Tween
{
    // Sums of float steps miss exact ends by a few ulps; anything this close to an end counts as reaching it.
    internal const double TimeEpsilon = 1e-5;

    private readonly TweenRunner m_runner;
    private float m_duration;
    private int m_loops = 1;
    private LoopKind m_loopKind;
    private float m_delay;
    private double m_delayLeft;
    private Ease m_ease;
    private Curve? m_curve;
    private TweenUpdate m_update;
    private bool m_ignoreTimeScale;
    private object? m_target;
    private EngineObject? m_targetObject;
    private bool m_relative;
    private bool m_snapping;
    private bool m_autoKill = true;
    private Action? m_onUpdate;
    private Action? m_onComplete;
    private Action? m_onKill;
    private double m_position;
    private int m_loopsDone;
    private bool m_begun;
    private bool m_paused;
    private bool m_killed;
    private bool m_complete;
    private bool m_backwards;

    internal TweenSequence? m_parent;
    internal Action? m_onLoop;
    internal Action? m_onFinished;

    private protected Tween(float duration, Ease? ease)
    {
        m_runner = TweenRunner.Current;
        m_duration = CheckSeconds(duration, nameof(duration));
        m_ease = ease ?? m_runner.DefaultEase;
        m_update = m_runner.DefaultUpdate;
        m_runner.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => m_duration;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)m_position;

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay => m_delay;

    /// <summary>Number of loops; −1 loops forever.</summary>
    public int Loops => m_loops;

    /// <summary>How the loops follow each other.</summary>
    public LoopKind LoopKind => m_loopKind;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => m_loopsDone;

    /// <summary>The ease, unless a curve eases this tween.</summary>
    public Ease Ease => m_ease;

    /// <summary>The curve that eases this tween, or null.</summary>
    public Curve? EaseCurve => m_curve;

    /// <summary>Where in the frame the tween advances.</summary>
    public TweenUpdate UpdateKind => m_update;

    /// <summary>True when the tween advances on unscaled time.</summary>
    public bool IgnoresTimeScale => m_ignoreTimeScale;

    /// <summary>What the tween drives (a transform, a UI component, or what <see cref="SetTarget"/> gave), or null.</summary>
    public object? Target => m_target;

    /// <summary>False once the tween is killed (by a call, by finishing with auto-kill, or with its target).</summary>
    public bool IsActive => !m_killed;

    /// <summary>True while the tween is alive, not paused and not finished (a delay counts as playing).</summary>
    public bool IsPlaying => !m_killed && !m_paused && !m_complete && (m_parent is null || m_parent.IsPlaying);

    /// <summary>True once the tween reached the end it plays toward; stays true after the kill that follows.</summary>
    public bool IsComplete => m_complete;

    internal bool IsRunnerOwned => !m_killed && m_parent is null;

    internal bool IsBackwards => m_backwards;

    internal bool HasBegun => m_begun;

    internal double FullDuration => IsInfinite ? double.PositiveInfinity : (double)m_duration * EffectiveLoops;

    internal double FullDurationWithDelay => m_delay + FullDuration;

    internal bool IsInfinite => m_loops < 0 && m_duration > 0f;

    private protected TweenRunner Runner => m_runner;

    private protected bool IsRelative => m_relative;

    private protected bool IsSnapping => m_snapping;

    private int EffectiveLoops => m_loops < 0 ? 1 : m_loops;

    /// <summary>Resumes a paused tween.</summary>
    /// <exception cref="InvalidOperationException">The tween belongs to a sequence.</exception>
    public void Play()
    {
        if (m_killed)
            return;
        RequireTopLevel();
        m_paused = false;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    /// <exception cref="InvalidOperationException">The tween belongs to a sequence.</exception>
    public void Pause()
    {
        if (m_killed)
            return;
        RequireTopLevel();
        m_paused = true;
    }

    /// <summary>Goes back to the start (values included, delay again) and plays forward.</summary>
    /// <exception cref="InvalidOperationException">The tween belongs to a sequence.</exception>
    public void Restart()
    {
        if (m_killed)
            return;
        RequireTopLevel();
        m_paused = false;
        m_backwards = false;
        m_complete = false;
        m_delayLeft = m_delay;
        m_loopsDone = 0;
        m_position = 0;
        if (m_begun && CheckTarget())
            Rewind();
    }

    /// <summary>Jumps to the end value, runs the completion callback and, with auto-kill on, kills the tween.</summary>
    /// <remarks>A tween that loops forever ends at the end of its current loop.</remarks>
    /// <exception cref="InvalidOperationException">The tween belongs to a sequence.</exception>
    public void Complete()
    {
        if (m_killed)
            return;
        RequireTopLevel();
        CompleteCore();
    }

    /// <summary>Stops the tween for good where it is, or, with <paramref name="complete"/>, after jumping to its end.</summary>
    /// <exception cref="InvalidOperationException">The tween belongs to a sequence.</exception>
    public void Kill(bool complete = false)
    {
        if (m_killed)
            return;
        RequireTopLevel();
        if (complete)
            CompleteCore();
        KillCore();
    }

    /// <summary>Eases the tween by one of the <see cref="Engine.Ease"/> curves.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The ease is not one of <see cref="Engine.Ease"/>.</exception>
    public Tween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease))
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease: use one of the Ease values.");
        m_ease = ease;
        m_curve = null;
        return this;
    }

    /// <summary>Eases the tween by a curve read over 0 to its last key's time.</summary>
    /// <exception cref="ArgumentException">The curve has no keys.</exception>
    public Tween SetEase(Curve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (curve.Length == 0)
            throw new ArgumentException("An easing curve needs at least one key: add keys such as (0, 0) and (1, 1).", nameof(curve));
        m_curve = curve;
        return this;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (−1: forever), each loop after the first as <paramref name="kind"/> says.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Loops is 0 or below −1.</exception>
    /// <exception cref="InvalidOperationException">The tween is already in a sequence.</exception>
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart)
    {
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be at least 1, or -1 to loop forever.");
        if (!Enum.IsDefined(kind))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown loop kind: use one of the LoopKind values.");
        RequireUnplaced(nameof(SetLoops));
        if (loops < 0 && m_duration <= 0f)
            m_runner.Warn("A tween of 0 seconds cannot loop forever; it plays once.");
        m_loops = loops;
        m_loopKind = kind;
        return this;
    }

    /// <summary>Makes the end value an offset from the start value, read when the tween begins.</summary>
    /// <exception cref="InvalidOperationException">The tween has begun already.</exception>
    public Tween SetRelative(bool relative = true)
    {
        if (m_begun)
            throw new InvalidOperationException("This tween has begun: make it relative in the frame it is created.");
        m_relative = relative;
        return this;
    }

    /// <summary>Chooses where in the frame the tween advances and whether it ignores the time scale.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The update kind is not one of <see cref="TweenUpdate"/>.</exception>
    public Tween SetUpdate(TweenUpdate update, bool ignoreTimeScale = false)
    {
        if (!Enum.IsDefined(update))
            throw new ArgumentOutOfRangeException(nameof(update), update, "Unknown update kind: use Normal, Late or Fixed.");
        m_update = update;
        m_ignoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Waits this many seconds before the first loop.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The delay is negative or not finite.</exception>
    /// <exception cref="InvalidOperationException">The tween has begun or is in a sequence.</exception>
    public Tween SetDelay(float seconds)
    {
        CheckSeconds(seconds, nameof(seconds));
        if (m_begun)
            throw new InvalidOperationException("This tween has begun: set its delay in the frame it is created.");
        RequireUnplaced(nameof(SetDelay));
        m_delay = seconds;
        m_delayLeft = seconds;
        return this;
    }

    /// <summary>Sets what the tween counts as its target, for <see cref="Tweens.Kill"/> and for the destroyed-target check.</summary>
    public Tween SetTarget(object? target)
    {
        m_target = target;
        m_targetObject = target as EngineObject;
        return this;
    }

    /// <summary>Rounds every value component to whole numbers (off by default).</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        m_snapping = snapping;
        return this;
    }

    /// <summary>Whether the tween is killed when it finishes (on by default); off keeps it for replaying.</summary>
    public Tween SetAutoKill(bool autoKill = true)
    {
        m_autoKill = autoKill;
        return this;
    }

    /// <summary>Runs after every advance that moved the value (replaces the previous callback).</summary>
    public Tween OnUpdate(Action? callback)
    {
        m_onUpdate = callback;
        return this;
    }

    /// <summary>Runs once when the tween finishes (replaces the previous callback).</summary>
    public Tween OnComplete(Action? callback)
    {
        m_onComplete = callback;
        return this;
    }

    /// <summary>Runs once when the tween is killed, whatever the cause (replaces the previous callback).</summary>
    public Tween OnKill(Action? callback)
    {
        m_onKill = callback;
        return this;
    }

    /// <summary>A short description for logs.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{GetType().Name} ({m_duration:0.###} s, {(m_killed ? "killed" : m_complete ? "complete" : m_paused ? "paused" : "playing")})");

    // Reads start values; called once, when the tween begins.
    private protected abstract void OnBegin();

    // Shows the value of a loop at an eased progress.
    private protected abstract void Apply(int loop, float eased);

    private protected virtual void OnKilled() { }

    // Shows the start again for a restart.
    private protected virtual void Rewind() => Guarded(0, 0f);

    // The loop index counted into incremental values; 0 for the other loop kinds.
    private protected int IncrementOf(int loop) => m_loopKind == LoopKind.Incremental ? loop : 0;

    internal bool Belongs(object target)
    {
        if (ReferenceEquals(m_target, target))
            return true;
        return target is SceneObject obj && m_target is Component { IsDestroyed: false } component && ReferenceEquals(component.Owner, obj);
    }

    internal void SetTargetInternal(EngineObject target)
    {
        m_target = target;
        m_targetObject = target;
    }

    internal void SetDurationInternal(float duration) => m_duration = CheckSeconds(duration, nameof(duration));

    internal void SetEaseDefault(Ease ease) => m_ease = ease;

    internal void PlayDirection(bool backwards)
    {
        if (m_killed)
            return;
        if (backwards != m_backwards)
            m_complete = false;
        m_backwards = backwards;
        m_paused = false;
    }

    // Puts a fresh tween at its end without callbacks, for replaying it backwards.
    internal void JumpToEnd()
    {
        if (m_killed || IsInfinite || (!m_begun && !Begin()))
            return;
        m_delayLeft = 0;
        m_position = FullDuration;
        m_loopsDone = EffectiveLoops;
        m_complete = true;
        if (CheckTarget())
            Guarded(m_position);
    }

    // One step of the runner.
    internal void Advance(double delta)
    {
        if (m_killed || m_paused || m_complete || m_parent is not null)
            return;
        if (m_delayLeft > 0)
        {
            m_delayLeft -= delta;
            if (m_delayLeft > TimeEpsilon)
                return;
            delta = Math.Max(0, -m_delayLeft);
            m_delayLeft = 0;
        }
        if (!m_begun && !Begin())
            return;
        MoveTo(m_backwards ? m_position - delta : m_position + delta, nested: false);
    }

    // Called by the owning sequence with the time since this tween's slot began (its own delay included).
    internal void SeekNested(double local)
    {
        if (m_killed)
            return;
        var position = local - m_delay;
        if (position < 0)
        {
            if (m_begun && m_position > 0)
                MoveTo(0, nested: true);
            return;
        }
        if (!m_begun && !Begin())
            return;
        MoveTo(position, nested: true);
    }

    internal void KillCore()
    {
        if (m_killed)
            return;
        m_killed = true;
        m_runner.MarkDirty();
        OnKilled();
        Invoke(m_onKill);
    }

    internal void PlaceIn(TweenSequence sequence)
    {
        m_parent = sequence;
        m_runner.MarkDirty();
    }

    internal static void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
#pragma warning disable CA1031 // a failing callback is logged; the runner goes on
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
        }
    }

    private static float CheckSeconds(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(name, seconds, "Tween times must be finite numbers of seconds, 0 or more.");
        return seconds;
    }

    private void RequireTopLevel()
    {
        if (m_parent is not null)
            throw new InvalidOperationException("This tween belongs to a sequence: play, pause, complete or kill the sequence instead.");
    }

    private void RequireUnplaced(string option)
    {
        if (m_parent is not null)
            throw new InvalidOperationException($"{option}: this tween is in a sequence already; set its options before adding it.");
    }

    private bool Begin()
    {
        if (!CheckTarget())
            return false;
        try
        {
            OnBegin();
        }
#pragma warning disable CA1031 // value code that fails is logged and its tween killed
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
            KillCore();
            return false;
        }
        m_begun = true;
        return true;
    }

    private bool CheckTarget()
    {
        if (m_targetObject is not { IsDestroyed: true } dead)
            return true;
        ConsoleLog.Warning($"A tween of '{dead.Name}' ({dead.GetType().Name}) was killed because its target was destroyed.");
        KillCore();
        return false;
    }

    private void CompleteCore()
    {
        if (m_complete)
            return;
        m_delayLeft = 0;
        if (!m_begun && !Begin())
            return;
        if (m_backwards)
        {
            MoveTo(0, nested: false);
            return;
        }
        if (!IsInfinite)
        {
            MoveTo(FullDuration, nested: false);
            return;
        }
        // Forever-looping: end the loop that is playing.
        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(m_position / m_duration));
        if (!CheckTarget() || !Guarded(loop, 1f))
            return;
        m_loopsDone = loop + 1;
        Invoke(m_onLoop);
        if (!m_killed && InvokeUpdate())
            Finish(nested: false);
    }

    private void MoveTo(double position, bool nested)
    {
        var full = FullDuration;
        bool atEnd;
        if (m_backwards && !nested)
        {
            if (position <= TimeEpsilon)
                position = 0;
            atEnd = position == 0;
        }
        else
        {
            if (position >= full - TimeEpsilon)
                position = full;
            if (position < 0)
                position = 0;
            atEnd = position >= full;
        }
        m_position = position;
        if (!CheckTarget() || !Guarded(position))
            return;

        var done = LoopsDoneAt(position);
        if (m_backwards && !nested)
        {
            m_loopsDone = done;
        }
        else
        {
            if (done < m_loopsDone)
                m_loopsDone = done;
            while (m_loopsDone < done && !m_killed)
            {
                m_loopsDone++;
                Invoke(m_onLoop);
            }
        }
        if (m_killed || !InvokeUpdate())
            return;
        if (atEnd && (!nested || !m_complete))
            Finish(nested);
        else if (!atEnd)
            m_complete = false;
    }

    private int LoopsDoneAt(double position)
    {
        if (m_duration <= 0f)
            return position >= FullDuration ? EffectiveLoops : 0;
        var done = Math.Floor((position + TimeEpsilon) / m_duration);
        return IsInfinite ? (int)Math.Min(done, int.MaxValue) : (int)Math.Min(done, EffectiveLoops);
    }

    private void Finish(bool nested)
    {
        m_complete = true;
        Invoke(m_onFinished);
        Invoke(m_onComplete);
        if (!nested && m_autoKill)
            KillCore();
    }

    private bool InvokeUpdate()
    {
        if (m_onUpdate is null)
            return true;
        try
        {
            m_onUpdate();
            return true;
        }
#pragma warning disable CA1031 // an update callback that fails is logged once and its tween killed
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
            KillCore();
            return false;
        }
    }

    // Shows the value at a time since the delay ended.
    private bool Guarded(double position)
    {
        int loop;
        float progress;
        if (m_duration <= 0f)
        {
            loop = EffectiveLoops - 1;
            progress = 1f;
        }
        else
        {
            var k = Math.Floor((position + TimeEpsilon) / m_duration);
            if (!IsInfinite && k >= EffectiveLoops)
            {
                loop = EffectiveLoops - 1;
                progress = 1f;
            }
            else
            {
                loop = (int)Math.Min(k, int.MaxValue - 1);
                progress = (float)Math.Clamp((position - (k * m_duration)) / m_duration, 0, 1);
            }
        }
        return Guarded(loop, progress);
    }

    private bool Guarded(int loop, float progress)
    {
        var backward = m_loopKind == LoopKind.Yoyo && (loop & 1) == 1;
        var p = backward ? 1f - progress : progress;
        try
        {
            Apply(loop, m_curve is { } curve ? curve.Evaluate(p * curve.LastKeyTime) : Easing.Evaluate(m_ease, p));
            return true;
        }
#pragma warning disable CA1031 // value code that fails is logged once and its tween killed
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
            KillCore();
            return false;
        }
    }
}
