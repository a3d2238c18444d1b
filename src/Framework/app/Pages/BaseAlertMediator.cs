using Engine;

namespace Vek;

/// <summary>The alert page's behaviour over any view on the alert template: the kind follows the last alert
/// notification, the texts follow the kind, and the buttons close as the kind says.</summary>
public class BaseAlertMediator<TView> : GameMediator where TView : AlertView
{
    public TView? view;
    public EnumAlertViewType m_EnumAlertViewType = EnumAlertViewType.KNone;

    public BaseAlertMediator(string mediatorName, object? viewComponent) : base(mediatorName, viewComponent) { }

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
        OnButtonTap();
        if (m_EnumAlertViewType != EnumAlertViewType.KWin)
            UIManager.Instance.CloseUI(UI.s_alertView);
    }

    public void BtnCloseClick()
    {
        OnButtonTap();
        if (m_EnumAlertViewType != EnumAlertViewType.KWin)
            return;
        UIManager.Instance.CloseUI(UI.s_alertView);
        ShowPageAfterWin();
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

    /// <summary>Runs first on every button tap, whatever the kind; the framework's page has no feedback of its own.</summary>
    protected virtual void OnButtonTap() { }

    /// <summary>What the close or cancel button opens once a win's alert is closed: the login page, when one is set.</summary>
    protected virtual void ShowPageAfterWin()
    {
        if (UI.s_loginView is { } login)
            UIManager.Instance.ShowUI(login, _ => SendStopReconnect());
    }

    /// <summary>Tells the socket to stop reconnecting, once the page opened after a win is up.</summary>
    protected void SendStopReconnect() => SendNotification(NotificationConstant.STOP_SOCKET_RECONNECT);

    private static UiButton? ButtonOf(UiImage? image) => image?.Owner.GetComponent<UiButton>();

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
            text.Text = value;
    }
}
