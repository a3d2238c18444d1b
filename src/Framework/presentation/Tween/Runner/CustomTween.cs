using System.Collections;
using Engine;

namespace Vek;

/// <summary>The framework's own tween runner: every started case sits in the array of its pass and is stepped there.</summary>
/// <remarks>
/// The arrays are static; the component only supplies the three pass hooks. Nothing has to set the runner up: the first
/// case started creates it on the shared holder and sizes its arrays with the defaults below.
/// </remarks>
public sealed partial class CustomTween : SingletonComponentAutoCreateNoDestroy<CustomTween>, IFrameUpdate, IFixedUpdate, ILateUpdate
{
    /// <summary>Slots per pass when a case starts before any <see cref="Init"/>.</summary>
    public const int DefaultUpdateCount = 300;
    public const int DefaultFixedCount = 100;
    public const int DefaultLateCount = 100;

    /// <summary>The largest finite float: the duration of cases that end by themselves.</summary>
    public const float Forever = float.MaxValue;

    private static readonly TweenPass s_update = new("update");
    private static readonly TweenPass s_fixed = new("fixed");
    private static readonly TweenPass s_late = new("late");

    private static TweenCaseCollection? activeTweenCaseCollection;
    private static bool isActiveTweenCaseCollectionEnabled;

    public bool systemLogs;

    static CustomTween() => StaticResets.Register(() =>
    {
        s_update.Reset();
        s_fixed.Reset();
        s_late.Reset();
        activeTweenCaseCollection = null;
        isActiveTweenCaseCollectionEnabled = false;
    });

    public static int UpdateFramesCount => s_update.FramesCount;

    public static int FixedUpdateFramesCount => s_fixed.FramesCount;

    public static int LateUpdateFramesCount => s_late.FramesCount;

    public TweenCase?[]? UpdateTweens => s_update.Tweens;

    public TweenCase?[]? FixedTweens => s_fixed.Tweens;

    public TweenCase?[]? LateTweens => s_late.Tweens;

    /// <summary>Whether the arrays exist.</summary>
    public static bool IsInitialised => s_update.Tweens is not null;

    public void Init(int tweensUpdateCount, int tweensFixedUpdateCount, int tweensLateUpdateCount, bool systemLogs)
    {
        s_update.Tweens = new TweenCase?[tweensUpdateCount];
        s_fixed.Tweens = new TweenCase?[tweensFixedUpdateCount];
        s_late.Tweens = new TweenCase?[tweensLateUpdateCount];
        this.systemLogs = systemLogs;
    }

    public static void AddTween(TweenCase tween, TweenType tweenType)
    {
        ArgumentNullException.ThrowIfNull(tween);
        // A case must never start into arrays that do not exist: make the runner (its hooks step the cases) and size it.
        var runner = Instance;
        if (!IsInitialised)
            runner.Init(DefaultUpdateCount, DefaultFixedCount, DefaultLateCount, false);
        PassOf(tweenType).Add(tween);
        if (isActiveTweenCaseCollectionEnabled)
            activeTweenCaseCollection?.AddTween(tween);
    }

    public static void MarkForKilling(TweenCase tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        PassOf(tween.tweenType).KillingTweens.Add(tween);
    }

    /// <summary>Takes a case out of its pass at once; a case that does not hold its slot changes nothing.</summary>
    public static void RemoveActiveTween(TweenCase tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        PassOf(tween.tweenType).Remove(tween);
    }

    public static void Pause(TweenType tweenType) => PassOf(tweenType).ForEachLive(t => t.Pause());

    public static void Resume(TweenType tweenType) => PassOf(tweenType).ForEachLive(t => t.Resume());

    public static void Remove(TweenType tweenType) => PassOf(tweenType).ForEachLive(t => t.Kill());

    public static void PauseAll()
    {
        Pause(TweenType.Update);
        Pause(TweenType.FixedStep);
        Pause(TweenType.LateStep);
    }

    public static void ResumeAll()
    {
        Resume(TweenType.Update);
        Resume(TweenType.FixedStep);
        Resume(TweenType.LateStep);
    }

    public static void RemoveAll()
    {
        Remove(TweenType.Update);
        Remove(TweenType.FixedStep);
        Remove(TweenType.LateStep);
    }

    public static TweenCaseCollection BeginTweenCaseCollection()
    {
        isActiveTweenCaseCollectionEnabled = true;
        activeTweenCaseCollection = new TweenCaseCollection();
        return activeTweenCaseCollection;
    }

    public static void EndTweenCaseCollection()
    {
        isActiveTweenCaseCollectionEnabled = false;
        activeTweenCaseCollection = null;
    }

    /// <summary>Starts a routine that resumes across frames on the runner's component.</summary>
    public static Routine InvokeRoutine(IEnumerator enumerator) => Instance.StartRoutine(enumerator);

    public static void StopCustomRoutine(Routine? routine)
    {
        if (routine is not null && s_instance.IsAlive())
            s_instance!.StopRoutine(routine);
    }

    /// <summary>Stops the runner's routines and empties every pass.</summary>
    public static void DestroyObject()
    {
        if (s_instance.IsAlive())
            s_instance!.StopAllRoutines();
        s_update.Clear();
        s_fixed.Clear();
        s_late.Clear();
    }

    internal static TweenPass PassOf(TweenType tweenType) => tweenType switch
    {
        TweenType.Update => s_update,
        TweenType.FixedStep => s_fixed,
        TweenType.LateStep => s_late,
        _ => throw new ArgumentOutOfRangeException(nameof(tweenType), tweenType, "Use Update, FixedStep or LateStep."),
    };

    void IFrameUpdate.OnFrame() => s_update.Run(Clock.DeltaTime, Clock.UnscaledDeltaTime);

    void IFixedUpdate.OnFixedStep() => s_fixed.Run(Clock.FixedDeltaTime, Clock.FixedUnscaledDeltaTime);

    void ILateUpdate.OnLateFrame() => s_late.Run(Clock.DeltaTime, Clock.UnscaledDeltaTime);
}
