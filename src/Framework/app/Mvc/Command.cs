namespace Mvc;

/// <summary>An action bound to one notification name; one instance serves every notification of that name.</summary>
public class Command
{
    public Facade Facade => Facade.Instance;

    public void SendNotification(string notificationName, object? body = null, string? notiType = null) =>
        Facade.Instance.SendNotification(notificationName, body, notiType);

    public virtual void Execute(string notificationName, object? body, string? notiType) { }
}
