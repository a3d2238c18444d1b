/*
 * Names notifications for toasts, announcements, server lists, connection and game state; several
 * values differ from their constant's name (TOAST_NOTI is "ToasetNoti"), so a retyped literal
 * would easily miss.
 */
namespace Vek;

public static class NotificationConstant
{
    public const string TOAST_NOTI = "ToasetNoti";
    public const string ANNOUCEMNET_NOTI = "AnnoucementNoti";
    public const string SERVERLIST_SHOW_ALL_DATA_NOTI = "ServerListShowALLDataNoti";
    public const string SERVERLIST_SHOW_RECOMMAND_DATA_NOTI = "ServerListShowRecommandDataNoti";
    public const string SERVERLIST_SHOW_SINGLE_DATA_NOTI = "ServerListShowSingleDataNoti";
    public const string READY_START_GAME = "ReadyStartGame";
    public const string STOP_SOCKET_RECONNECT = "StopSocketReConnect";
    public const string OFFLINE_RECONNECT = "OfflineReconnect";
    public const string GAME_WIN = "GameWin";
}
