/*
 * Facade.RegisterMediator files the object under its name and under each notification it lists,
 * then calls OnRegister; sending such a notification reaches HandleNotification through those
 * lists.
 */
namespace Mvc;

/// <summary>Base of screen controllers: hears the notifications it lists and talks back through the facade.</summary>
public class Mediator
{
    public const string NAME = "Mediator";

    public string MediatorName;
    public object? ViewComponent;

    public Mediator(string mediatorName, object? viewComponent)
    {
        MediatorName = mediatorName;
        ViewComponent = viewComponent;
    }

    public Facade Facade => Facade.Instance;

    public void SendNotification(string notificationName, object? body = null, string? notiType = null) =>
        Facade.Instance.SendNotification(notificationName, body, notiType);

    public virtual void HandleNotification(string notificationName, object? body, string? notiType) { }

    /// <summary>
    /// Read at registration and again at removal, so both calls must give the same names: one
    /// missing at removal leaves this mediator listed and still notified.
    /// </summary>
    public virtual List<string> ListNotificationInterests() => new();

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
