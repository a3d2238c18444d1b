namespace Vek;

/// <summary>Notification kinds of <see cref="TapticMgr.Notification"/>.</summary>
public enum NotificationFeedback
{
    Success = 0,
    Warning = 1,
    Error = 2,
}
