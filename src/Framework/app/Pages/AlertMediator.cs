using Engine;

namespace Vek;

/// <summary>Fills the alert page for the last alert notification and answers its buttons.</summary>
public class AlertMediator : GameMediator
{
    public new const string NAME = "AlertMediator";

    public AlertView? view;
    public EnumAlertViewType m_EnumAlertViewType = EnumAlertViewType.KNone;

    public AlertMediator() : this(null) { }

    public AlertMediator(object? viewComponent) : base(NAME, viewComponent) { }

    public override List<string> ListNotificationInterests() =>
        [NotificationConstant.OFFLINE_RECONNECT, NotificationConstant.GAME_WIN];

    public override void HandleNotification(string notificationName, object? body, string? notiType)
    {
        switch (notificationName)
        {
            case NotificationConstant.OFFLINE_RECONNECT:
                m_EnumAlertViewType = EnumAlertViewType.KOfflineReconnect;
                break;
            case NotificationConstant.GAME_WIN:
                m_EnumAlertViewType = EnumAlertViewType.KWin;
                break;
            default:
                return;
        }
        ReFreshUIInfo();
    }

    public override void BindUIEvent()
    {
        ButtonOf(view?.m_btnSure)?.OnClick.AddListener(BtnSureClick);
        ButtonOf(view?.m_btnClose)?.OnClick.AddListener(BtnCloseClick);
        ButtonOf(view?.m_btnCancel)?.OnClick.AddListener(BtnCloseClick);
    }

    public void BtnSureClick()
    {
        if (m_EnumAlertViewType != EnumAlertViewType.KWin)
            UIManager.Instance.CloseUI(UI.s_alertView);
    }

    public void BtnCloseClick()
    {
        if (m_EnumAlertViewType != EnumAlertViewType.KWin)
            return;
        UIManager.Instance.CloseUI(UI.s_alertView);
        if (UI.s_loginView is { } login)
            UIManager.Instance.ShowUI(login, _ => SendNotification(NotificationConstant.STOP_SOCKET_RECONNECT));
    }

    public void ReFreshUIInfo()
    {
        if (view is null)
            return;
        switch (m_EnumAlertViewType)
        {
            case EnumAlertViewType.KWin:
                SetText(view.m_txtTitle, AlertTexts.WIN_TITLE);
                SetText(view.m_txtContent, AlertTexts.WIN_CONTENT);
                SetText(view.m_sureText, AlertTexts.WIN_SURE);
                SetText(view.m_cancelText, AlertTexts.WIN_CANCEL);
                break;
            case EnumAlertViewType.KOfflineReconnect:
                SetText(view.m_txtTitle, AlertTexts.OFFLINE_TITLE);
                SetText(view.m_txtContent, AlertTexts.OFFLINE_CONTENT);
                view.m_btnCancel?.Owner.SetActive(false);
                if (view.m_btnClose is { } close)
                    close.Enabled = false;
                if (view.m_btnSure is { } sure)
                {
                    // The row re-places its children at its next layout; with one button left it centres that one,
                    // which is this same x of 0 in the centred row.
                    var p = sure.Transform.LocalPosition;
                    sure.Transform.LocalPosition = new Vector3(0f, p.y, p.z);
                }
                break;
        }
    }

    private static UiButton? ButtonOf(UiImage? image) => image?.Owner.GetComponent<UiButton>();

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
            text.Text = value;
    }
}
