using System.Collections;
using Engine;

namespace Vek;

/// <summary>Bursts copies of a currency icon at a start point, scatters them, then flies each to the collect target and reports when the last one lands.</summary>
/// <remarks>
/// Each burst counts its own icons and holds its own callback, so overlapping bursts never complete each other.
/// <see cref="isPlaying"/> is true while a burst is still spawning its icons.
/// </remarks>
public sealed class UICurrencyCollect : Component, IFrameUpdate
{
    public const string ContainerName = "ParentOfCurrency";

    public int maxIcon = 100;
    public int minIcon = 10;
    public int maxCurrency = 100;
    public float range;
    public float timeToStop;
    public float minTimeToCollect;
    public float maxTimeToCollect;
    public float randomBezierFac = 5f;
    public Transform? iconTemplate;
    public Curve flyCurve = Curve.Linear(0f, 0f, 1f, 1f);
    [NotSaved] public List<Tween> tweener = new();
    public CurrencyExpType currencyExpType = CurrencyExpType.kStep;
    public Curve expCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve sizeCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public float expTime = 0.5f;
    [NotSaved] public Routine? ani;
    public Transform? parentOfCurrency;
    public EnumFlyType flyType = EnumFlyType.kCommon;
    public float endScale;
    public int cnt;
    public Transform? startTarget;
    public Transform? collectTarget;

    private Vector3 m_startPos;
    private Action? m_completeAction;
    private int m_curLeftCnt;
    private Burst? m_lastCounted;

    /// <summary>True while a burst is spawning its icons.</summary>
    public bool isPlaying => ani is not null;

    /// <summary>The component's position when it started.</summary>
    public Vector3 startPos
    {
        get => m_startPos;
        set => m_startPos = value;
    }

    /// <summary>Bursts <see cref="cnt"/> icons from <see cref="startTarget"/> and calls <paramref name="complete"/> once, when the last one lands.</summary>
    /// <remarks>With <see cref="cnt"/> 0 nothing spawns and <paramref name="complete"/> never runs.</remarks>
    public void PlayCurrencyFly(Action? complete)
    {
        m_completeAction = complete;
        m_curLeftCnt = cnt;
        var burst = new Burst(cnt, complete);
        m_lastCounted = burst;
        StartBurst(burst, cnt, RequireStartTarget().Position);
    }

    /// <summary>Bursts <paramref name="cnt"/> icons from <paramref name="start"/> with no completion; they fly to <see cref="collectTarget"/> (<paramref name="end"/> is not read).</summary>
    public void Run(int cnt, Vector3 start, Vector3 end)
    {
        _ = end;
        StartBurst(new Burst(cnt, null), cnt, start);
    }

    void IFrameUpdate.OnFrame()
    {
        // Development shortcut: replays a burst without a completion.
        if (Input.GetKeyDown(KeyCode.R))
            StartBurst(new Burst(cnt, null), cnt, RequireStartTarget().Position);
    }

    protected override void OnStart()
    {
        m_startPos = Transform.Position;
        if (iconTemplate.IsAlive())
            iconTemplate!.Owner.SetActive(false);
    }

    protected override void OnDisabled()
    {
        // Routines would go on after a disable; a burst must not spawn into a container that is gone.
        StopAllRoutines();
        ani = null;
        KillTweens();
        var container = Transform.Find(ContainerName);
        if (container is not null)
            EngineObject.Destroy(container.Owner);
        parentOfCurrency = null;
    }

    protected override void OnDestroyed() => KillTweens();

    private void StartBurst(Burst burst, int count, Vector3 from)
    {
        tweener.RemoveAll(t => !t.IsActive);
        var routine = StartRoutine(BurstRoutine(burst, count, from));
        if (!routine.IsFinished)
        {
            burst.Routine = routine;
            ani = routine;
        }
    }

    private IEnumerator BurstRoutine(Burst burst, int count, Vector3 from)
    {
        var container = EnsureContainer();
        container.Position = from;
        for (var i = 0; i < count; i++)
        {
            StartRoutine(IconRoutine(burst, container));
            if (currencyExpType == CurrencyExpType.kStep)
                yield return null;
        }
        if (currencyExpType == CurrencyExpType.kExpo)
            yield return null;
        if (burst.Routine is not null && ReferenceEquals(ani, burst.Routine))
            ani = null;
    }

