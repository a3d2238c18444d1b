#pragma warning disable CA1050 // Called by its bare name from gameplay, like ShakeMgr.
/// <summary>Haptic feedback kinds that <see cref="ShakeMgr.Taptic"/> forwards to the haptics module.</summary>
public enum Feedback
{
    NotificationSuccess = 0,
    NotificationWarning = 1,
    NorificationError = 2,
    ImpactLight = 3,
    ImpactMedium = 4,
    ImpactHeavy = 5,
    Selection = 6,
}
