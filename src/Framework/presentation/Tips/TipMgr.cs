using System.Globalization;
using Engine;
using Vek;

/// <summary>Shows queued tips one at a time, at least <see cref="minGap"/> apart; each rests, then rises and fades back into the pool.</summary>
/// <remarks>A subclass fills each tip from the caller's data in <see cref="SetTipCtx"/>.</remarks>
public abstract class TipMgr : Component, IFrameUpdate
{
    public SceneObject? preObj;
    public int pooledAmount = 5;
    public float lifeTime = 2f;
    public float yEndValue = 200f;
    public float duration = 1f;
    public Transform? root;
    public float minGap = 1f;
    public bool debugMode;
    public Ease easeType = Ease.OutBounce;

    private readonly Queue<object?> m_queue = new();
    // Nothing shown yet, so the first tip need not wait out a gap.
    private float m_lastShowTime = float.NegativeInfinity;

    public void Show(object? obj) => m_queue.Enqueue(obj);

    public void SetRoot(Transform? target) => root = target;

    /// <summary>Puts the data into a freshly spawned tip before it is shown.</summary>
    public abstract void SetTipCtx(Transform trans, object? dataInfo);

    protected override void OnStart()
    {
        if (preObj is not null)
            PoolManager.Instance.WarmPool(preObj, pooledAmount);
    }

    void IFrameUpdate.OnFrame()
    {
        if (debugMode && Input.GetKeyDown(KeyCode.Space))
            Show(Clock.TimeSinceSceneLoad.ToString(CultureInfo.InvariantCulture));
        var now = Clock.TimeSinceSceneLoad;
        if (m_queue.Count == 0 || now - m_lastShowTime < minGap || preObj is null)
            return;
        ShowTip(m_queue.Dequeue());
        m_lastShowTime = now;
    }

    private void ShowTip(object? data)
    {
        var tip = PoolManager.Instance.SpawnObject(preObj!, Vector3.Zero, Quaternion.Identity);
        // A copy back from the pool still carries its last fade.
        var fade = tip.GetComponent<UiFadeGroup>();
        if (fade is not null)
            fade.Alpha = 1f;
        SetTipCtx(tip.Transform, data);
        if (root.IsAlive())
        {
            var placement = preObj!.Transform;
            tip.Transform.SetParent(root, false);
            tip.Transform.LocalPosition = placement.LocalPosition;
            tip.Transform.LocalRotation = placement.LocalRotation;
            tip.Transform.LocalScale = placement.LocalScale;
        }
        else
        {
            tip.Transform.ResetLocal();
        }
        tip.SetActive(true);
        Tweens.DelayedCall(lifeTime, () => Leave(tip), ignoreTimeScale: true);
    }

    private void Leave(SceneObject tip)
    {
        if (!tip.IsAlive())
            return;
        tip.Transform.LocalMoveYBy(yEndValue, duration).SetEase(easeType).OnComplete(() => PoolManager.Instance.ReleaseObject(tip));
        tip.GetComponent<UiFadeGroup>()?.FadeTo(0f, duration).SetEase(Ease.Linear);
    }
}
