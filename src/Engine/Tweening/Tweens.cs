namespace Engine;

/// <summary>Starts and controls tweens on the running host: value tweens, delayed calls, sequences and paths.</summary>
/// <remarks>
/// Settings belong to the host, so a new host starts with the defaults: tweens naming no update advance in the frame
/// stage (<see cref="TweenUpdate.Normal"/>) and ease out-quad. The boot calls <see cref="Setup"/> and then makes the
/// fixed step the default update. Extension calls on transforms and UI components are in <see cref="TransformTweens"/>
/// and <see cref="UiTweens"/>.
/// </remarks>
public static class Tweens
{
    /// <summary>The boot's settings: whether tweens are recycled, safe mode, and which of the runner's notes are logged.</summary>
    /// <remarks>
    /// Tweens are never reused while a handle may still reach them, whatever <paramref name="recycle"/> says, and the
    /// destroyed-target check and callback guards always run, whatever <paramref name="safeMode"/> says; both flags are kept
    /// for reading back.
    /// </remarks>
    /// <exception cref="ArgumentOutOfRangeException">The log level is not one of <see cref="TweenLogLevel"/>.</exception>
    public static void Setup(bool recycle, bool safeMode, TweenLogLevel logLevel)
    {
        if (!Enum.IsDefined(logLevel))
            throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, "Unknown log level: use one of the TweenLogLevel values.");
        var runner = TweenRunner.Current;
        runner.Recycle = recycle;
        runner.SafeMode = safeMode;
        runner.LogLevel = logLevel;
    }

    /// <summary>The recycle flag given to <see cref="Setup"/>.</summary>
    public static bool Recycle => TweenRunner.Current.Recycle;

    /// <summary>The safe-mode flag given to <see cref="Setup"/>.</summary>
    public static bool SafeMode => TweenRunner.Current.SafeMode;

    /// <summary>Which of the runner's notes are logged (warnings by default).</summary>
    public static TweenLogLevel LogLevel => TweenRunner.Current.LogLevel;

    /// <summary>Where tweens that name no update advance; applies to tweens made afterwards.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not one of <see cref="TweenUpdate"/>.</exception>
    public static TweenUpdate DefaultUpdate
    {
        get => TweenRunner.Current.DefaultUpdate;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown update kind: use Normal, Late or Fixed.");
            TweenRunner.Current.DefaultUpdate = value;
        }
    }

    /// <summary>The ease of tweens that name none (out-quad); applies to tweens made afterwards.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not one of <see cref="Ease"/>.</exception>
    public static Ease DefaultEase
    {
        get => TweenRunner.Current.DefaultEase;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown ease: use one of the Ease values.");
            TweenRunner.Current.DefaultEase = value;
        }
    }

    /// <summary>Number of live tweens the runner drives (tweens inside sequences are counted with their sequence).</summary>
    public static int ActiveCount => TweenRunner.Current.ActiveCount;

    /// <summary>A snapshot of the live tweens the runner drives, in creation order (nested tweens go with their sequence).</summary>
    public static IReadOnlyList<Tween> Live() => TweenRunner.Current.Live();

    /// <summary>Tweens a float read by <paramref name="get"/> and written by <paramref name="set"/> to <paramref name="end"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The duration is negative or not finite.</exception>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) => new FloatTween(get, set, end, duration);

    /// <summary>Tweens a 2D vector through a getter and a setter.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The duration is negative or not finite.</exception>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) => new Vector2Tween(get, set, end, duration);

    /// <summary>Tweens a 3D vector through a getter and a setter.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The duration is negative or not finite.</exception>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) => new Vector3Tween(get, set, end, duration);

    /// <summary>Tweens a colour through a getter and a setter.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The duration is negative or not finite.</exception>
    public static Tween To(Func<Colour> get, Action<Colour> set, Colour end, float duration) => new ColourTween(get, set, end, duration);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The duration is negative or not finite.</exception>
    public static Tween Virtual(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var value = from;
        return new FloatTween(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, on unscaled time when asked; with loops, after each loop.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The delay is negative or not finite.</exception>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        var tween = new IntervalTween(delay, callback);
        return tween.SetUpdate(tween.UpdateKind, ignoreTimeScale);
    }

    /// <summary>A new empty sequence; add to it in the same frame.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Moves a transform from where it stands through world points along a Catmull-Rom curve, at even speed with a linear ease.</summary>
    /// <param name="target">The transform to move.</param>
    /// <param name="points">Waypoints in world space; a first point equal to the start is not doubled.</param>
    /// <param name="duration">Seconds for the whole path.</param>
    /// <param name="resolution">Straight pieces per curve segment.</param>
    /// <exception cref="ArgumentException">There are no points.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The duration is negative or the resolution below 1.</exception>
    public static Tween PathTo(Transform target, Vector3[] points, float duration, int resolution = 10) =>
        new PathTween(target, points, duration, resolution);

    /// <summary>Kills every tween of a target (a scene object also stands for its components), optionally completing them; returns how many.</summary>
    /// <remarks>Tweens inside a sequence go with their sequence, so only the sequence's own target counts for it.</remarks>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Current.Kill(target, complete);
    }

    /// <summary>Kills every live tween, optionally completing them; returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenRunner.Current.KillAll(complete);

    /// <summary>True when a live, playing tween has this target.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Current.IsTweening(target);
    }
}
