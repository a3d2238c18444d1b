/*
 * Holds request paths that start with a slash, because BackendAddress stores its base without a
 * trailing one. A path ending in "gamekey=" takes the key's value directly after it, while one
 * ending in "?" still needs whole name=value pairs.
 */
namespace Vek;

/// <summary>Back-end request paths, each appended to the base address.</summary>
public static class UpdateInfo
{
    public const string VERSION_UPDATE_URL = "/api/game/version?gamekey=";
    public const string CONFIG_UPDATE_URL = "/api/game/config?gamekey=";
    public const string SERVER_URL = "/api/game/server?gamekey=";
    public const string ANNOUNCEMENET_URL = "/api/game/note?gamekey=";
    public const string ACCOUNT_LOGIN_URL = "/api/game/login?";
    public const string SEVERS_ALREADY_LOGINED = "/api/game/account_data/get?";
    public const string SERVER_TO_LOGIN = "/api/game/account_data/append?";
    public const string SWITCH_URL = "/api/game/switch?gamekey=";
    public const string AD_URL = "/api/game/gamekey/ad?gamekey=";
}
