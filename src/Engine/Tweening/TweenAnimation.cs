namespace Engine;

/// <summary>A tween authored in scene data: what to tween on its own object, to which end, how long, with which ease and loops.</summary>
/// <remarks>
/// The tween is made when the component starts and plays at once with <see cref="AutoPlay"/>, else on
/// <see cref="Play"/>. Disabling pauses it and enabling resumes it; destroying kills it without completing it. A
/// kind the object cannot take (a fade with no fade group or UI graphic) logs an error and makes no tween.
/// </remarks>
public sealed class TweenAnimation : TweenComponent
{
    [Saved("kind")] private TweenAnimationKind m_kind;
    [Saved("endValue")] private Vector3 m_endValue;
    [Saved("endColour")] private Colour m_endColour = Colour.White;
    [Saved("duration")] private float m_duration = 1f;
    [Saved("ease")] private Ease m_ease = Ease.OutQuad;
    [Saved("easeCurve")] private Curve? m_easeCurve;
    [Saved("loops")] private int m_loops = 1;
    [Saved("loopKind")] private LoopKind m_loopKind;
    [Saved("rotateKind")] private RotateKind m_rotateKind;
    [Saved("delay")] private float m_delay;
    [Saved("autoPlay")] private bool m_autoPlay = true;
    [Saved("autoKill")] private bool m_autoKill = true;
    [Saved("relative")] private bool m_relative;
    [Saved("ignoreTimeScale")] private bool m_ignoreTimeScale;


    /// <summary>What is tweened.</summary>
    public TweenAnimationKind Kind
    {
        get => m_kind;
        set => m_kind = value;
    }

    /// <summary>End position, Euler angles or scale; x alone for a fade, x and y for UI sizes and positions.</summary>
    public Vector3 EndValue
    {
        get => m_endValue;
        set => m_endValue = value;
    }

    /// <summary>End colour of a <see cref="TweenAnimationKind.Colour"/> tween.</summary>
    public Colour EndColour
    {
        get => m_endColour;
        set => m_endColour = value;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration
    {
        get => m_duration;
        set => m_duration = value;
    }

    /// <summary>The ease (out-quad by default), unless <see cref="EaseCurve"/> is set.</summary>
    public Ease Ease
    {
        get => m_ease;
        set => m_ease = value;
    }

    /// <summary>A curve that eases the tween instead of <see cref="Ease"/>, or null.</summary>
    public Curve? EaseCurve
    {
        get => m_easeCurve;
        set => m_easeCurve = value;
    }

    /// <summary>Loops (−1: forever).</summary>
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

    /// <summary>How rotations turn.</summary>
    public RotateKind RotateKind
    {
        get => m_rotateKind;
        set => m_rotateKind = value;
    }

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay
    {
        get => m_delay;
        set => m_delay = value;
    }

    /// <summary>Whether the tween plays as soon as the component starts.</summary>
    public bool AutoPlay
    {
        get => m_autoPlay;
        set => m_autoPlay = value;
    }

    /// <summary>Whether the tween is killed when it finishes.</summary>
    public bool AutoKill
    {
        get => m_autoKill;
        set => m_autoKill = value;
    }

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool Relative
    {
        get => m_relative;
        set => m_relative = value;
    }

    /// <summary>Whether the tween runs on unscaled time.</summary>
    public bool IgnoreTimeScale
    {
        get => m_ignoreTimeScale;
        set => m_ignoreTimeScale = value;
    }

    /// <summary>Plays the tween, making it first when there is none alive.</summary>
    public void Play()
    {
        if (Tween is not { IsActive: true })
            Tween = Make();
        Tween?.Play();
    }

    /// <summary>Pauses the tween.</summary>
    public void Pause() => Tween?.Pause();

    /// <summary>Plays the tween again from its start.</summary>
    public void Restart()
    {
        if (Tween is { IsActive: true } tween)
            tween.Restart();
        else
            Play();
    }

    /// <summary>Kills the tween, optionally completing it first.</summary>
    public void Kill(bool complete = false) => Tween?.Kill(complete);

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        Tween ??= Make();
        if (!m_autoPlay)
            Tween?.Pause();
    }

    private Tween? Make()
    {
        Tween? tween;
        try
        {
            tween = MakeOfKind();
        }
        catch (ArgumentException ex)
        {
            ConsoleLog.Error($"The tween animation on '{Name}' cannot play: {ex.Message}");
            return null;
        }
        if (tween is null)
        {
            ConsoleLog.Error($"The tween animation on '{Name}' has nothing to {m_kind}: add the UI component it drives, or change its kind.");
            return null;
        }
        try
        {
            if (m_easeCurve is { Length: > 0 } curve)
                tween.SetEase(curve);
            else
                tween.SetEase(m_ease);
            tween.SetLoops(m_loops, m_loopKind).SetDelay(m_delay).SetAutoKill(m_autoKill).SetRelative(m_relative);
            tween.SetUpdate(tween.UpdateKind, m_ignoreTimeScale);
        }
        catch (ArgumentException ex)
        {
            tween.Kill();
            ConsoleLog.Error($"The tween animation on '{Name}' cannot play: {ex.Message}");
            return null;
        }
        return tween;
    }

    private Tween? MakeOfKind()
    {
        var end2 = new Vector2(m_endValue.x, m_endValue.y);
        switch (m_kind)
        {
            case TweenAnimationKind.Move:
                return Transform.MoveTo(m_endValue, m_duration);
            case TweenAnimationKind.LocalMove:
                return Transform.LocalMoveTo(m_endValue, m_duration);
            case TweenAnimationKind.Rotate:
                return Transform.RotateTo(m_endValue, m_duration, m_rotateKind);
            case TweenAnimationKind.LocalRotate:
                return Transform.LocalRotateTo(m_endValue, m_duration, m_rotateKind);
            case TweenAnimationKind.Scale:
                return Transform.ScaleTo(m_endValue, m_duration);
            case TweenAnimationKind.Fade:
                if (GetComponent<UiFadeGroup>() is { } group)
                    return group.FadeTo(m_endValue.x, m_duration);
                return GetComponent<UiGraphic>() is { } faded ? faded.FadeTo(m_endValue.x, m_duration) : null;
            case TweenAnimationKind.Colour:
                return GetComponent<UiGraphic>() is { } graphic ? graphic.ColourTo(m_endColour, m_duration) : null;
            case TweenAnimationKind.Size:
                return GetComponent<UiRect>() is { } sized ? sized.SizeTo(end2, m_duration) : null;
            case TweenAnimationKind.AnchorMove:
                return GetComponent<UiRect>() is { } moved ? moved.AnchorMoveTo(end2, m_duration) : null;
            default:
                throw new ArgumentOutOfRangeException(nameof(Kind), m_kind, "Unknown tween animation kind: use one of the TweenAnimationKind values.");
        }
    }
}
