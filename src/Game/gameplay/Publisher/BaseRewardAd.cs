/*
 * Defines what a rewarded-video adapter must do and holds the callbacks it reports through. AdSdk
 * sets start, end and click on the fields and hands close and load callbacks to the abstract
 * calls, so the subclass has to keep and run those itself.
 */
using Engine;

/// <summary>The rewarded-video slot of an ad provider: an adapter for an ad network.</summary>
public abstract class BaseRewardAd : Component
{
    [NotSaved]
    public Action<string>? closeAdCallback;

    [NotSaved]
    public Action<string>? loadSuccessCallback;

    [NotSaved]
    public Action<string>? startPlayCallback;

    [NotSaved]
    public Action<string>? endPlayCallback;

    [NotSaved]
    public Action<string>? clickAdCallback;

    public bool toggle = true;

    public string adId = "";

    /// <summary>
    /// Starts false and is not changed in this class; keeping it current is up to the subclass.
    /// </summary>
    [NotSaved]
    public bool isFinish;

    public Action<string>? StartPlayCallback { get => startPlayCallback; set => startPlayCallback = value; }

    public Action<string>? EndPlayCallback { get => endPlayCallback; set => endPlayCallback = value; }

    public Action<string>? ClickAdCallback { get => clickAdCallback; set => clickAdCallback = value; }

    public abstract void Init();

    public abstract void ShowRewardAd(Action<string>? closeAdCallback, string tag);

    public abstract void LoadRewardAd(Action<string>? loadSuccessCallback, string tag);

    public abstract bool IsLoadRewardAd(string tag);
}
