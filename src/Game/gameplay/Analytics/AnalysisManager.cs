/*
 * Reports game events to a list of sinks and tracks the current mission and the numbered step
 * inside it. StartMission stores and saves the mission, the mini-level calls count and report its
 * steps, and FinishMission or FailMission reports the end with the fields kept from the start.
 * Optional missions use the same step counter under their own event names, and a VIP level holds
 * back the regular mini-level reports. The step counter, step name and VIP state are static and so
 * shared between instances. Starts must come before finishes, which read what the start stored.
 */
using System.Globalization;
using Engine;
using Vek;

/// <summary>
/// Hands every report to each sink of <see cref="analysesList"/> in list order (empty entries skipped) and keeps the
/// mission bookkeeping the reports carry.
/// </summary>
public class AnalysisManager : Component
{
    public const string MISSION_KEY = "vrk_mission_id";
    /// <summary>
    /// Filled in with the mission id, so mission 7 uses "MissionStartType_7"; a stored 1 means it
    /// has been started before.
    /// </summary>
    public const string MISSION_START_TYPE_KEY = "MissionStartType_{0}";

    // Written by the saved player data; only read here.
    private const string CurCurrencyKey = "curCurrency";

    public const string MISSION_NEW = "new";
    public const string MISSION_RETRY = "retry";

    public List<BaseAnalysis?> analysesList = [];

    /// <summary>
    /// The callback puts the static fields back to the values their initialisers give, so a changed
    /// initialiser or a new static field must be matched here.
    /// </summary>
    static AnalysisManager() => StaticResets.Register(static () =>
    {
        s_initCompleteCnt = 0;
        s_miniMissionId = 1;
        s_miniMissionName = "step";
        s_vipId = 0;
        s_isVipLevel = false;
        s_levelName = null;
        s_levelType = null;
    });

    /// <summary>Sinks that have reported ready; only grows.</summary>
    public static int s_initCompleteCnt;

    /// <summary>
    /// Number of the current step, shared by regular and optional missions. Both kinds of mission
    /// start set it to 0, so the first mini level that follows becomes 1.
    /// </summary>
    public static int s_miniMissionId = 1;
    public static string s_miniMissionName = "step";
    public static int s_vipId;
    /// <summary>
    /// While true, StartMiniLevel and FinishMiniLevel send nothing; the optional variants do not
    /// look at it.
    /// </summary>
    public static bool s_isVipLevel;
    public static string? s_levelName;
    public static string? s_levelType;

    [NotSaved]
    public int m_missionId;

    [NotSaved]
    public string? m_missionStartedType;

    /// <summary>
    /// Kept from StartMission's arguments for the reports that end the mission.
    /// </summary>
    [NotSaved]
    public string? m_missionName;

    /// <summary>
    /// Highest step counted since the mission began; a step started below it is reported as a
    /// replay.
    /// </summary>
    [NotSaved]
    public int _miniMissionIdMax;

    /// <summary>
    /// Set when a step starts, so that its finish report carries the same type.
    /// </summary>
    [NotSaved]
    public string _miniMissionStartType = "";

    public int MissionId
    {
        get
        {
            // Falls back to the saved id until a positive one is known. With nothing saved the
            // result is 0 and the next read asks the preferences again.
            if (m_missionId <= 0)
                m_missionId = Prefs.GetInt(MISSION_KEY, 0);
            return m_missionId;
        }
    }

    public int LastMissionId => MissionId;

    public int MiniMissionId
    {
        get => s_miniMissionId;
        set => s_miniMissionId = value;
    }

    public string MiniMissionName => s_miniMissionName;

    public int VipId => s_vipId;

    public void Init() => Each(s => s.Init());

    public void TrackEvt(string evt) => Each(s => s.Track(evt));

    public void TrackWithArgs(string evt, Dictionary<string, object?>? args) => Each(s => s.TrackWithArgs(evt, args));

    public void LevelStart(int level, Dictionary<string, object?>? args) => Each(s => s.LevelStart(level, args));

    public void LevelComplete(int level, Dictionary<string, object?>? args) => Each(s => s.LevelComplete(level, args));

    public void LevelFailed(int level, Dictionary<string, object?>? args) => Each(s => s.LevelFailed(level, args));

    public void RewardVideoEnd(Dictionary<string, object?>? args) => Each(s => s.RewardVideoEnd(args));

    /// <summary>Reaches no sink.</summary>
    public void TkUser(string method, Dictionary<string, object?>? args)
    {
    }

    public void PaypalHomepage() => Each(s => s.PaypalHomepage());

    public void PaypalImpression() => Each(s => s.PaypalImpression());

    public void PaypalPayPalClick() => Each(s => s.PaypalPayPalClick());

    public void PaypalRewardSuccess() => Each(s => s.PaypalRewardSuccess());

    public void PaypalImpressionFree() => Each(s => s.PaypalImpressionFree());

    public void PaypalPayPalClickFree() => Each(s => s.PaypalPayPalClickFree());

    public void PaypalRewardSuccessFree() => Each(s => s.PaypalRewardSuccessFree());

