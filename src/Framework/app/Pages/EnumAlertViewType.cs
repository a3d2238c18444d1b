namespace Vek;

/// <summary>What the alert page is showing, set by the last alert notification.</summary>
public enum EnumAlertViewType
{
    KOfflineReconnect = 0,
    KWin = 1,
    KNone = 2,
}
