/*
 * Each severity method formats its arguments into finished text and passes it through WriteLine to
 * the targets, which run in turn on the caller's thread.
 */
using System.Globalization;

namespace Vek;

/// <summary>Forwards each line to its targets in the order they were added; with no target a line goes nowhere.</summary>
public class Logger
{
    private readonly List<LogTarget> _targets = [];

    public void AddTarget(LogTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _targets.Add(target);
    }

    public void ClearTargets() => _targets.Clear();

    public void WriteLine(LogLevel level, string text)
    {
        foreach (var target in _targets)
            target.WriteLog(level, text);
    }

    public void DebugLine(string format, params object?[] args) => WriteLine(LogLevel.Debug, Format(format, args));

    public void InfoLine(string format, params object?[] args) => WriteLine(LogLevel.Info, Format(format, args));

    public void WarningLine(string format, params object?[] args) => WriteLine(LogLevel.Warnning, Format(format, args));

    public void ErrorLine(string format, params object?[] args) => WriteLine(LogLevel.Error, Format(format, args));

    /// <summary>
    /// Formatting runs even when no arguments are given, so a literal brace must be doubled: "{{"
    /// prints "{". WriteLine skips this step and takes its text verbatim.
    /// </summary>
    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
