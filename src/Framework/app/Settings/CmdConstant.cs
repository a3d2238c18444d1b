/*
 * Gives senders and listeners one shared spelling for the notification names of login, server
 * lists, update, download, unzip and play. The text often differs from the constant's name
 * (START_SERVERS_LISTS_REQUEST is "StartRequestServersLists", RELEASEING is "releasing"), so refer
 * to the constant and don't retype the string. Each value here is distinct, and a new one must be
 * too, or two notifications could not be told apart. Constants are copied into the assemblies that
 * use them at compile time, so rebuild those after changing a value.
 */
namespace Vek;

/// <summary>Notification names.</summary>
public static class CmdConstant
{
    public const string androidBack = "AndroidBack";
    public const string loginGameServerOK = "loginGameServerOK";
    public const string loginGameServerError = "loginGameServerError";
    public const string ANNOUCEMENT_REQUEST = "AnnouncementRequest";
    public const string START_SERVERS_LISTS_REQUEST = "StartRequestServersLists";
    public const string STOP_SERVERS_LISTS_REQUEST = "StopRequestServersLists";
    public const string START_GAME_CONFIG_REQUEST = "GameConfigRequest";
    public const string START_RELEASE = "startRelease";
    public const string FINISH_RELEASE = "finishRelease";
    public const string RELEASEING = "releasing";
    public const string START_CHECK_UPDATE = "startCheckUpdate";
    public const string CHECK_UPDATE_FINISH = "checkUpdateFinish";
    public const string START_DOWNLOAD_META = "startDownloadMeta";
    public const string META_DOWNLOAD_FINISH = "metaDownloadFinish";
    public const string ENTER_GAME = "enterGame";
    public const string START_DOWNLOAD = "startDownload";
    public const string KEEP_DOWNLOAD = "keepDownload";
    public const string DOWNLOAD_SINGLE_PROGRESS = "downloadSingleProgress";
    public const string DOWNLOAD_FINISH = "downloadFinish";
    public const string START_UNZIP = "startUnzip";
    public const string KEEP_UNZIP = "keepUnzip";
    public const string UNZIP_SINGLE_PROGRESS = "unzipSingleProgress";
    public const string UNZIP_FINISH = "unzipFinish";
    public const string DESTROY_ITEM = "destroyItem";
    public const string ADD_SCORE = "addScore";
    public const string LIMIT_CHANGE = "limitChange";
    public const string SPAWN_AI_ENEMY = "spawnAiEnemy";
    public const string SPAWN_HERO = "spawnHero";
}
