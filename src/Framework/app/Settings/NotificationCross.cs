/*
 * Names cross-context events; SettingProxy publishes SOUND_MUTE_VALUE through CrossCtxEvtManager
 * with a bool that is true when the music is muted.
 */
namespace Vek;

/// <summary>Cross-context event ids.</summary>
public static class NotificationCross
{
    public const string SOUND_MUTE_VALUE = "SoundMuteValue";
    public const string SET_CHANNEL = "SetChannel";
    public const string SET_ANALYSIS_HTTP = "SetAnalysisHttp";
    public const string SET_DIALOG_DATA = "SetDialogData";
    public const string IS_SHOW_DIALOG = "isShowDialog";
}
