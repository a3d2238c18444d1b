using Engine;
using Vek;

namespace Game;

/// <summary>Shows short messages on the framework's toast page.</summary>
public static class UIUtility
{
    /// <summary>Real seconds between two accepted toasts; a toast inside the gap is dropped, not queued.</summary>
    public const float Gap = 1.5f;

    /// <summary>Real time since start-up at which the last toast was accepted.</summary>
    public static float m_Time;

    static UIUtility() => StaticResets.Register(() => m_Time = 0f);

    /// <summary>Shows the text for the given seconds; an empty text, or one within the gap after the last, is dropped.</summary>
    public static void ShowToast(string? text, float closeTime)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var now = Clock.RealTimeSinceStartup;
        if (now - m_Time < Gap)
            return;
        m_Time = now;
        var record = new ToastAttr(text, closeTime);
        UIManager.Instance.ShowUI(UI.s_toastView, _ => AppFacade.Instance?.SendNotification(NotificationConstant.TOAST_NOTI, record), null, true);
    }
}
