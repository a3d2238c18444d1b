/*
 * Looks the proxy up by name through the facade, so it must be registered before this command
 * runs.
 */
namespace Vek;

/// <summary>"startCheckUpdate": starts the version query.</summary>
public class StartCheckUpdateCommand : Mvc.Command
{
    public override void Execute(string notificationName, object? body, string? notiType) =>
        ((VersionUpdateProxy)Facade.RetrieveProxy(VersionUpdateProxy.NAME)).ConnectToServer();
}
