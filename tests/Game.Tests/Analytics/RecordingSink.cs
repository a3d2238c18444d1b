/*
 * Serves as a test sink that PublisherScope.Recorder adds to a hub, so tests can compare the
 * reports it received, in order, through Calls.
 */
namespace Game.Tests.Analytics;

// A sink that writes down every report it is handed, as "Operation level/name" plus the arguments.
public sealed class RecordingSink : BaseAnalysis
{
    /// <summary>
    /// Args holds the caller's own dictionary, not a copy, so later changes to it show here; null
    /// stays null.
    /// </summary>
    public List<(string Call, Dictionary<string, object?>? Args)> Calls { get; } = [];

    public override void Init()
    {
        Calls.Add(("Init", null));
        // Counts itself as initialised at once by raising the shared static counter.
        AnalysisManager.s_initCompleteCnt += 1;
    }

    public override void LevelStart(int level, Dictionary<string, object?>? args) => Calls.Add(($"LevelStart {level}", args));

    public override void LevelComplete(int level, Dictionary<string, object?>? args) => Calls.Add(($"LevelComplete {level}", args));

    public override void LevelFailed(int level, Dictionary<string, object?>? args) => Calls.Add(($"LevelFailed {level}", args));

    public override void CustomEvent(string e, Dictionary<string, object?>? args) => Calls.Add(($"CustomEvent {e}", args));

    /// <summary>
    /// The case number is not written down, so calls that differ only in sameClassType look the
    /// same.
    /// </summary>
    public override void RecordToLampwick(string className, int sameClassType, Dictionary<string, object?>? args) =>
        Calls.Add(($"RecordToLampwick {className}", args));
}
