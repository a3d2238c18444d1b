namespace Vek;

/// <summary>The mask behind a page: none, dimming, dimming and tap-to-close, or invisible and tap-to-close.</summary>
public enum EnumMaskStatus
{
    kNone = 0,
    kOnlyShow = 1,
    kTouchClose = 2,
    kTouchCloseAlpha = 3,
}