    public void CustomEvent(string e, Dictionary<string, object?>? args) => Each(s => s.CustomEvent(e, args));

    /// <summary>Only the back-end sinks receive class-based records.</summary>
    public void RecordToLampwick(string className, int sameClassType, Dictionary<string, object?>? args)
    {
        // Other sinks are passed over here by type, unlike the calls that go through Each.
        foreach (var sink in analysesList)
        {
            if (sink is LampwickAnalysis { IsDestroyed: false })
                sink.RecordToLampwick(className, sameClassType, args);
        }
    }

    /// <summary>The share of sinks that reported ready; 1 for an empty list, which has nothing to wait for.</summary>
    public float InitProgress() =>
        analysesList.Count == 0 ? 1f : s_initCompleteCnt / (float)analysesList.Count;

    /// <summary>The random-order answer of the last back-end sink in the list; random when there is none. The argument is not read.</summary>
    public int ToggleLevelRandom(int toggle)
    {
        // Starts as random and is overwritten by each live back-end sink in turn, which is why the
        // last one decides.
        var answer = LevelRandomType.kRandom;
        foreach (var sink in analysesList)
        {
            if (sink is LampwickAnalysis { IsDestroyed: false } lampwick)
                answer = lampwick.IsRandomLevel;
        }
        return (int)answer;
    }

    /// <summary>
    /// StartMission sets the flag as its last step, so a caller that needs this answer for the
    /// start arguments must ask before calling it.
    /// </summary>
    public static string GetMissionStartType(int missionId) =>
        Prefs.GetInt(MissionStartTypeKey(missionId), 0) == 1 ? MISSION_RETRY : MISSION_NEW;

    /// <summary>
    /// The flag is only ever set here, so later starts of the same mission count as retries for as
    /// long as the preference is kept.
    /// </summary>
    public static void SetMissionStartType(int missionId) => Prefs.SetInt(MissionStartTypeKey(missionId), 1);

    /// <summary>The saved gold balance; 0 when nothing (or nothing readable) is saved.</summary>
    public static int GetGoldNum()
    {
        // Read and parsed on every call rather than cached, so each report carries the balance
        // saved at that moment.
        var text = Prefs.GetString(CurCurrencyKey, "");
        if (string.IsNullOrEmpty(text))
            return 0;
        return JsonData.TryFromJson<CurrencyType>(text, out var balance, out _) && balance is not null ? balance.gold : 0;
    }

    /// <summary>Starts mission <paramref name="missionId"/>; the arguments must hold "missionStartedType" and "missionName".</summary>
    /// <exception cref="ArgumentException">A required argument is missing.</exception>
    public void StartMission(int missionId, Dictionary<string, object?> args)
    {
        // All argument checks come before the first assignment, so a rejected call leaves the
        // running mission and the saved id untouched.
        ArgumentNullException.ThrowIfNull(args);
        if (!args.ContainsKey("missionStartedType") || !args.ContainsKey("missionName"))
            throw new ArgumentException("Pass \"missionStartedType\" and \"missionName\" in the mission start arguments.", nameof(args));
        m_missionId = missionId;
        // A value that is not a string becomes null here without an exception, while the sinks
        // still receive the dictionary as it was passed.
        m_missionStartedType = args["missionStartedType"] as string;
        m_missionName = args["missionName"] as string;
        Prefs.SetInt(MISSION_KEY, missionId);
        // The step bookkeeping restarts with the mission, so steps from the previous one cannot
        // make the new ones look like replays.
        s_miniMissionId = 0;
        _miniMissionIdMax = 0;
        _miniMissionStartType = "";
        // The report goes out after the state is set, so a sink that reads the mission id gets the
        // new one, and before the started flag is saved, so one that asks for the start type still
        // gets the answer from before this start.
        LevelStart(missionId, args);
        SetMissionStartType(missionId);
    }

    public void FinishMission() => LevelComplete(m_missionId, MissionEndArgs());

    public void FailMission() => LevelFailed(m_missionId, MissionEndArgs());

    public void StartMiniLevel(string name)
    {
        var gold = GetGoldNum();
        // The counter and the maximum also advance during a VIP level; only the report is held
        // back, by the overload called below.
        s_miniMissionId += 1;
        Log.ZOR("StartMiniLevel MiniMissionId: " + Text(s_miniMissionId));
        StartMiniLevel(s_miniMissionId, name, gold);
        _miniMissionIdMax = Math.Max(_miniMissionIdMax, s_miniMissionId);
    }

    public void StartMiniLevel(int miniMissionId, string miniMissionName, int goldNum)
    {
        // Returns before MiniStarted, so a start during a VIP level also leaves the stored step
        // name and type unchanged.
        if (s_isVipLevel)
            return;
        MiniStarted("miniLevelStarted", miniMissionId, miniMissionName, goldNum);
    }

    public void FinishMiniLevel()
    {
        if (s_isVipLevel)
            return;
        MiniFinished("miniLevelCompleted");
    }

