namespace Vek;

/// <summary>The update page's mediator: binds the bar and the percentage of its view to the update's events.</summary>
public class UpdateMediator : UpdateBaseMediator
{
    public static readonly string NameMediator = "UpdateMediator";

#pragma warning disable CA1051, IDE1006 // Set by the view before registration, as every page does.
    public UpdateView? view;
#pragma warning restore CA1051, IDE1006

    public UpdateMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override List<string> ListNotificationInterests() => [];

    public override void BindUIData() => BaseBindUIEvent(view?.m_img_fr_light, view?.m_txt_jd, UI.s_loginView, null);
}
