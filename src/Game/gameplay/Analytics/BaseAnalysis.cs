using Engine;

/// <summary>
/// Base of the analytics sinks the fan-out calls in turn; every operation is empty here. A sink adds 1 to
/// <see cref="AnalysisManager.s_initCompleteCnt"/> exactly once, when it is ready.
/// </summary>
public class BaseAnalysis : Component
{
    public bool toggle = true;

    public virtual void Init()
    {
    }

    public virtual void Track(string evt)
    {
    }

    public virtual void TrackWithArgs(string evt, Dictionary<string, object?>? args)
    {
    }

    public virtual void LevelStart(int level, Dictionary<string, object?>? args)
    {
    }

    public virtual void LevelComplete(int level, Dictionary<string, object?>? args)
    {
    }

    public virtual void LevelFailed(int level, Dictionary<string, object?>? args)
    {
    }

    public virtual void RewardVideoEnd(Dictionary<string, object?>? args)
    {
    }

    public virtual void TkUser(string method, Dictionary<string, object?>? args)
    {
    }

    public virtual void RecordToLampwick(string className, int sameClassType, Dictionary<string, object?>? args)
    {
    }

    public virtual void PaypalHomepage()
    {
    }

    public virtual void PaypalImpression()
    {
    }

    public virtual void PaypalPayPalClick()
    {
    }

    public virtual void PaypalRewardSuccess()
    {
    }

    public virtual void PaypalImpressionFree()
    {
    }

    public virtual void PaypalPayPalClickFree()
    {
    }

    public virtual void PaypalRewardSuccessFree()
    {
    }

    public virtual void CustomEvent(string e, Dictionary<string, object?>? args)
    {
    }
}
