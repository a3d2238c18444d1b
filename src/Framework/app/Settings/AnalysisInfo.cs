/*
 * Names the analytics events and the channel, and builds the upload address from
 * BackendAddress.BaseUrl on each read, so a later Set is seen.
 */
namespace Vek;

public static class AnalysisInfo
{
    public const string EVT_START_LV = "event_start_level";
    public const string EVT_PASS_LV = "event_pass_level";
    public const string EVT_FAILED_LV = "event_failed_level";
    public const string CHANNEL = "1";

    public static string ANALYSIS_URL => BackendAddress.BaseUrl + "/api/game/analysis/create";
}
