using Engine;

namespace Vek;

// The slots and bookkeeping of one pass: live cases sit at 0..count-1 after compaction; removals only empty their
// slot and the next pass or add closes the holes, keeping the survivors' order.
internal sealed class TweenPass(string name)
{
    public const int GrowBy = 50;

    public string Name { get; } = name;

    public TweenCase?[]? Tweens;
    public int FramesCount;
    public int TweensCount;
    public int ReorganizeFromID = -1;
    public int MaxActiveLookupID = -1;
    private bool m_running;
    public readonly List<TweenCase> KillingTweens = new();

    public bool HasActiveTweens => TweensCount > 0;

    // A removal leaves a hole from its slot up, until the next compaction closes it.
    public bool RequiresActiveReorganization => ReorganizeFromID != -1;

    public void Add(TweenCase tween)
    {
        // Inside a pass the array is not compacted, or cases the pass has not reached yet would move under it.
        if (RequiresActiveReorganization && !m_running)
            Reorganize();
        var slot = MaxActiveLookupID + 1;
        var tweens = Tweens!;
        if (slot >= tweens.Length)
        {
            Array.Resize(ref tweens, tweens.Length + GrowBy);
            Tweens = tweens;
            ConsoleLog.Warning("[CustomTween]: The amount of the tweens (" + Name + ") was adjusted. Current size - " + tweens.Length
                + ". Change the default amount to prevent performance leak!");
        }
        tween.isActive = true;
        tween.activeId = slot;
        MaxActiveLookupID = slot;
        tweens[slot] = tween;
        TweensCount++;
    }

    public void Run(float scaled, float unscaled)
    {
        FramesCount++;
        if (!HasActiveTweens)
            return;
        if (RequiresActiveReorganization)
            Reorganize();
        var timeStopped = Clock.TimeScale == 0f;
        m_running = true;
        try
        {
            StepAll(scaled, unscaled, timeStopped);
        }
        finally
        {
            m_running = false;
        }
        for (var i = KillingTweens.Count - 1; i >= 0; i--)
            Remove(KillingTweens[i]);
        KillingTweens.Clear();
    }

    private void StepAll(float scaled, float unscaled, bool timeStopped)
    {
        // The top is read each time round, so cases added by callbacks run in this very pass; a case removed by a
        // callback leaves a hole, not a shorter count, so the cases above it are still reached.
        for (var i = 0; i <= MaxActiveLookupID; i++)
        {
            var tween = Tweens![i];
            if (tween is null)
                continue;
            if (!tween.Validate())
            {
                tween.Kill();
                continue;
            }
            if (!tween.isActive || tween.isPaused)
                continue;
            float time;
            if (tween.isUnscaled)
                time = unscaled;
            else if (timeStopped)
                continue;
            else
                time = scaled;
            if (tween.delay > 0f && tween.delay > tween.currentDelay)
            {
                tween.currentDelay += time;
            }
            else
            {
                tween.NextState(time);
                tween.Invoke(time);
            }
            if (tween.isCompleted)
            {
                tween.DefaultComplete();
                tween.onCompleteCallback?.Invoke();
                tween.Kill();
            }
        }
    }

    public void Remove(TweenCase tween)
    {
        var id = tween.activeId;
        // Only the case that holds its slot leaves it: one never started, or already removed, empties nothing.
        if (id < 0 || Tweens is null || id >= Tweens.Length || !ReferenceEquals(Tweens[id], tween))
            return;
        tween.activeId = -1;
        if (ReorganizeFromID == -1 || ReorganizeFromID > id)
            ReorganizeFromID = id;
        Tweens[id] = null;
        TweensCount--;
    }

    /// <summary>Closes the holes left by removals, moving the survivors down in order.</summary>
    public void Reorganize()
    {
        if (TweensCount <= 0)
        {
            ReorganizeFromID = -1;
            MaxActiveLookupID = -1;
            return;
        }
        if (MaxActiveLookupID == ReorganizeFromID)
        {
            MaxActiveLookupID--;
            ReorganizeFromID = -1;
            return;
        }
        var from = ReorganizeFromID;
        var max = MaxActiveLookupID;
        MaxActiveLookupID = from - 1;
        var empty = 0;
        for (var i = from + 1; i <= max; i++)
        {
            var tween = Tweens![i];
            if (tween is null)
            {
                empty++;
                continue;
            }
            var target = i - 1 - empty;
            Tweens[target] = tween;
            tween.activeId = target;
            MaxActiveLookupID = target;
            Tweens[i] = null;
        }
        ReorganizeFromID = -1;
    }

    /// <summary>Calls the action on every live case, after closing holes so none above the count is missed.</summary>
    public void ForEachLive(Action<TweenCase> action)
    {
        if (RequiresActiveReorganization)
            Reorganize();
        if (Tweens is null)
            return;
        for (var i = 0; i < TweensCount; i++)
        {
            if (Tweens[i] is { } tween)
                action(tween);
        }
    }

    /// <summary>Empties every slot and every per-pass field; dropped cases are left inactive and unplaced.</summary>
    public void Clear()
    {
        if (Tweens is not null)
        {
            for (var i = 0; i < Tweens.Length; i++)
            {
                if (Tweens[i] is { } tween)
                {
                    tween.isActive = false;
                    tween.activeId = -1;
                }
                Tweens[i] = null;
            }
        }
        TweensCount = 0;
        ReorganizeFromID = -1;
        MaxActiveLookupID = -1;
        KillingTweens.Clear();
    }

    public void Reset()
    {
        Tweens = null;
        FramesCount = 0;
        Clear();
    }
}