    private Transform EnsureContainer()
    {
        var container = Transform.Find(ContainerName);
        if (container is null || container.Owner.IsPendingDestroy())
        {
            var obj = new SceneObject(ContainerName);
            obj.Transform.SetParent(Transform, false);
            obj.Transform.LocalScale = Vector3.One;
            container = obj.Transform;
        }
        parentOfCurrency = container;
        return container;
    }

    private IEnumerator IconRoutine(Burst burst, Transform container)
    {
        var icon = EngineObject.Copy(RequireTemplate().Owner);
        icon.SetActive(true);
        var iconTransform = icon.Transform;
        iconTransform.SetParent(container, false);
        iconTransform.LocalScale = Vector3.One;
        iconTransform.Position = container.Position;

        var c = Rng.InsideUnitCircle;
        var scatter = iconTransform.Position + new Vector3(c.x * range, c.y * range, 0f);
        if (currencyExpType == CurrencyExpType.kExpo)
            tweener.Add(iconTransform.MoveTo(scatter, expTime).SetEase(expCurve));
        else
            iconTransform.Position = scatter;

        yield return new Engine.WaitSeconds(timeToStop);

        var p0 = iconTransform.Position;
        var control = ControlPoint(container.Position, p0);
        var flight = Rng.Range(minTimeToCollect, maxTimeToCollect);
        var target = RequireCollectTarget();
        var end = target.Position;
        tweener.Add(iconTransform.ScaleTo(endScale, flight).SetEase(flyCurve));
        tweener.Add(Tweens.Virtual(0f, 1f, flight, t =>
        {
            if (target.IsAlive())
                end = target.Position;
            iconTransform.Position = new CommonUtility.Bezier2(p0, control, end).GetPointAtTime(t);
        }).SetTarget(iconTransform).OnComplete(() => Land(burst, icon, flight)));
    }

    private Vector3 ControlPoint(Vector3 containerPosition, Vector3 iconPosition)
    {
        if (flyType == EnumFlyType.kLine)
            return Vector3.Zero;
        var x = containerPosition.x > iconPosition.x ? Rng.Range(-randomBezierFac, 0f) : Rng.Range(0f, randomBezierFac);
        var y = Rng.Range(0f, randomBezierFac);
        return new Vector3(x, y, 0f);
    }

    private void Land(Burst burst, SceneObject icon, float flight)
    {
        icon.SetActive(false);
        EngineObject.Destroy(icon, flight * 10f);
        burst.Left--;
        if (ReferenceEquals(burst, m_lastCounted))
            m_curLeftCnt = burst.Left;
        if (burst.Left > 0 || burst.Complete is not { } complete)
            return;
        burst.Complete = null;
        if (ReferenceEquals(m_completeAction, complete))
            m_completeAction = null;
        complete();
    }

    private void KillTweens()
    {
        foreach (var tween in tweener)
            tween.Kill(false);
        tweener.Clear();
    }

    private Transform RequireTemplate() => iconTemplate.IsAlive()
        ? iconTemplate!
        : throw new InvalidOperationException($"UICurrencyCollect on '{Owner.Name}' has no iconTemplate: set it to the hidden icon to copy.");

    private Transform RequireStartTarget() => startTarget.IsAlive()
        ? startTarget!
        : throw new InvalidOperationException($"UICurrencyCollect on '{Owner.Name}' has no startTarget: set it before PlayCurrencyFly.");

    private Transform RequireCollectTarget() => collectTarget.IsAlive()
        ? collectTarget!
        : throw new InvalidOperationException($"UICurrencyCollect on '{Owner.Name}' has no collectTarget: set it before the icons fly.");

    // One burst's own count and callback.
    private sealed class Burst(int count, Action? complete)
    {
        public int Left = count;
        public Action? Complete = complete;
        public Routine? Routine;
    }
}
