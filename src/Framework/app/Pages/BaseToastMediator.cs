namespace Vek;

/// <summary>The toast page's behaviour over any view on the toast template: shows the text of each toast request and
/// closes the toast page when the newest request's time is up.</summary>
public class BaseToastMediator<TView, TRecord> : GameMediator
    where TView : ToastView
    where TRecord : ToastAttr, new()
{
    public TRecord? m_toastAtt;
    public TView? view;

    // One pending close at a time: a newer request replaces it, so an older timer never cuts a later toast short.
    private readonly QoTimer.Handle m_closeHandle = new();

    public BaseToastMediator(string mediatorName, object? viewComponent) : base(mediatorName, viewComponent) { }

    public override List<string> ListNotificationInterests() => [NotificationConstant.TOAST_NOTI];

    public override void HandleNotification(string notificationName, object? body, string? notiType)
    {
        if (notificationName != NotificationConstant.TOAST_NOTI || body is not ToastAttr attr)
            return;
        // Any toast record is shown; one of another record type is kept as this page's own.
        var record = attr as TRecord ?? new TRecord { text = attr.text, showTime = attr.showTime };
        m_toastAtt = record;
        if (view?.m_tipText is { } tip)
            tip.Text = record.text;
        m_closeHandle.Cancel();
        QoTimer.In(record.showTime, CloseToast, m_closeHandle);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // A page closed some other way (a close-all, say) must not leave its close to the next toast page.
        m_closeHandle.Cancel();
    }

    private static void CloseToast() => UIManager.Instance.CloseUI(UI.s_toastView);
}
