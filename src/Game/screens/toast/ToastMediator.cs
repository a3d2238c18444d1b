using Vek;

namespace Game;

/// <summary>The game's toast page: shows each toast's text and closes the toast page when the newest one's time is up.</summary>
public class ToastMediator : GameMediator
{
    public const string NameMediator = "ToastMediator";

    public ToastAttr? m_toastAtt;
    public ToastView? view;

    // One pending close: a later toast replaces it, so an earlier timer cannot cut the later toast short.
    private readonly QoTimer.Handle m_closeHandle = new();

    public ToastMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [NotificationConstant.TOAST_NOTI];

    public override void HandleNotification(string notificationName, object? body, string? notiType)
    {
        if (notificationName != NotificationConstant.TOAST_NOTI || body is not Vek.ToastAttr attr)
            return;
        m_toastAtt = attr as ToastAttr ?? new ToastAttr(attr.text, attr.showTime);
        if (view?.tipText is { } tip)
            tip.Text = m_toastAtt.text;
        m_closeHandle.Cancel();
        QoTimer.In(m_toastAtt.showTime, CloseToast, m_closeHandle);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        m_closeHandle.Cancel();
    }

    private static void CloseToast() => UIManager.Instance.CloseUI(UI.s_toastView);
}
