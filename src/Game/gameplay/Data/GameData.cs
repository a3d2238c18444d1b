/*
 * Keeps one lazily created object that loads its values from Prefs, after which getters answer
 * from memory and setters update both the field and Prefs. The start flag, the begin and over
 * times and the current win live in memory only. Level choice combines the saved counter with the
 * row count of the level table: GetConfigId picks a row and hands its index to the analytics
 * through LampwickAnalysis.LevelId, while IntoSingleScreen loads the counter's scene. SafeGetLv
 * relies on m_max, so GetMax has to run before it.
 */
using System.Globalization;
using Engine;
using Vek;

/// <summary>
/// The player's saved state: the framework's values of <see cref="BaseGameData"/> plus the game's own keys. Every
/// value is read once at creation and written through as soon as it is set.
/// </summary>
public class GameData : BaseGameData
{
    static GameData() => StaticResets.Register(ResetForTests);

    public const string NICK_NAME_CHANGE_NOTIFY = "nickNameChangeNotify";

    /// <summary>The bundle of the level scenes.</summary>
    public const string LEVEL_BUNDLE = "level";

    private const string NickNameKey = "nickName";
    private const string AiNameKey = "aiName";
    private const string CurSmallLvKey = "curSmallLv";
    private const string CurIdKey = "curId";
    private const string PlayerSkinNameKey = "playerSkinName";
    private const string PicKey = "pic";
    private const string SkinIdKey = "skinId";
    private const string CurSkinIdKey = "curSkinId";
    private const string SkinIdAdKey = "skinIdAd";
    private const string LuckyKey = "lucky";
    private const string LuckySkinLevelKey = "luckySkinLevel";
    private const string LuckyOrderKey = "luckyOrder";
    private const string ChestOrderKey = "chestOrder";
    private const string AiSkinNameKey = "aiSkinName";
    private const string RoundFlagKey = "roundFlag";
    private const string LevelIdKey = "levelId";
    private const string FirstRunGameKey = "firstRunGame";

    /// <summary>
    /// Null until the first Instance call and again after a reset.
    /// </summary>
    private static GameData? s_instance;

    public string _nickName = "";
    public string _aiName = "";
    /// <summary>
    /// The initial values of the saved fields repeat the fallbacks in Init; change both together.
    /// </summary>
    public int _curSmallLv = 1;
    public int _curId = 1;
    public string _playerSkinName = "";
    public string _pic = "";
    public string _skinId = "";
    public string _curSkinId = "0|0|0|0";
    public string _skinIdAd = "";
    public int _lucky;
    public int _luckySkinLevel = 1;
    public int _luckyOrder = 1;
    public int _chestOrder = 2;
    public string _aiSkinName = "Player_001_Root_AI|Player_002_Root_AI|Trail_001|Weapon_001";
    public int _roundFlag;
    public int _levelId;

    /// <summary>
    /// From here on the fields have no key of their own in Prefs; Init fills m_configId and
    /// m_roundFlag from saved values.
    /// </summary>
    public bool m_isStarted;
    public DateTime m_beginTime;
    public DateTime m_overTime;
    public int _currentObtain;
    /// <summary>
    /// Added to a row index to form a level id: index 7 becomes 10007.
    /// </summary>
    public int m_baseId = 10000;
    /// <summary>
    /// Number of level rows; 0 until GetMax has run.
    /// </summary>
    public int m_max;
    /// <summary>
    /// The index GetConfigId last chose, without m_baseId; it is returned again on a replay and
    /// handed to the next draw as the previous level.
    /// </summary>
    public int m_configId;
    /// <summary>
    /// The round flag as it stood when loaded. GetConfigId changes only _roundFlag and the saved
    /// value, so this copy keeps its value until the next load.
    /// </summary>
    public int m_roundFlag;

    protected GameData()
    {
    }

    /// <summary>Set by the home screen when the first level after launch starts; false at every launch.</summary>
    public bool IsStarted { get => m_isStarted; set => m_isStarted = value; }

    public static GameData Instance()
    {
        if (s_instance is null)
        {
            // Assigned before Init runs, so a call to Instance during loading gets this object
            // instead of creating another.
            s_instance = new GameData();
            s_instance.Init();
        }
        return s_instance;
    }

