/*
 * Names the ad-related events; each value repeats its constant's name exactly, so a rename means
 * changing both to keep that match.
 */
namespace Game;

public static class AdEvent
{
    public const string LEVEL_RESULT_COIN_AD = "LEVEL_RESULT_COIN_AD";
    public const string FREE_REPLAY_PROGRESS = "FREE_REPLAY_PROGRESS";
    public const string FIRST_LEVEL_FAILED = "FIRST_LEVEL_FAILED";
    public const string FAILED_REPLAY_EVENT = "FAILED_REPLAY_EVENT";
    public const string PASS_LEVEL_EVENT = "PASS_LEVEL_EVENT";
    public const string GET_KEY_AD = "GET_KEY_AD";
}
