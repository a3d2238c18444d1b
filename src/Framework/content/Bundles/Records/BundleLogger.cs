using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Console lines of the asset and bundle records, filtered by <see cref="logMode"/>.</summary>
/// <remarks>Sits on <see cref="Logger"/> so the records keep it as their base, while the switch stays with the records.</remarks>
public class BundleLogger : Logger
{
    public static LogMode logMode { get; set; } = LogMode.JustErrors;

    static BundleLogger() => StaticResets.Register(static () => logMode = LogMode.JustErrors);

    public static void L(LogType type, string? tag, string? message)
    {
        if (type != LogType.Error && logMode == LogMode.JustErrors)
            return;
        string text = string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", tag, message);
        switch (type)
        {
            case LogType.Error:
                ConsoleLog.Error(text);
                break;
            case LogType.Warning:
                ConsoleLog.Warning(text);
                break;
            default:
                ConsoleLog.Info(text);
                break;
        }
    }

    // Kept silent on purpose: the records call these on hot paths.
    protected void I(string? message)
    {
        _ = message;
    }

    protected void W(string? message)
    {
        _ = message;
    }

    protected void E(string? message)
    {
        _ = message;
    }
}
