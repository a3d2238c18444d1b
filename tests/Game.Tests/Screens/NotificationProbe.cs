/*
 * Registers a mediator that counts one facade notification, from Listen until Dispose, so it is
 * best held in a using declaration.
 */
using Vek;

namespace Game.Tests.Screens;

// Counts the facade notifications of one name while it is registered.
internal sealed class NotificationProbe : GameMediator, IDisposable
{
    private readonly string m_notification;

    /// <summary>
    /// The mediator's name is built from the notification, so two probes for the same notification
    /// would share one name in the facade.
    /// </summary>
    private NotificationProbe(string notification) : base("NotificationProbe." + notification) => m_notification = notification;

    public int Count { get; private set; }

    public static NotificationProbe Listen(string notification)
    {
        var probe = new NotificationProbe(notification);
        AppFacade.Instance!.RegisterMediator(probe);
        return probe;
    }

    public override List<string> ListNotificationInterests() => [m_notification];

    public override void HandleNotification(string notificationName, object? body, string? notiType) => Count++;

    public void Dispose()
    {
        // Passes over a facade that is already gone or a probe already removed, so disposing twice
        // does nothing more.
        if (AppFacade.Instance?.HasMediator(MediatorName) == true)
            AppFacade.Instance.RemoveMediator(MediatorName);
    }
}
