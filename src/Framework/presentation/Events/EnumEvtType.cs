namespace Vek;

/// <summary>What a timed effect event does.</summary>
public enum EnumEvtType
{
    kTrans = 0,
    kFX = 1,
    kStopFrame = 2,
    kShakeScreen = 3,
    kAtkEvt = 4,
}
