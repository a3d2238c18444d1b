/*
 * The facade keys each proxy by name, throws on a duplicate, and calls OnRegister once the proxy
 * can be retrieved and OnRemove once it no longer can.
 */
namespace Mvc;

/// <summary>Base of data holders, registered with the facade by name.</summary>
public class Proxy
{
    public const string NAME = "Proxy";

    /// <summary>
    /// Changing this after registration leaves the facade's entry under the old name.
    /// </summary>
    public string ProxyName;
    public object? Data;

    public Proxy(string proxyName, object? data)
    {
        ProxyName = proxyName;
        Data = data;
    }

    public Facade Facade => Facade.Instance;

    public void SendNotification(string notificationName, object? body = null, string? notiType = null) =>
        Facade.Instance.SendNotification(notificationName, body, notiType);

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
