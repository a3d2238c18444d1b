using Engine;

namespace Vek;

/// <summary>Haptics front; this build has no haptics engine, so every call does nothing.</summary>
public static class TapticMgr
{
    // Lets tests see which call a feedback kind reached; nothing in the game listens.
    internal static Action<string>? s_observer;

    static TapticMgr() => StaticResets.Register(static () => s_observer = null);

    public static void Notification(NotificationFeedback feedback)
    {
        s_observer?.Invoke("Notification(" + feedback + ")");
        Haptics.Notification((HapticNotification)(int)feedback);
    }

    public static void Impact(ImpactFeedback feedback)
    {
        s_observer?.Invoke("Impact(" + feedback + ")");
        Haptics.Impact((HapticImpact)(int)feedback);
    }

    public static void Selection()
    {
        s_observer?.Invoke("Selection()");
        Haptics.Selection();
    }

    /// <summary>False: there is no haptics support in this build.</summary>
    public static bool IsSupport() => Haptics.IsSupported;
}
