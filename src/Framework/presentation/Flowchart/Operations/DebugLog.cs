/*
 * Builds one line from the operation's name and a message parameter bound in OnInit, then logs it
 * and ends within OnBegin, without waiting for an update.
 */
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Writes "name: message" to the engine console at its level and finishes.</summary>
[Serializable]
[Operation("Debug/Log")]
public sealed class DebugLog : StepOperation
{
    public ELogType LogType = ELogType.Info;
    public StringParameter LogMessage = new();

    /// <inheritdoc/>
    public override string Intro => "打印控制台日志";

    /// <inheritdoc/>
    protected override void OnInit() => LogMessage.Bind(Flowchart!);

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        // Name "Door" with message "open" gives "Door: open"; a null message gives "Door: ".
        var text = string.Format(CultureInfo.InvariantCulture, "{0}: {1}", Name, LogMessage.GetValue());
        // A value outside the three levels writes nothing, yet the operation still ends.
        switch (LogType)
        {
            case ELogType.Info:
                ConsoleLog.Info(text);
                break;
            case ELogType.Warning:
                ConsoleLog.Warning(text);
                break;
            case ELogType.Error:
                ConsoleLog.Error(text);
                break;
        }
        End(false);
    }
}
