using Engine;
using Vek;

namespace Game;

/// <summary>The game's alert page: the win and offline kinds; after a win, close or cancel goes back to the home page.</summary>
public class AlertMediator : GameMediator
{
    public const string NameMediator = "AlertMediator";

    public AlertView? view;
    public EnumAlertViewType m_EnumAlertViewType = EnumAlertViewType.KNone;

    public AlertMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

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
        ButtonOf(view?.btnSure)?.OnClick.AddListener(BtnSureClick);
        ButtonOf(view?.btnClose)?.OnClick.AddListener(BtnCloseClick);
        ButtonOf(view?.btnCancel)?.OnClick.AddListener(BtnCloseClick);
    }

    public void ReFreshUIInfo()
    {
        if (view is null)
            return;
        switch (m_EnumAlertViewType)
        {
            case EnumAlertViewType.KWin:
                SetText(view.txtTitle, AlertTexts.WIN_TITLE);
                SetText(view.txtContent, AlertTexts.WIN_CONTENT);
                SetText(view.sureText, AlertTexts.WIN_SURE);
                SetText(view.cancelText, AlertTexts.WIN_CANCEL);
                break;
            case EnumAlertViewType.KOfflineReconnect:
                SetText(view.txtTitle, AlertTexts.OFFLINE_TITLE);
                SetText(view.txtContent, AlertTexts.OFFLINE_CONTENT);
                view.btnCancel?.Owner.SetActive(false);
                if (view.btnClose is { } close)
                    close.Enabled = false;
                if (view.btnSure is { } sure)
                {
                    var p = sure.Transform.LocalPosition;
                    sure.Transform.LocalPosition = new Vector3(0f, p.y, p.z);
                }
                break;
        }
    }

    public void BtnSureClick()
    {
        GameData.AudioEffectButton();
        if (m_EnumAlertViewType != EnumAlertViewType.KWin)
            UIManager.Instance.CloseUI(UI.s_alertView);
    }

    public void BtnCloseClick()
    {
        GameData.AudioEffectButton();
        if (m_EnumAlertViewType != EnumAlertViewType.KWin)
            return;
        UIManager.Instance.CloseUI(UI.s_alertView);
        UIManager.Instance.ShowUI(BaseLoginMediator.s_view, _ => SendNotification(NotificationConstant.STOP_SOCKET_RECONNECT), null, true);
    }

    private static UiButton? ButtonOf(UiImage? image) => image?.Owner.GetComponent<UiButton>();

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
            text.Text = value;
    }
}
