/*
 * Sets up what the facade needs for start-up and sends the notification that begins it. The base
 * constructor calls the two Initialize overrides, so the proxies and commands are in place before
 * StartUp can be called on the instance.
 */
namespace Vek;

public partial class AppFacade
{
    public const string STARTUP = "AppFacade.StartUp";
    public const string GAME_CONFIG_REQUEST = "GameConfigRequest";
    public const string START_CHECK_UPDATE = "startCheckUpdate";
    public const string CHECK_UPDATE_FINISH = "checkUpdateFinish";
    public const string ENTER_GAME = "enterGame";

    /// <summary>Sends the start-up notification; its command decides how the game is entered.</summary>
    public void StartUp() => SendNotification(STARTUP);

    protected override void InitializeModel()
    {
        RegisterProxy(new VersionUpdateProxy());
        RegisterProxy(new SettingProxy());
    }

    protected override void InitializeController()
    {
        // Runs for each facade built, so the one made by ResetForTests records a new begin time.
        TimeData.Instance().RecordBeginTime();
        // Copied once per facade; a later change to GAMEKEY does not reach RequestCore.
        RequestCore.REQUEST_GAMEKEY = AppIniter.GAMEKEY;
        RequestCore.REQUEST_SERVER_FLAG_ID = "10000";
        RequestCore.PRODUCT_ID = 10000;
        RegisterCommand(STARTUP, new StartUpCommand());
        RegisterCommand(GAME_CONFIG_REQUEST, new GameConfigRequestCommand());
        RegisterCommand(START_CHECK_UPDATE, new StartCheckUpdateCommand());
        RegisterCommand(CHECK_UPDATE_FINISH, new FinishVersionUpdateCommand());
        RegisterCommand(ENTER_GAME, new EnterGameCommand());
    }
}
