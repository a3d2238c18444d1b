/*
 * Stands between AdManager and the ad network adapters, passing each request to one of three slot
 * components assigned from outside. A slot counts as set only while it is non-null and not
 * destroyed, and this is tested on each call, so slots may be assigned, swapped or destroyed
 * between calls. The methods are virtual; a provider that overrides a show method takes over the
 * duty to end the request through its close callback.
 */
using Engine;

/// <summary>Base of ad providers: forwards each request to its slot when the slot is set; without it a readiness
/// question answers false, a show request ends at once through its close callback with "", and the rest do nothing.</summary>
public class AdSdk : Component
{
    public BaseInterstitialAd? interstitialAd;

    public BaseRewardAd? rewardAd;

    public BaseBannerAd? bannerAd;

    /// <summary>
    /// Does not reach the slots: their own Init is not called from here, so a provider whose slots
    /// need it must override this.
    /// </summary>
    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void ShowInterstitialAd(Action<string>? closeAdCallback, string tag)
    {
        // Without the slot nothing could ever close the request, so it ends here.
        if (interstitialAd is { IsDestroyed: false })
            interstitialAd.ShowInterstitialAd(closeAdCallback, tag);
        else
            closeAdCallback?.Invoke("");
    }

    public virtual void ShowRewardAd(Action<string>? closeAdCallback, string tag)
    {
        if (rewardAd is { IsDestroyed: false })
            rewardAd.ShowRewardAd(closeAdCallback, tag);
        else
            closeAdCallback?.Invoke("");
    }

    public virtual void ShowBanner(bool visible, string tag)
    {
        if (bannerAd is { IsDestroyed: false })
            bannerAd.ShowBannerAd(visible, tag);
    }

    public virtual bool InterstitialIsLoaded(string tag) =>
        interstitialAd is { IsDestroyed: false } && interstitialAd.IsLoadInterstitialAd(tag);

    public virtual bool RewardedIsLoaded(string tag) =>
        rewardAd is { IsDestroyed: false } && rewardAd.IsLoadRewardAd(tag);

    public virtual void InterstitialLoaded(Action<string>? loadSuccessCallback, string tag)
    {
        if (interstitialAd is { IsDestroyed: false })
            interstitialAd.LoadInterstitialAd(loadSuccessCallback, tag);
    }

    public virtual void RewardedLoaded(Action<string>? loadSuccessCallback, string tag)
    {
        if (rewardAd is { IsDestroyed: false })
            rewardAd.LoadRewardAd(loadSuccessCallback, tag);
    }

    public virtual void BannerLoaded(string tag)
    {
        if (bannerAd is { IsDestroyed: false })
            bannerAd.LoadBannerAd(tag);
    }

    /// <summary>
    /// Writes the three callbacks straight onto the present slot and keeps no copy, so they must be
    /// set again after the slot is replaced. A null argument clears that callback.
    /// </summary>
    public virtual void SetInterstitialAdCallback(Action<string>? startEvt, Action<string>? endEvt, Action<string>? clickEvt)
    {
        if (interstitialAd is not { IsDestroyed: false } slot)
            return;
        slot.startPlayCallback = startEvt;
        slot.endPlayCallback = endEvt;
        slot.clickAdCallback = clickEvt;
    }

    public virtual void SetRewardAdCallback(Action<string>? startEvt, Action<string>? endEvt, Action<string>? clickEvt)
    {
        if (rewardAd is not { IsDestroyed: false } slot)
            return;
        slot.startPlayCallback = startEvt;
        slot.endPlayCallback = endEvt;
        slot.clickAdCallback = clickEvt;
    }
}
