using Engine;

namespace Vek;

/// <summary>Start-up: straight into the game without internet, else through the game-configuration request.</summary>
public class StartUpCommand : Mvc.Command
{
    public override void Execute(string notificationName, object? body, string? notiType)
    {
        if (AppInfo.Reachability == ReachabilityKind.NotReachable)
            AppFacade.Instance!.SendNotification(AppFacade.ENTER_GAME);
        else
            AppFacade.Instance!.SendNotification(AppFacade.GAME_CONFIG_REQUEST);
    }
}
