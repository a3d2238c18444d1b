using System.Globalization;
using Engine;
using Vek;

/// <summary>
/// The game's one entry to advertisements: forwards to the provider <see cref="adSdk"/> and paces interstitials by
/// level and by game time. Every request that is turned down, or has no provider, runs its close callback once with "".
/// </summary>
public class AdManager : Component
{
    public AdSdk? adSdk;

    /// <summary>Minimum seconds between interstitials under time pacing.</summary>
    public float interstitialTime = 15f;

    /// <summary>Level gap between interstitials; below 1 switches to time pacing.</summary>
    public int interstitialNum = 2;

    /// <summary>Game time of the last reset of the interstitial clock.</summary>
    [NotSaved]
    public float m_recordTime;

    /// <summary>First level on which interstitials may show.</summary>
    public int startLv;

    private AdSdk? Provider => adSdk is { IsDestroyed: false } ? adSdk : null;

    public void Init() => Provider?.Init();

    public void LoadBanner(string tag) => Provider?.BannerLoaded(tag);

    public void ShowBanner(bool visible, string tag) => Provider?.ShowBanner(visible, tag);

    public void LoadInterstitialAd(Action<string>? loadSuccessCallback, string tag) => Provider?.InterstitialLoaded(loadSuccessCallback, tag);

    public void LoadRewardAd(Action<string>? loadSuccessCallback, string tag) => Provider?.RewardedLoaded(loadSuccessCallback, tag);

    public void ShowInterstitialAd(Action<string>? closeAdCallback, string tag)
    {
        if (Provider is { } provider)
            provider.ShowInterstitialAd(closeAdCallback, tag);
        else
            closeAdCallback?.Invoke("");
    }

    public void ShowRewardAd(Action<string>? closeAdCallback, string tag)
    {
        if (Provider is { } provider)
            provider.ShowRewardAd(closeAdCallback, tag);
        else
            closeAdCallback?.Invoke("");
    }

    public bool InterstitialIsLoaded(string tag) => Provider?.InterstitialIsLoaded(tag) ?? false;

    public bool RewardedIsLoaded(string tag) => Provider?.RewardedIsLoaded(tag) ?? false;

    /// <summary>Shows an interstitial on levels <see cref="startLv"/>, + <see cref="interstitialNum"/>, …, or by time when the gap is below 1.</summary>
    public void ShowInterstitialAdByLimit(Action<string>? closeAdCallback, int level, string tag)
    {
        if (Provider is not null && InterstitialIsLoaded(tag) && level >= startLv)
        {
            if (interstitialNum < 1)
            {
                ShowInterstitialAdByTime(closeAdCallback, "");
                return;
            }
            if ((level - startLv) % interstitialNum == 0)
            {
                ShowInterstitialAd(closeAdCallback, tag);
                return;
            }
        }
        closeAdCallback?.Invoke("");
    }

    /// <summary>Shows an interstitial when more than <see cref="interstitialTime"/> seconds of game time passed since <see cref="RecordInterAdTime"/>.</summary>
    public void ShowInterstitialAdByTime(Action<string>? closeAdCallback, string tag)
    {
        if (Clock.Time - m_recordTime > interstitialTime && InterstitialIsLoaded(tag))
            ShowInterstitialAd(closeAdCallback, tag);
        else
            closeAdCallback?.Invoke("");
    }

    public void RecordInterAdTime()
    {
        var now = Clock.Time;
        Log.ZOR("===AAA重置插屏广告时间  " + now.ToString(CultureInfo.InvariantCulture));
        m_recordTime = now;
    }

    public void SetInterstitialAdCallback(Action<string>? startEvt, Action<string>? endEvt, Action<string>? clickEvt) =>
        Provider?.SetInterstitialAdCallback(startEvt, endEvt, clickEvt);

    public void SetRewardAdCallback(Action<string>? startEvt, Action<string>? endEvt, Action<string>? clickEvt) =>
        Provider?.SetRewardAdCallback(startEvt, endEvt, clickEvt);
}
