namespace Vek;

/// <summary>"checkUpdateFinish": hands the resource-list address to the update center.</summary>
public class FinishVersionUpdateCommand : Mvc.Command
{
    public override void Execute(string notificationName, object? body, string? notiType) =>
        ((VersionUpdateProxy)Facade.RetrieveProxy(VersionUpdateProxy.NAME)).ConnectToServerByVersion();
}
