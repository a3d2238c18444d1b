/*
 * Defines what an interstitial adapter must do and holds the callbacks it reports through. AdSdk
 * assigns the start, end and click fields directly, while close and load callbacks arrive as
 * arguments of the show and load calls. Storing and invoking them is left to the subclass.
 */
using Engine;

/// <summary>The interstitial slot of an ad provider: an adapter for an ad network.</summary>
public abstract class BaseInterstitialAd : Component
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
    /// Shares its storage with the field loadSuccessCallback, so a change through either name is
    /// seen through both.
    /// </summary>
    public Action<string>? LoadSuccessCallback { get => loadSuccessCallback; set => loadSuccessCallback = value; }

    public Action<string>? StartPlayCallback { get => startPlayCallback; set => startPlayCallback = value; }

    public Action<string>? EndPlayCallback { get => endPlayCallback; set => endPlayCallback = value; }

    public Action<string>? ClickAdCallback { get => clickAdCallback; set => clickAdCallback = value; }

    public abstract void Init();

    public abstract void ShowInterstitialAd(Action<string>? closeAdCallback, string tag);

    public abstract void LoadInterstitialAd(Action<string>? loadSuccessCallback, string tag);

    public abstract bool IsLoadInterstitialAd(string tag);
}
