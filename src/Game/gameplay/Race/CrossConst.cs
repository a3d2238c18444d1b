/// <summary>Event ids of the cross-context bus.</summary>
public static class CrossConst
{
    /// <summary>
    /// The values here are string ids matched by their text, so two constants with equal text would
    /// name the same event.
    /// </summary>
    public const string SOUND_MUTE_VALUE = "SoundMuteValue";
    public const string SET_CHANNEL = "SetChannel";
    public const string SET_ANALYSIS_HTTP = "SetAnalysisHttp";
    public const string SET_DIALOG_DATA = "SetDialogData";
    public const string IS_SHOW_DIALOG = "isShowDialog";
    /// <summary>
    /// LevelMgr publishes this when the delay after the show's verdict runs out, with 1 if no rival
    /// outscored the player and 0 otherwise.
    /// </summary>
    public const string OPEN_RESULT = "OpenResult";
    public const string UPDATE_PROGRESS_RESULT = "UpdateProgressResult";
    public const string PAUSE_GAME = "PauseGame";
    public const string RESUME_GAME = "ResumeGame";
    public const string PLAY_AUDIO = "PlayAudio";
    public const string LEVEL_START = "LevelStart";
    public const string GAIN_PROPS_COIN = "GainPropsCoin";
    public const string CLOTHES_SCORE = "ClothesScore";
    public const string SHOW_NEXT = "ShowNext";
}
