/*
 * Bundles tween cases behind one completion callback: each added case reports to a shared handler,
 * which counts reports against the number added. Add the cases before any can complete, since one
 * added and finished alone already makes 1 of 1 and fires the callback.
 */
namespace Vek;

/// <summary>Cases grouped to report once, when every one of them has completed.</summary>
public sealed class TweenCaseCollection
{
    private readonly List<TweenCase> tweenCases = new();
    private TweenCallback? onCompleteCallback;
    private int completedTweensCount;
    private int tweensCount;

    public List<TweenCase> TweenCases => tweenCases;

    public void AddTween(TweenCase tweenCase)
    {
        ArgumentNullException.ThrowIfNull(tweenCase);
        // Hooks the counter into the case's own completion, so the group needs no polling.
        tweenCase.OnComplete(OnTweenCaseComplete);
        tweenCases.Add(tweenCase);
        tweensCount++;
    }

    public static TweenCaseCollection operator +(TweenCaseCollection collection, TweenCase tweenCase)
    {
        ArgumentNullException.ThrowIfNull(collection);
        collection.AddTween(tweenCase);
        return collection;
    }

    /// <summary>
    /// Reads each case's flag rather than the counter; an empty group returns true.
    /// </summary>
    public bool IsComplete()
    {
        for (var i = 0; i < tweensCount; i++)
        {
            if (!tweenCases[i].isCompleted)
                return false;
        }
        return true;
    }

    public void Complete()
    {
        foreach (var tween in tweenCases)
            tween.Complete();
    }

    public void Kill()
    {
        foreach (var tween in tweenCases)
            tween.Kill();
    }

    public TweenCaseCollection OnComplete(TweenCallback callback)
    {
        // Callbacks accumulate, so a second call adds to the first.
        onCompleteCallback += callback;
        return this;
    }

    private void OnTweenCaseComplete()
    {
        completedTweensCount++;
        if (completedTweensCount == tweensCount)
            onCompleteCallback?.Invoke();
    }
}
