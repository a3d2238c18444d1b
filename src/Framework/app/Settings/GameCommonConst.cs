/*
 * Names game and level events as camel-case strings; the text is matched as spelled,
 * "levelFialedEvent" included, so refer to the constant and don't retype it.
 */
namespace Game;

public static class CommonConst
{
    public const string START_GAME = "startGame";
    public const string RESULT_VIEW_CALLBACK = "resultViewCallback";
    public const string RESET_LEVEL_VIEW = "resetLevelView";
    public const string RESET_CUR_PROGRESS = "resetCurProgress";
    public const string RESET_SPINE_ANI = "resetSpineAni";
    public const string LEVEL_FIALED_EVENT = "levelFialedEvent";
    public const string CLEAR_SOUND_EFFECT = "clearSoundEffect";
    public const string SELECT_RIGHT_EVENT = "selectRightEvent";
}
