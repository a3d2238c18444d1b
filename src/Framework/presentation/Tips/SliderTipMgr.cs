/*
 * Feeds two independent lanes of tips, one per direction, from their queues into slots given by
 * the pose lists. OnStart fills each lane's slot table and warms the pools; after that, OnFrame
 * starts at most one tip per lane per frame, when the gap has passed and a slot is free. The
 * chosen slot is marked taken, a pooled object is filled by the subclass, placed and slid, and a
 * delayed call returns it and frees the slot.
 */
using System.Globalization;
using Engine;
using Vek;

/// <summary>Slides queued tips into free slots, one queue per direction; a slot stays taken for <see cref="lifeTime"/> real seconds.</summary>
/// <remarks>A subclass fills each tip from the caller's data.</remarks>
public abstract class SliderTipMgr : Component, IFrameUpdate
{
    public SceneObject? left2RightPreObj;
    public SceneObject? right2LeftPreObj;
    public int pooledAmount = 5;
    public float xEndValue = 200f;
    public float duration = 0.3f;
    public float lifeTime = 3f;
    public Transform? root;
    public List<Transform> left2RightPoses = new();
    public List<Transform> right2LeftPoses = new();
    public float minGap;
    public bool debugMode;
    public Ease easeType = Ease.OutBounce;

    private readonly Lane m_left2Right = new();
    private readonly Lane m_right2Left = new();

    public void ShowLeft2Right(object? obj) => m_left2Right.Queue.Enqueue(obj);

    public void ShowRight2Left(object? obj) => m_right2Left.Queue.Enqueue(obj);

    public void SetRoot(Transform? target) => root = target;

    public abstract void SetLeft2RightCtx(Transform trans, object? dataInfo);

    public abstract void SetRight2LeftCtx(Transform trans, object? dataInfo);

    protected override void OnStart()
    {
        // Slots are fixed here: a pose added to the list later gets no entry in the table and is
        // not picked.
        m_left2Right.MarkAllFree(left2RightPoses.Count);
        m_right2Left.MarkAllFree(right2LeftPoses.Count);
        if (left2RightPreObj is not null)
            PoolManager.Instance.WarmPool(left2RightPreObj, pooledAmount);
        if (right2LeftPreObj is not null)
            PoolManager.Instance.WarmPool(right2LeftPreObj, pooledAmount);
    }

    void IFrameUpdate.OnFrame()
    {
        TryShow(m_left2Right, left2RightPreObj, left2RightPoses, SetLeft2RightCtx);
        TryShow(m_right2Left, right2LeftPreObj, right2LeftPoses, SetRight2LeftCtx);
        if (!debugMode)
            return;
        var now = Clock.TimeSinceSceneLoad.ToString(CultureInfo.InvariantCulture);
        if (Input.GetKeyDown(KeyCode.A))
            ShowLeft2Right(now);
        if (Input.GetKeyDown(KeyCode.D))
            ShowRight2Left(now);
    }

    private void TryShow(Lane lane, SceneObject? template, List<Transform> poses, Action<Transform, object?> setCtx)
    {
        var now = Clock.TimeSinceSceneLoad;
        // The entry stays queued while any of these holds. LastShowTime starts at negative
        // infinity, so the first difference is infinite and passes any finite minGap.
        if (lane.Queue.Count == 0 || now - lane.LastShowTime < minGap || template is null)
            return;
        lane.FreeScratch.Clear();
        foreach (var (index, free) in lane.Free)
        {
            if (free)
                lane.FreeScratch.Add(index);
        }
        if (lane.FreeScratch.Count == 0)
            return;
        // Dictionary order is not guaranteed, so sorting makes a given random index mean the same
        // slot for the same set of free slots.
        lane.FreeScratch.Sort();
        var slot = lane.FreeScratch[Rng.Range(0, lane.FreeScratch.Count)];
        // Dequeued only now that a slot is certain; with all slots taken the data waits for a
        // later frame.
        ShowInSlot(lane, slot, template, poses[slot], setCtx, lane.Queue.Dequeue());
        lane.LastShowTime = now;
    }

    private void ShowInSlot(Lane lane, int slot, SceneObject template, Transform pose, Action<Transform, object?> setCtx, object? data)
    {
        lane.Free[slot] = false;
        var tip = PoolManager.Instance.SpawnObject(template);
        setCtx(tip.Transform, data);
        tip.Transform.SetParent(root, false);
        tip.Transform.LocalRotation = Quaternion.Identity;
        tip.Transform.LocalScale = Vector3.One;
        if (pose.IsAlive())
            tip.Transform.Position = pose.Position;
        tip.Transform.LocalMoveXTo(xEndValue, duration).SetEase(easeType);
        // Counted from the start of the slide: with the defaults and normal time scale, 0.3 s of
        // the 3 s go to sliding and 2.7 s to resting. The slot is freed even if the tip was
        // destroyed meanwhile, or the lane would lose it for good.
        Tweens.DelayedCall(lifeTime, () =>
        {
            if (tip.IsAlive())
                PoolManager.Instance.ReleaseObject(tip);
            lane.Free[slot] = true;
        }, ignoreTimeScale: true);
    }

    // One direction's queue, slot table and last showing time.
    private sealed class Lane
    {
        public readonly Queue<object?> Queue = new();
        public readonly Dictionary<int, bool> Free = new();
        public readonly List<int> FreeScratch = new();
        public float LastShowTime = float.NegativeInfinity;

        public void MarkAllFree(int count)
        {
            for (var i = 0; i < count; i++)
                Free[i] = true;
        }
    }
}