    public override void Init()
    {
        base.Init();
        _nickName = Prefs.GetString(NickNameKey, "");
        _aiName = Prefs.GetString(AiNameKey, "");
        _curSmallLv = Prefs.GetInt(CurSmallLvKey, 1);
        _curId = Prefs.GetInt(CurIdKey, 1);
        _playerSkinName = Prefs.GetString(PlayerSkinNameKey, "");
        _pic = Prefs.GetString(PicKey, "");
        _skinId = Prefs.GetString(SkinIdKey, "");
        _curSkinId = Prefs.GetString(CurSkinIdKey, "0|0|0|0");
        _skinIdAd = Prefs.GetString(SkinIdAdKey, "");
        _lucky = Prefs.GetInt(LuckyKey, 0);
        _luckySkinLevel = Prefs.GetInt(LuckySkinLevelKey, 1);
        _luckyOrder = Prefs.GetInt(LuckyOrderKey, 1);
        _chestOrder = Prefs.GetInt(ChestOrderKey, 2);
        _aiSkinName = Prefs.GetString(AiSkinNameKey, "Player_001_Root_AI|Player_002_Root_AI|Trail_001|Weapon_001");
        _roundFlag = Prefs.GetInt(RoundFlagKey, 0);
        _levelId = Prefs.GetInt(LevelIdKey, 0);
        // These copies must follow the reads above, as they take over the loaded values.
        m_roundFlag = _roundFlag;
        m_configId = _levelId;
    }

    public string GetNickName() => _nickName;

    /// <summary>
    /// The event goes out last, so a listener that reads the name back gets the new one. It is
    /// published even when the name is unchanged.
    /// </summary>
    public void SetNickName(string nickName)
    {
        _nickName = nickName;
        Prefs.SetString(NickNameKey, nickName);
        GameCtxEvtManager.PubEvt(NICK_NAME_CHANGE_NOTIFY, nickName);
    }

    public string GetAiName() => _aiName;

    /// <summary>
    /// The inner assignment updates the field and passes the same value on to Prefs; the other
    /// one-line setters work alike.
    /// </summary>
    public void SetAiName(string aiName) => Prefs.SetString(AiNameKey, _aiName = aiName);

    public int GetCurrSmallLv() => _curSmallLv;

    /// <summary>
    /// Saves before publishing, so listeners already see the new value.
    /// </summary>
    public void SetCurrSmallLv(int lv)
    {
        _curSmallLv = lv;
        Prefs.SetInt(CurSmallLvKey, lv);
        GameCtxEvtManager.PubEvt(SLV_CHANGE_NOTIFY, lv);
    }

    /// <summary>The level counter: every level reached, never wrapped.</summary>
    public int GetCurId() => _curId;

    public void SetCurId(int id) => Prefs.SetInt(CurIdKey, _curId = id);

    public string GetPic() => _pic;

    public void SetPic(string pic) => Prefs.SetString(PicKey, _pic = pic);

    public string GetSkinId() => _skinId;

    public void SetSkinId(string skinId) => Prefs.SetString(SkinIdKey, _skinId = skinId);

    public string GetCurSkinId() => _curSkinId;

    public void SetCurSkinId(string curSkinId) => Prefs.SetString(CurSkinIdKey, _curSkinId = curSkinId);

    public string GetSkinIdAd() => _skinIdAd;

    public void SetSkinIdAd(string skinIdAd) => Prefs.SetString(SkinIdAdKey, _skinIdAd = skinIdAd);

    public int GetLucky() => _lucky;

    public void SetLucky(int lucky) => Prefs.SetInt(LuckyKey, _lucky = lucky);

    public int GetLuckySkinLevel() => _luckySkinLevel;

    public void SetLuckySkinLevel(int level) => Prefs.SetInt(LuckySkinLevelKey, _luckySkinLevel = level);

    public int GetLuckyOrder() => _luckyOrder;

    public void SetLuckyOrder(int order) => Prefs.SetInt(LuckyOrderKey, _luckyOrder = order);

    public int GetChestOrder() => _chestOrder;

    public void SetChestOrder(int order) => Prefs.SetInt(ChestOrderKey, _chestOrder = order);

    public string GetPlayerSkinName() => _playerSkinName;

    public void SetPlayerSkinName(string name) => Prefs.SetString(PlayerSkinNameKey, _playerSkinName = name);

    public string GetAiSkinName() => _aiSkinName;

    public void SetAiSkinName(string name) => Prefs.SetString(AiSkinNameKey, _aiSkinName = name);

    public int GetCurrentWin() => _currentObtain;

    /// <summary>
    /// Held for this run only; nothing is written to Prefs.
    /// </summary>
    public void SetCurrentWin(int obtain) => _currentObtain = obtain;

