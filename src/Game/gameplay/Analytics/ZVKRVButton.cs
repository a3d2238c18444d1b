using Engine;

/// <summary>Placeholder of another publisher's rewarded-video button; no behaviour.</summary>
public class ZVKRVButton : Component
{
    /// <summary>Outcomes of a rewarded video.</summary>
    public enum RVResult
    {
        NotReady = 0,
        HasRewarded = 1,
        Reward = 2,
        Cancel = 3,
    }
}
