/*
 * Turns game events into back-end records by two paths. The fan-out's RecordToLampwick leaves the
 * action and module ids to AnalysisMgr, which looks them up by class name and case. The static
 * helpers name their own ids and go through Send to SendDataToServer, without the toggle and phone
 * test of the first path. LevelId is shared state: GameData.GetConfigId writes it, so a level must
 * be chosen before its records are sent for "parame" to match.
 */
using System.Globalization;
using Engine;
using Vek;

/// <summary>
/// The back end's sink of the fan-out: ready at once, forwards class-based records to <see cref="AnalysisMgr"/> on
/// phones, answers whether levels are drawn at random, and offers ready-made records.
/// </summary>
public class LampwickAnalysis : BaseAnalysis
{
    /// <summary>
    /// Random is also what GameData.GetConfigId assumes when no hub exists.
    /// </summary>
    public LevelRandomType IsRandomLevel = LevelRandomType.kRandom;

    /// <summary>The level id last chosen; replaces the "parame" level of the ready-made records when above 0.</summary>
    public static int LevelId;

    /// <summary>
    /// Zero makes Level fall back to the caller's text again.
    /// </summary>
    static LampwickAnalysis() => StaticResets.Register(static () => LevelId = 0);

    /// <summary>
    /// Nothing is awaited, so the sink counts as ready within the call; a second Init would count
    /// it twice.
    /// </summary>
    public override void Init() => AnalysisManager.s_initCompleteCnt += 1;

    public override void Track(string evt)
    {
    }

    public override void TrackWithArgs(string evt, Dictionary<string, object?>? args)
    {
    }

    public override void LevelStart(int level, Dictionary<string, object?>? args)
    {
    }

    public override void LevelComplete(int level, Dictionary<string, object?>? args)
    {
    }

    public override void LevelFailed(int level, Dictionary<string, object?>? args)
    {
    }

    public override void RewardVideoEnd(Dictionary<string, object?>? args)
    {
    }

    public override void TkUser(string method, Dictionary<string, object?>? args)
    {
    }

    /// <summary>
    /// AnalysisMgr copies only "parama" to "paramd" from args, and a class and case it does not
    /// know is posted without action and module ids.
    /// </summary>
    public override void RecordToLampwick(string className, int sameClassType, Dictionary<string, object?>? args)
    {
        if (toggle && GameUtil.IsMobile())
            AnalysisMgr.Instance.RecordDataToServer(className, sameClassType, args);
    }

    public static void LoginInit() => Send("1005", "1000");

    /// <summary>
    /// With LevelId 7 and bigLv "12", "parama" is "12" and "parame" is "7"; with LevelId 0 both are
    /// "12".
    /// </summary>
    public static void LoginClick(string bigLv, string smaLv) =>
        Send("1006", "1000", ("parama", bigLv), ("paramb", smaLv), ("parame", Level(bigLv)));

    public static void StartLevel(string bigLv, string smaLv) =>
        Send("30001", "30000", ("parama", bigLv), ("paramb", smaLv), ("paramc", "1"), ("parame", Level(bigLv)));

    public static void FinishLevel(string bigLv, string smaLv, string success) =>
        Send("30002", "30000", ("parama", bigLv), ("paramb", smaLv), ("paramc", success), ("parame", Level(bigLv)));

    public static void AdRewardIn(string bigLv, string smaLv, string pageType, string btnType) =>
        Send("2001", "2000", ("parama", bigLv), ("paramb", smaLv), ("paramd", pageType), ("parame", Level(bigLv)));

    /// <summary>
    /// Page and button share one field: "shop" and "free" are sent as "shop-free".
    /// </summary>
    public static void AdRewardClick(string bigLv, string smaLv, string pageType, string btnType) =>
        Send("2002", "2000", ("parama", bigLv), ("paramb", smaLv), ("paramd", pageType + "-" + btnType), ("parame", Level(bigLv)));

    /// <summary>
    /// Here "parame" carries the button type, not the level.
    /// </summary>
    public static void ZVKRewardAdDone(string bigLv, string smaLv, string pageType, string btnType)
    {
        ConsoleLog.Info("插屏广告 " + pageType + "播放结束");
        Send("2004", "2000", ("parama", bigLv), ("paramb", smaLv), ("paramc", "1"), ("paramd", pageType), ("parame", btnType));
    }

    public static void ZVKInterstitialAdDone(string bigLv, string smaLv, string pageType, string btnType)
    {
        ConsoleLog.Info("插屏广告 " + pageType + "播放结束");
        Send("2005", "2000", ("parama", bigLv), ("paramb", smaLv), ("paramc", "1"), ("paramd", pageType), ("parame", btnType));
    }

    public static void InMinorSystem(string systemID, string wall, string floor, string interior) =>
        Send("6001", "6000", ("parama", systemID), ("paramb", wall), ("paramc", floor), ("paramd", interior));

    private static string Level(string bigLv) => LevelId > 0 ? LevelId.ToString(CultureInfo.InvariantCulture) : bigLv;

    /// <summary>
    /// The indexer lets a later field replace an earlier one of the same key, ids included.
    /// </summary>
    private static void Send(string actionId, string moduleId, params (string Key, string Value)[] fields)
    {
        var record = new Dictionary<string, string> { ["actionId"] = actionId, ["moduleId"] = moduleId };
        foreach (var (key, value) in fields)
            record[key] = value;
        AnalysisMgr.Instance.SendDataToServer(record);
    }
}
