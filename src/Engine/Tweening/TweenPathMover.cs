namespace Engine;

/// <summary>Moves its object along a <see cref="TweenPath"/> with a path tween, set up in scene data; plays forward or backwards.</summary>
/// <remarks>
/// The path runs from where the object stands when the mover first builds its tween, through the waypoints. With
/// <see cref="AutoPlay"/> it plays forward when it starts. Each play reuses the live tween (taking the current
/// duration, ease and auto-kill) or builds a new one over the same path, placed at the end when the last play
/// finished there, so a path can be played back. Disabling pauses the tween and enabling resumes it; destroying
/// kills it without completing it.
/// </remarks>
public sealed class TweenPathMover : TweenComponent
{
    [Saved("path")] private TweenPath m_path = new();
    [Saved("duration")] private float m_duration = 1f;
    [Saved("ease")] private Ease m_ease = Ease.Linear;
    [Saved("loops")] private int m_loops = 1;
    [Saved("loopKind")] private LoopKind m_loopKind;
    [Saved("delay")] private float m_delay;
    [Saved("autoPlay")] private bool m_autoPlay = true;
    [Saved("autoKill")] private bool m_autoKill = true;
    [Saved("ignoreTimeScale")] private bool m_ignoreTimeScale;

    private Vector3? m_start;
    private bool m_atEnd;

    /// <summary>The waypoints and their resolution.</summary>
    public TweenPath Path
    {
        get => m_path ??= new TweenPath();
        set => m_path = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Copy of the waypoints in world space; setting replaces them for the next tween built.</summary>
    public Vector3[] Waypoints
    {
        get => Path.Points;
        set => Path.Points = value;
    }

    /// <summary>Seconds for the whole path.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float Duration
    {
        get => m_duration;
        set => m_duration = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The duration must be a finite number of seconds, 0 or more.");
    }

    /// <summary>The ease along the path (linear by default, an even speed).</summary>
    public Ease Ease
    {
        get => m_ease;
        set => m_ease = value;
    }

    /// <summary>Loops of the path (−1: forever).</summary>
    public int Loops
    {
        get => m_loops;
        set => m_loops = value;
    }

    /// <summary>How the loops follow each other.</summary>
    public LoopKind LoopKind
    {
        get => m_loopKind;
        set => m_loopKind = value;
    }

    /// <summary>Seconds waited before the path starts.</summary>
    public float Delay
    {
        get => m_delay;
        set => m_delay = value;
    }

    /// <summary>Whether the mover plays forward when it starts.</summary>
    public bool AutoPlay
    {
        get => m_autoPlay;
        set => m_autoPlay = value;
    }

    /// <summary>Whether the tween is killed when it finishes (off keeps it for playing back).</summary>
    public bool AutoKill
    {
        get => m_autoKill;
        set => m_autoKill = value;
    }

    /// <summary>Whether the path runs on unscaled time.</summary>
    public bool IgnoreTimeScale
    {
        get => m_ignoreTimeScale;
        set => m_ignoreTimeScale = value;
    }

    /// <summary>True when the last play reached the end it played toward.</summary>
    public bool IsComplete => Tween is { IsComplete: true };

    /// <summary>Plays the path forward from where the tween stands.</summary>
    public void PlayForward() => Play(backwards: false);

    /// <summary>Plays the path backwards toward its start from where the tween stands.</summary>
    public void PlayBackwards() => Play(backwards: true);

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (m_autoPlay)
            PlayForward();
    }

    private void Play(bool backwards)
    {
        var tween = EnsureTween();
        tween?.PlayDirection(backwards);
    }

    private Tween? EnsureTween()
    {
        if (Tween is { IsActive: true } live)
        {
            live.SetDurationInternal(m_duration);
            live.SetEase(m_ease).SetAutoKill(m_autoKill);
            return live;
        }
        var path = Path;
        if (path.Count == 0)
        {
            ConsoleLog.Error($"The path mover on '{Name}' has no waypoints: add points to its path.");
            return null;
        }
        m_start ??= Transform.Position;
        PathTween tween;
        try
        {
            tween = new PathTween(Transform, path.PointsView, m_duration, path.Resolution, m_start);
        }
        catch (ArgumentException ex)
        {
            ConsoleLog.Error($"The path mover on '{Name}' cannot play: {ex.Message}");
            return null;
        }
        try
        {
            tween.SetEase(m_ease).SetLoops(m_loops, m_loopKind).SetDelay(m_delay).SetAutoKill(m_autoKill);
        }
        catch (ArgumentException ex)
        {
            tween.Kill();
            ConsoleLog.Error($"The path mover on '{Name}' cannot play: {ex.Message}");
            return null;
        }
        tween.SetUpdate(tween.UpdateKind, m_ignoreTimeScale);
        tween.m_onFinished = () => m_atEnd = !tween.IsBackwards;
        if (m_atEnd)
            tween.JumpToEnd();
        Tween = tween;
        return tween;
    }
}
