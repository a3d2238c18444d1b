namespace Engine;

/// <summary>Kinds of notification feedback for <see cref="Haptics.Notification"/>.</summary>
public enum HapticNotification
{
    /// <summary>Something succeeded.</summary>
    Success = 0,

    /// <summary>Something needs attention.</summary>
    Warning = 1,

    /// <summary>Something failed.</summary>
    Error = 2,
}
