using System.Globalization;
using Engine;
using Vek;

/// <summary>
/// The sink that hands level starts, completions and failures to the publisher's SDK and counts itself ready when
/// the SDK says so. Tracking and custom events are only logged, and only while <see cref="BaseAnalysis.toggle"/> is on.
/// </summary>
public class VantorAnalysis : BaseAnalysis
{
    private IPublisherSdk? m_sdk;
    private bool m_counted;

    private IPublisherSdk Sdk => m_sdk ??= PublisherSdk.Current;

    public override void Init()
    {
        m_sdk = PublisherSdk.Current;
        m_sdk.AddReadyListener(OnVantorSdkReady);
        m_sdk.Init();
    }

    /// <summary>Counts this sink as ready; a second report is not counted again.</summary>
    public void OnVantorSdkReady()
    {
        Log.ZOR("===OnVantorSdkReady");
        if (m_counted)
            return;
        m_counted = true;
        AnalysisManager.s_initCompleteCnt += 1;
    }

    public override void Track(string evt)
    {
        if (toggle)
            Log.ZOR("===AAA  " + evt);
    }

    public override void TrackWithArgs(string evt, Dictionary<string, object?>? args)
    {
        if (toggle)
            Log.ZOR("===AAA  " + evt);
    }

    public override void LevelStart(int level, Dictionary<string, object?>? args)
    {
        Log.TU("=========Vantor上报关卡开始  " + Text(level));
        Sdk.LevelStarted(level);
    }

    public override void LevelComplete(int level, Dictionary<string, object?>? args)
    {
        Log.TU("=========Vantor上报关卡完成  " + Text(level));
        Sdk.LevelCompleted(level);
    }

    public override void LevelFailed(int level, Dictionary<string, object?>? args)
    {
        Log.TU("=========Vantor上报关卡失败  " + Text(level));
        Sdk.LevelFailed(level);
    }

    public override void RecordToLampwick(string className, int sameClassType, Dictionary<string, object?>? args)
    {
    }

    public override void CustomEvent(string e, Dictionary<string, object?>? args)
    {
        if (toggle)
            Log.ZOR("=========Vantor上报自定义事件: " + e);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
