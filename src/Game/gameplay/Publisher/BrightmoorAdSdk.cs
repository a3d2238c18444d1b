using Vek;

/// <summary>Another publisher edition's ad adapter; every operation is empty and nothing calls it.</summary>
public class BrightmoorAdSdk : Singleton<BrightmoorAdSdk>
{
    public void ShowInterstitialAd(string location)
    {
    }

    /// <summary>Never calls <paramref name="callback"/>.</summary>
    public void ShowRVAd(string location, Action<bool>? callback)
    {
    }

    public bool IsRVReady() => false;
}
