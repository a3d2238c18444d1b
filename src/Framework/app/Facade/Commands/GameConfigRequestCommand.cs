namespace Vek;

/// <summary>The game-configuration request; this game has no remote configuration, so it enters the game.</summary>
public class GameConfigRequestCommand : Mvc.Command
{
    public override void Execute(string notificationName, object? body, string? notiType) =>
        SendNotification(AppFacade.ENTER_GAME);
}
