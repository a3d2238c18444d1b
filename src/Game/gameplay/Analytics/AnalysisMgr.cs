using System.Globalization;
using Engine;
using Vek;

/// <summary>
/// Completes the back end's analytics records with the device and application fields and posts them, fire and
/// forget, to the analysis address last published as "SetAnalysisHttp".
/// </summary>
public class AnalysisMgr : SingletonComponentAutoCreateNoDestroy<AnalysisMgr>
{
    public const string SET_ANALYSIS_HTTP = "SetAnalysisHttp";

    /// <summary>The fields the poster appends, in wire order; a caller's record must not hold them.</summary>
    public static readonly IReadOnlyList<string> AppendedFields = ["udid", "platform", "deviceModel", "systemVersion", "gamekey", "version"];

    private static readonly string[] s_params = ["parama", "paramb", "paramc", "paramd"];
    private static readonly string[] s_allParams = ["parama", "paramb", "paramc", "paramd", "parame", "paramf"];

    [NotSaved]
    public string? m_analysisHttp = "";

    /// <summary>Registers the address listener exactly once, however often it is called.</summary>
    public void AddEvtListenerEvent()
    {
        CrossCtxEvtManager.RemoveEvtListener(SET_ANALYSIS_HTTP, SetAnalysisHttp);
        CrossCtxEvtManager.AddEvtListener(SET_ANALYSIS_HTTP, SetAnalysisHttp);
    }

    /// <summary>Takes the published analysis address; anything but a text clears it.</summary>
    public void SetAnalysisHttp(object? data) => m_analysisHttp = data as string;

    /// <summary>Appends the six device and application fields, logs the record with its key and device id masked, and posts it.</summary>
    public void SendDataToServer(Dictionary<string, string> paramDic)
    {
        ArgumentNullException.ThrowIfNull(paramDic);
        var record = new List<KeyValuePair<string, string>>(paramDic.Count + AppendedFields.Count);
        foreach (var pair in paramDic)
        {
            // The poster's own fields win; a caller's copy would send the field twice.
            if (AppendedFields.Contains(pair.Key))
                Log.Error("Analysis record field \"" + pair.Key + "\" is appended by the poster; the caller's value is dropped.");
            else
                record.Add(pair);
        }
        record.Add(new("udid", Vek.DeviceInfo.UUID));
        record.Add(new("platform", Vek.DeviceInfo.DeviceType));
        record.Add(new("deviceModel", Vek.DeviceInfo.DeviceModel));
        record.Add(new("systemVersion", Vek.DeviceInfo.SystemVersion));
        record.Add(new("gamekey", AppIniter.GAMEKEY));
        record.Add(new("version", AppIniter.VERSION));
        Log.ZOR("======Analysis   " + MaskedJson(record));
        new HttpDefaultRequest().StartPost(m_analysisHttp ?? "", record, OnPosted);
    }

    /// <summary>Builds the record of a reporting class and case, copies "parama" to "paramd" as text, and posts it.</summary>
    public void RecordDataToServer(string className, int sameClassType, Dictionary<string, object?>? args)
    {
        var record = new Dictionary<string, string>();
        if (Ids(className, sameClassType) is { } ids)
        {
            record["actionId"] = ids.Action;
            record["moduleId"] = ids.Module;
        }
        if (args is { Count: > 0 })
        {
            foreach (var key in s_params)
            {
                if (args.TryGetValue(key, out var value) && value is not null)
                    record[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            }
        }
        SendDataToServer(record);
    }

    public void UpdateBaseMediator(Dictionary<string, object?>? args)
    {
        if (args is null || !args.ContainsKey("parama"))
            RecordDataToServer("UpdateBaseMediator", (int)EnumSameClassType.kOne, args);
        else
            RecordDataToServer("UpdateBaseMediator", (int)EnumSameClassType.kTwo, new() { ["parama"] = args["parama"] });
    }

    /// <exception cref="ArgumentException">"parama" is given without "paramb".</exception>
    public void VersionUpdateProxy(Dictionary<string, object?>? args)
    {
        if (args is null || !args.ContainsKey("parama"))
        {
            RecordDataToServer("VersionUpdateProxy", (int)EnumSameClassType.kOne, args);
            return;
        }
        if (!args.TryGetValue("paramb", out var outcome))
            throw new ArgumentException("The version reply record needs \"paramb\" (the outcome code) beside \"parama\".", nameof(args));
        RecordDataToServer("VersionUpdateProxy", (int)EnumSameClassType.kTwo, new() { ["parama"] = args["parama"], ["paramb"] = outcome });
    }

    public void EnterGameCommand(Dictionary<string, object?>? args)
    {
        if (args is not null && args.TryGetValue("parama", out var value))
            RecordDataToServer("EnterGameCommand", (int)EnumSameClassType.kOne, new() { ["parama"] = value });
    }

    public void StartChallenge(string actionId, string status, int level, int smallLevel) => SendDataToServer(new()
    {
        ["actionId"] = actionId,
        ["moduleId"] = "30000",
        ["parama"] = level.ToString(CultureInfo.InvariantCulture),
        ["paramb"] = smallLevel.ToString(CultureInfo.InvariantCulture),
        ["paramc"] = status,
    });

    public void AnalysisServerData(string moduleId, string actionId, string parama, string paramb, string paramc, string paramd, string parame, string paramf)
    {
        var record = new Dictionary<string, string> { ["moduleId"] = moduleId, ["actionId"] = actionId };
        string[] values = [parama, paramb, paramc, paramd, parame, paramf];
        for (var i = 0; i < values.Length; i++)
        {
            if (!string.IsNullOrEmpty(values[i]))
                record[s_allParams[i]] = values[i];
        }
        SendDataToServer(record);
    }

    public static string CombinedString(string str, string param) => string.IsNullOrEmpty(str) ? param : str + "#" + param;

    private static (string Action, string Module)? Ids(string className, int sameClassType) => (className, sameClassType) switch
    {
        ("VersionUpdateProxy", 1) => ("1001", "1000"),
        ("VersionUpdateProxy", 2) => ("1002", "1000"),
        ("UpdateBaseMediator", 1) => ("1003", "1000"),
        ("UpdateBaseMediator", 2) => ("1004", "1000"),
        ("EnterGameCommand", 1) => ("1005", "1000"),
        ("LoginMediator", 1) => ("1006", "1000"),
        ("LevelMediator", 1) => ("30001", "30000"),
        ("ResultMediator", 1) => ("30002", "30000"),
        _ => null,
    };

    // The key is a secret and the device id personal: neither value reaches a log line.
    private static string MaskedJson(List<KeyValuePair<string, string>> record)
    {
        var shown = new OrderedDictionary<string, string>();
        foreach (var (key, value) in record)
            shown[key] = key is "gamekey" or "udid" ? "***" : value;
        return JsonData.ToJson(shown);
    }

    private static void OnPosted(string? text, Error? error)
    {
        if (error is not null)
            Log.Warn("Post Error==>>>" + error.m_description);
        else
            Log.Warn("Post==>>>" + text);
    }
}
