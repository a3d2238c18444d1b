
namespace Vek;

/// <summary>Shows the text of each toast request and closes the toast page when the newest request's time is up.</summary>
public class ToastMediator : GameMediator
{
    public new const string NAME = "ToastMediator";

    public ToastAttr? m_toastAtt;
    public ToastView? view;

    // One pending close at a time: a newer request replaces it, so an older timer never cuts a later toast short.
    private readonly QoTimer.Handle m_closeHandle = new();

    public ToastMediator() : this(null) { }

    public ToastMediator(object? viewComponent) : base(NAME, viewComponent) { }

    public override List<string> ListNotificationInterests() => [NotificationConstant.TOAST_NOTI];

    public override void HandleNotification(string notificationName, object? body, string? notiType)
    {
        if (notificationName != NotificationConstant.TOAST_NOTI || body is not ToastAttr attr)
            return;
        m_toastAtt = attr;
        if (view?.m_tipText is { } tip)
            tip.Text = attr.text;
        m_closeHandle.Cancel();
        QoTimer.In(attr.showTime, CloseToast, m_closeHandle);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // A page closed some other way (a close-all, say) must not leave its close to the next toast page.
        m_closeHandle.Cancel();
    }

    private static void CloseToast() => UIManager.Instance.CloseUI(UI.s_toastView);
}