    /// <summary>True once per installation: the first call writes "firstRunGame".</summary>
    public bool IsFirstRunGame()
    {
        // Only the key's presence counts, not its text.
        if (Prefs.HasKey(FirstRunGameKey))
            return false;
        Prefs.SetString(FirstRunGameKey, "true");
        return true;
    }

    public void RecordBeginTime() => m_beginTime = Clock.UtcNow;

    public void RecordOverTime() => m_overTime = Clock.UtcNow;

    /// <summary>
    /// Meaningful once RecordBeginTime and then RecordOverTime have run; with a begin time newer
    /// than the over time the result is negative.
    /// </summary>
    public TimeSpan GetIntervalTime() => m_overTime - m_beginTime;

    /// <summary>Counts the rows of the level table into <see cref="m_max"/>.</summary>
    public void GetMax() => m_max = ConfigPool.Get<LevelConfig>()?.datas.Count ?? 0;

    /// <summary>
    /// The id of the level row to play: the rows in order once, then (random order on) a row drawn at random, never
    /// the same twice in a row. <paramref name="next"/> is true when a level is entered afresh.
    /// </summary>
    public int GetConfigId(bool next)
    {
        GetMax();
        var max = m_max;
        var counter = _curId;
        // An empty table would make the modulo divide by zero, so the counter is then used as it
        // is.
        var remainder = max == 0 ? counter : counter % max;
        // Rows count from 1, so remainder 0 means the last row: with 30 rows, counter 30 gives 30
        // and counter 31 gives 1.
        var inOrder = remainder == 0 ? max : remainder;
        // Without the hub there is no back-end sink to ask, which the fan-out answers as random order.
        var random = (SdkCenter.Instance?.analysisMgr?.ToggleLevelRandom(1) ?? (int)LevelRandomType.kRandom) == (int)LevelRandomType.kRandom;
        int index;
        if (!random)
        {
            index = inOrder;
        }
        else if (counter > max)
        {
            // Saves that the first round is over, so that later launches keep drawing at random
            // even if the counter no longer exceeds the row count, for instance after rows were
            // added.
            if (m_roundFlag == 0)
                Prefs.SetInt(RoundFlagKey, _roundFlag = 1);
            // A replay (next is false) keeps the current row instead of drawing another.
            index = next ? DrawIndex(max) : m_configId;
        }
        else if (m_roundFlag <= 0)
        {
            // First round: the counter alone decides, so next makes no difference.
            index = inOrder;
        }
        else
        {
            // The first round was finished in an earlier launch, so rows are drawn although the
            // counter is within the table.
            index = next ? DrawIndex(max) : m_configId;
        }
        // Only drawn rows are saved, by DrawIndex; an in-order row can be worked out again from
        // the counter.
        m_configId = index;
        // Published for the "parame" field of the analytics records, without m_baseId.
        LampwickAnalysis.LevelId = index;
        return m_baseId + index;
    }

    /// <summary><paramref name="lv"/> brought into 1..<see cref="m_max"/>.</summary>
    public int SafeGetLv(int lv)
    {
        // The row count is unknown or zero, so there is no range to wrap into.
        if (m_max <= 0)
            return lv;
        // With 30 rows, 37 gives 7, while 30, 0 and negative multiples give 30; any other negative
        // number also ends at 30.
        var remainder = lv % m_max;
        return remainder <= 0 ? m_max : remainder;
    }

    /// <summary>Loads, replacing the current scene, the level scene of the level counter ("level007").</summary>
    public void IntoSingleScreen()
    {
        // Must come first, since SafeGetLv wraps by m_max.
        GetMax();
        var name = "level" + SafeGetLv(_curId).ToString("D3", CultureInfo.InvariantCulture);
        if (AssetBundleManager.Instance is { } bundles)
            bundles.LoadScene(LEVEL_BUNDLE, name, false);
        else
            Log.Error("No asset bundle manager to load " + name + " from; start the game through its boot.");
    }

    /// <summary>The button sound every screen button plays.</summary>
    public static void AudioEffectButton() => SoundMgr.Instance.PlayAudio("button", 1f, false);

    /// <summary>
    /// Drops the object but leaves Prefs alone; the next Instance call loads the saved values
    /// afresh.
    /// </summary>
    internal static void ResetForTests() => s_instance = null;

    /// <summary>
    /// Passes the previous index so that the draw can avoid it, then saves the result, which lets a
    /// replay after a relaunch return to the same row.
    /// </summary>
    private int DrawIndex(int max)
    {
        var index = GameUtil.RandomLevelNum(m_configId, max);
        Prefs.SetInt(LevelIdKey, _levelId = index);
        return index;
    }
}
