namespace Engine;

/// <summary>Haptic feedback of the device; this build has no haptics engine, so every call does nothing.</summary>
public static class Haptics
{
    /// <summary>False: haptic feedback is not available in this build.</summary>
    public static bool IsSupported => false;

    /// <summary>Plays notification feedback (does nothing here).</summary>
    public static void Notification(HapticNotification kind) => _ = kind;

    /// <summary>Plays impact feedback (does nothing here).</summary>
    public static void Impact(HapticImpact strength) => _ = strength;

    /// <summary>Plays selection feedback (does nothing here).</summary>
    public static void Selection() { }
}