    /// <summary>Steps back so the next start lands one below the last one, as a replay.</summary>
    public void BackMiniLevel() => s_miniMissionId -= 2;

    public void OptionalMissionStarted(string levelType, string levelName)
    {
        // Kept for OptionalLevelCompleted, which takes no arguments.
        s_levelType = levelType;
        s_levelName = levelName;
        // The step counter is shared with the regular mission, so its count starts over here,
        // while the mission id stays and is sent as the last mission.
        s_miniMissionId = 0;
        _miniMissionIdMax = 0;
        _miniMissionStartType = "";
        CustomEvent("optionalMissionStarted", new()
        {
            ["lastMissionID"] = MissionId,
            ["optionalLevelName"] = levelName,
            ["optionalLevelType"] = levelType,
        });
    }

    /// <summary>
    /// Sends the name and type stored by the latest optional start; both are null if there has been
    /// none.
    /// </summary>
    public void OptionalLevelCompleted() => CustomEvent("optionalLevelCompleted", new()
    {
        ["lastMissionID"] = MissionId,
        ["optionalLevelName"] = s_levelName,
        ["optionalLevelType"] = s_levelType,
    });

    public void OptionalStartMiniLevel(string name)
    {
        // Counts in the same way as StartMiniLevel but reports under the optional event name, also
        // during a VIP level.
        var gold = GetGoldNum();
        s_miniMissionId += 1;
        Log.ZOR("optionalStartMiniLevel MiniMissionId: " + Text(s_miniMissionId));
        OptionalStartMiniLevel(s_miniMissionId, name, gold);
        _miniMissionIdMax = Math.Max(_miniMissionIdMax, s_miniMissionId);
    }

    public void OptionalStartMiniLevel(int miniMissionId, string miniMissionName, int goldNum) =>
        MiniStarted("optionalMiniLevelStarted", miniMissionId, miniMissionName, goldNum);

    public void OptionalFinishMiniLevel() => MiniFinished("optionalMiniLevelCompleted");

    public void StartVIP(int vipId)
    {
        // The id is stored for VipId; the event itself carries only the last mission id.
        s_vipId = vipId;
        s_isVipLevel = true;
        CustomEvent("VIPLevelStarted", new() { ["lastMissionID"] = MissionId });
    }

    public void FinishVIP()
    {
        // Lets regular mini-level reports through again; the VIP id keeps its last value.
        s_isVipLevel = false;
        CustomEvent("VIPLevelCompleted", new() { ["lastMissionID"] = MissionId });
    }

    private void MiniStarted(string evt, int miniMissionId, string miniMissionName, int goldNum)
    {
        // Number and name are stored before the report, since MiniFinished reads them back to
        // describe the same step.
        s_miniMissionId = miniMissionId;
        s_miniMissionName = miniMissionName;
        // After steps 1 to 3 the maximum is 3. BackMiniLevel takes the counter from 3 to 1, the
        // next start makes it 2, and 2 < 3 gives "replay". A first pass through step 4 gives
        // "new".
        var type = s_miniMissionId < _miniMissionIdMax ? "replay" : "new";
        _miniMissionStartType = type;
        CustomEvent(evt, new()
        {
            ["missionID"] = MissionId,
            ["miniMissionID"] = s_miniMissionId,
            ["miniMissionName"] = miniMissionName,
            ["balance"] = goldNum,
            ["miniMissionStartedType"] = type,
        });
    }

    /// <summary>
    /// The balance is sent as text here, while MiniStarted sends it as a number, so a sink must
    /// accept both forms.
    /// </summary>
    private void MiniFinished(string evt) => CustomEvent(evt, new()
    {
        ["missionID"] = MissionId,
        ["miniMissionID"] = s_miniMissionId,
        ["miniMissionName"] = s_miniMissionName,
        ["balance"] = Text(GetGoldNum()),
        ["miniMissionStartedType"] = _miniMissionStartType,
    });

    /// <summary>
    /// Shared by the finished and failed reports; a new dictionary is built for each, with the
    /// balance read at that moment.
    /// </summary>
    private Dictionary<string, object?> MissionEndArgs() => new()
    {
        ["missionStartedType"] = m_missionStartedType,
        ["balance"] = GetGoldNum(),
        ["missionName"] = m_missionName,
        ["missionType"] = "regular",
    };

    /// <summary>
    /// The sinks of one report share one argument dictionary, so a change made by one is seen by
    /// the next. An exception from a sink is not caught and keeps the report from those after it,
    /// and a sink must not add or remove list entries during the call, because that breaks the
    /// enumeration.
    /// </summary>
    private void Each(Action<BaseAnalysis> call)
    {
        foreach (var sink in analysesList)
        {
            if (sink is { IsDestroyed: false })
                call(sink);
        }
    }

    /// <summary>
    /// The invariant culture keeps the key the same whatever the device language, so a saved flag
    /// is found again.
    /// </summary>
    private static string MissionStartTypeKey(int missionId) =>
        string.Format(CultureInfo.InvariantCulture, MISSION_START_TYPE_KEY, missionId);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
