using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Presents items as a queue: each waits on a seat of a row, one is on show, and advancing rotates them.</summary>
/// <remarks>
/// Advancing flies the front item to the show point along a curve, moves the waiting items up one seat each,
/// staggered, and regrows the item shown before on the last occupied seat. A rebuild by <see cref="CreateItems"/>
/// clears everything of the last build (items, seats, pending moves) first.
/// </remarks>
public sealed class QueueItemSelector : Component
{
    public Transform? showPoint;
    public Transform? seatsPoint;
    public Vector3 spacePos;
    public Vector3 spaceAngles;
    public Vector3 showMidOffset;
    public float showMoveDuration = 0.3f;
    public float switchMoveDuration = 0.3f;
    public float switchMoveDelay = 0.1f;
    public Vector3 queueSwitchOffset;
    public Curve queueSwitchCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));

    private Transform? _show;
    private readonly List<Transform> _seats = new();
    private readonly List<Tween?> _tweens = new();
    private readonly Queue<QueueItem> _queue = new();
    private readonly List<Vector3> _points = new();
    private QueueItem? _item;

    private readonly List<SceneObject> m_seatNodes = new();
    private readonly List<Tween> m_delayed = new();
    private readonly List<Asset> m_assets = new();

    /// <summary>Called with the new item on show.</summary>
    public Action<QueueItem>? OnItemChanged { get; set; }

    /// <summary>The item on show.</summary>
    public QueueItem? Item => _item;

    /// <summary>The seat anchors, one per seat.</summary>
    public IReadOnlyList<Transform> Seats => _seats;

    /// <summary>The show anchor.</summary>
    public Transform? Show => _show;

    /// <summary>The waiting items, front first.</summary>
    public IReadOnlyCollection<QueueItem> Waiting => _queue;

    /// <summary>Builds the show anchor, then one seat per template that loads from <paramref name="forder"/>, each item seated at once.</summary>
    public void CreateItems(string forder, string[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        Clear();
        CreateShow();
        var seat = 0;
        foreach (var name in items)
        {
            var asset = AssetBundleManager.LoadResource<SceneObject>(forder, name);
            if (asset?.asset is not SceneObject template)
                continue;
            m_assets.Add(asset);
            var copy = Copy(template);
            copy.Name = name;
            var item = copy.GetComponent<QueueItem>();
            if (item is null)
            {
                ConsoleLog.Error($"QueueItemSelector: '{name}' in '{forder}' has no QueueItem component; add one to the template.");
                Destroy(copy);
                continue;
            }
            _queue.Enqueue(item);
            CreateSeat(seat);
            MoveItemToSeat(item, seat, false, 0f, null);
            seat++;
        }
    }

    /// <summary>Shows the front item and rotates the queue; with nothing waiting, nothing changes and <paramref name="onComplete"/> runs.</summary>
    public void MoveTopToShow(bool isTweening, Action? onShow, Action? onComplete)
    {
        if (_queue.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        var last = _item;
        if (last.IsAlive())
        {
            last!.Transform.SetParent(Transform, true);
            last.Owner.CustomSetActive(false);
        }
        else
        {
            last = null;
        }

        var item = _queue.Dequeue();
        _item = item;
        MoveItemToShow(item, isTweening, () =>
        {
            onShow?.Invoke();
            var delay = 0f;
            var k = 0;
            foreach (var waiting in _queue)
            {
                MoveItemToSeat(waiting, k, isTweening, delay, null);
                delay += switchMoveDelay;
                k++;
            }
            if (last is null)
            {
                onComplete?.Invoke();
                return;
            }
            _queue.Enqueue(last);
            var seat = _queue.Count - 1;
            Later(delay, () =>
            {
                if (!last.IsAlive() || seat >= _seats.Count)
                    return;
                last.Transform.SetParent(_seats[seat], true);
                PlaceAtAnchor(last.Transform, Vector3.Zero);
                last.Owner.CustomSetActive(true);
                MoveItemToSeat(last, seat, true, 0f, onComplete);
            });
        });
        OnItemChanged?.Invoke(item);
    }

    /// <summary>Brings one item to the show anchor, along a curve through a lifted middle point when tweening.</summary>
    public void MoveItemToShow(QueueItem item, bool isTweening, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_show.IsAlive())
            return;
        var t = item.Transform;
        item.SeatIndex = -1;
        t.SetParent(_show, true);
        if (!isTweening)
        {
            item.OnMoveToShow(false, 0f);
            PlaceAtAnchor(t, Vector3.One);
            onComplete?.Invoke();
            return;
        }
        Tweens.Kill(t);
        item.OnMoveToShow(true, showMoveDuration);
        t.LocalRotateTo(Vector3.Zero, showMoveDuration / 2f);
        t.ScaleTo(1f, showMoveDuration / 2f);
        _points.Clear();
        _points.Add(t.Position);
        _points.Add(_show!.TransformPoint((t.LocalPosition * 0.5f) + showMidOffset));
        _points.Add(_show.Position);
        Tweens.PathTo(t, [.. _points], showMoveDuration, 10).SetEase(Ease.Linear).OnComplete(onComplete);
    }

    /// <summary>Brings one item to seat <paramref name="i"/>, after <paramref name="delay"/> unscaled seconds when tweening; other indices are ignored.</summary>
    public void MoveItemToSeat(QueueItem item, int i, bool isTweening, float delay, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (i < 0 || i >= _seats.Count)
            return;
        var anchor = _seats[i];
        _tweens[i]?.Kill();
        _tweens[i] = null;
        anchor.LocalPosition = Vector3.Zero;
        item.SeatIndex = i;
        var t = item.Transform;
        t.SetParent(anchor, true);
        if (!isTweening)
        {
            item.OnMoveToSeat(false, 0f);
            PlaceAtAnchor(t, Vector3.One);
            onComplete?.Invoke();
            return;
        }
        Later(delay, () =>
        {
            if (!anchor.IsAlive() || !t.IsAlive())
                return;
            _tweens[i] = Tweens.Virtual(0f, 1f, switchMoveDuration, v => anchor.LocalPosition = queueSwitchOffset * queueSwitchCurve.Evaluate(v))
                .SetEase(Ease.Linear);
            Tweens.Kill(t);
            item.OnMoveToSeat(true, switchMoveDuration);
            t.ScaleTo(1f, switchMoveDuration);
            t.LocalRotateTo(Vector3.Zero, switchMoveDuration);
            t.LocalMoveTo(Vector3.Zero, switchMoveDuration).OnComplete(onComplete);
        });
    }

    /// <summary>A new show anchor "ani" under <see cref="showPoint"/>.</summary>
    public void CreateShow()
    {
        var parent = showPoint.IsAlive() ? showPoint : Transform;
        _show = Anchor(parent!);
    }

    /// <summary>Seat node "seat_{i}" under <see cref="seatsPoint"/>, its anchor "ani" appended to the seats.</summary>
    public void CreateSeat(int index)
    {
        var seat = new SceneObject(string.Format(CultureInfo.InvariantCulture, "seat_{0}", index));
        var t = seat.Transform;
        t.SetParent(seatsPoint.IsAlive() ? seatsPoint : Transform, false);
        t.LocalPosition = spacePos * index;
        t.LocalRotation = Quaternion.Euler(spaceAngles * index);
        t.LocalScale = Vector3.One;
        m_seatNodes.Add(seat);
        _seats.Add(Anchor(t));
        _tweens.Add(null);
    }

    protected override void OnDestroyed()
    {
        KillPending();
        ReleaseAssets();
    }

    private static Transform Anchor(Transform parent)
    {
        var anchor = new SceneObject("ani").Transform;
        anchor.SetParent(parent, false);
        PlaceAtAnchor(anchor, Vector3.One);
        return anchor;
    }

    private static void PlaceAtAnchor(Transform t, Vector3 scale)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = scale;
    }

    // A rebuild starts from nothing: no item on show, none waiting, no seat, no move still to come.
    private void Clear()
    {
        KillPending();
        if (_show.IsAlive())
            DestroyNow(_show!.Owner);
        _show = null;
        // Each seat anchor goes with its seat node; its tween went with the pending moves.
        _seats.Clear();
        _tweens.Clear();
        foreach (var seat in m_seatNodes)
        {
            if (seat.IsAlive())
                DestroyNow(seat);
        }
        m_seatNodes.Clear();
        foreach (var item in _queue)
        {
            if (item.IsAlive())
                DestroyNow(item.Owner);
        }
        _queue.Clear();
        if (_item.IsAlive())
            DestroyNow(_item!.Owner);
        _item = null;
        ReleaseAssets();
    }

    private void Later(float delay, Action action)
    {
        Tween? call = null;
        call = Tweens.DelayedCall(Math.Max(0f, delay), () =>
        {
            m_delayed.Remove(call!);
            action();
        }, ignoreTimeScale: true);
        m_delayed.Add(call);
    }

    private void KillPending()
    {
        foreach (var call in m_delayed)
            call.Kill();
        m_delayed.Clear();
        foreach (var tween in _tweens)
            tween?.Kill();
        foreach (var item in _queue)
        {
            if (item.IsAlive())
                Tweens.Kill(item.Transform);
        }
        if (_item.IsAlive())
            Tweens.Kill(_item!.Transform);
    }

    private void ReleaseAssets()
    {
        foreach (var asset in m_assets)
            asset.Release();
        m_assets.Clear();
    }
}
