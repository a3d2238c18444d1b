/*
 * Keeps the player's level, loop, currency, shapes, preferences and ad switch in memory and
 * mirrors them to Prefs. Init loads them all and must run before the getters return saved values.
 * Each setter updates the field, then the preference, and most then publish an event carrying the
 * new value, so listeners find memory and storage already in step. Structured values pass through
 * LoadJson and JsonData.ToJson.
 */
using Engine;

namespace Vek;

/// <summary>Base of the saved player state: each value lives under its own preference key, structured values as JSON.</summary>
public class BaseGameData
{
    public const string LV_CHANGE_NOTIFY = "lvChangeNotify";
    public const string SLV_CHANGE_NOTIFY = "slvChangeNotify";
    public const string CURRENCY_CHANGE_NOTIFY = "currencyChangeNotify";
    public const string SHAPE_CHANGE_NOTIFY = "shapeChangeNotify";
    public const string UNLOCK_SHAPE_NOTIFY = "unlockShapeNotify";
    public const string LOCAL_PREFERENCE_NOTIFY = "localPreferenceNotify";

    /// <summary>
    /// These strings are the storage keys themselves. Renaming one makes Init miss the value saved
    /// under the old key and fall back to the default.
    /// </summary>
    protected const string CurLvKey = "curLv";
    protected const string LoopKey = "loop";
    protected const string CurCurrencyKey = "curCurrency";
    protected const string CurShapeKey = "curShape";
    protected const string UnlockShapesKey = "unlockShapes";
    protected const string LocalPreferenceKey = "localPreference";
    protected const string AdSwitchKey = "adSwitch";

    public int _curLv = 1;
    public int _loop;
    public Currency _curCurrency = new();
    public UnlockShape _curShape = new();
    public List<UnlockShape> _unlockShapes = new();
    public LocalPreferenceData _localPreferenceData = new();
    public int _adSwitch = 1;

    public virtual void Init()
    {
        int lv = Prefs.GetInt(CurLvKey, 1);
        // A stored 0 is read as level 1; other values are taken as they are.
        _curLv = lv == 0 ? 1 : lv;
        _loop = Prefs.GetInt(LoopKey, 0);
        _curCurrency = LoadJson(CurCurrencyKey, () => new Currency());
        _curShape = LoadJson(CurShapeKey, () => new UnlockShape());
        _unlockShapes = LoadJson(UnlockShapesKey, () => new List<UnlockShape>());
        // A stored list may hold nulls ("[null]"); they are no shapes.
        _unlockShapes.RemoveAll(s => s is null);
        _localPreferenceData = LoadJson(LocalPreferenceKey, () => new LocalPreferenceData());
        _adSwitch = Prefs.GetInt(AdSwitchKey, 1);
        // Written back at every start so screens always hear the preferences once.
        SaveLocalPreference(_localPreferenceData);
    }

    public int GetCurrLv() => _curLv;

    public void SetCurrLv(int lv)
    {
        _curLv = lv;
        Prefs.SetInt(CurLvKey, lv);
        GameCtxEvtManager.PubEvt(LV_CHANGE_NOTIFY, lv);
    }

    public int GetLoop() => _loop;

    /// <summary>
    /// Saves without publishing an event, as SetAdSwitch does, so screens have to read the value
    /// themselves.
    /// </summary>
    public void SetLoop(int loop)
    {
        _loop = loop;
        Prefs.SetInt(LoopKey, loop);
    }

    public Currency GetCurCurrency() => _curCurrency;

    public Currency AddCurrency(Currency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        // The sum is a new record, so a reference taken earlier from GetCurCurrency keeps the old
        // balance. Adding (-30, 0) to (100, 5) leaves (70, 5).
        _curCurrency = _curCurrency + currency;
        Prefs.SetString(CurCurrencyKey, JsonData.ToJson(_curCurrency));
        GameCtxEvtManager.PubEvt(CURRENCY_CHANGE_NOTIFY, _curCurrency);
        return _curCurrency;
    }

    /// <summary>
    /// The balance may equal the price: 50 gold is enough for 50. A currency type without a case
    /// here is never affordable.
    /// </summary>
    public bool CheckCurrencyEnough(ECurrencyType kCurrencyType, int cnt) => kCurrencyType switch
    {
        ECurrencyType.kGold => _curCurrency.gold >= cnt,
        ECurrencyType.kDiamonds => _curCurrency.diamond >= cnt,
        _ => false,
    };

    public UnlockShape GetCurrentShape() => _curShape;

    /// <summary>
    /// Sets the current shape and touches no currency. It does not look the shape up in the
    /// unlocked list.
    /// </summary>
    public void SetCurrencyShape(UnlockShape unlockShape)
    {
        ArgumentNullException.ThrowIfNull(unlockShape);
        _curShape = unlockShape;
        Prefs.SetString(CurShapeKey, JsonData.ToJson(unlockShape));
        GameCtxEvtManager.PubEvt(SHAPE_CHANGE_NOTIFY, unlockShape);
    }

    /// <summary>
    /// Hands out the live list. Changes made to it directly are neither saved nor announced, so
    /// additions go through AddUnlockShape.
    /// </summary>
    public List<UnlockShape> GetUnlockShapeList() => _unlockShapes;

    /// <summary>False when this very record is already in the list; records are compared by identity.</summary>
    public bool AddUnlockShape(UnlockShape unlockShape)
    {
        ArgumentNullException.ThrowIfNull(unlockShape);
        foreach (var held in _unlockShapes)
        {
            // Two separate records with the same shapeId both get in; only the same object is
            // refused, and then nothing is saved or published.
            if (ReferenceEquals(held, unlockShape))
                return false;
        }
        _unlockShapes.Add(unlockShape);
        Prefs.SetString(UnlockShapesKey, JsonData.ToJson(_unlockShapes));
        GameCtxEvtManager.PubEvt(UNLOCK_SHAPE_NOTIFY, _unlockShapes);
        return true;
    }

    public LocalPreferenceData GetLocalPreference() => _localPreferenceData;

    public void SaveLocalPreference(LocalPreferenceData localPreferenceData)
    {
        ArgumentNullException.ThrowIfNull(localPreferenceData);
        // Keeps the caller's object, not a copy. Editing the record from GetLocalPreference
        // changes memory at once, but storage and listeners only learn of it through this call.
        _localPreferenceData = localPreferenceData;
        Prefs.SetString(LocalPreferenceKey, JsonData.ToJson(localPreferenceData));
        GameCtxEvtManager.PubEvt(LOCAL_PREFERENCE_NOTIFY, localPreferenceData);
    }

    public int GetAdSwitch() => _adSwitch;

    public void SetAdSwitch(int adSwitchValue)
    {
        _adSwitch = adSwitchValue;
        Prefs.SetInt(AdSwitchKey, adSwitchValue);
    }

    /// <summary>The stored JSON value of the key; empty or missing gives the default, and so does a damaged text
    /// (logged), so one bad value cannot stop every launch.</summary>
    protected static T LoadJson<T>(string key, Func<T> fallback) where T : class
    {
        string text = Prefs.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
            return fallback();
        // The JSON text "null" parses without error yet yields no object, so it also ends in the
        // default and callers never receive null from a fallback that makes one.
        if (JsonData.TryFromJson<T>(text, out var value, out string? error))
            return value ?? fallback();
        ConsoleLog.Error("Saved value \"" + key + "\" is not readable JSON (" + error + "); using its default.");
        return fallback();
    }
}
