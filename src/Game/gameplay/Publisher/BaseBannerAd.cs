using Engine;

/// <summary>The banner slot of an ad provider: an adapter for an ad network.</summary>
public abstract class BaseBannerAd : Component
{
    public bool toggle = true;

    public string adId = "";

    public abstract void Init();

    public abstract void ShowBannerAd(bool visible, string tag);

    public abstract void LoadBannerAd(string tag);
}
