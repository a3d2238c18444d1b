namespace Vek;

/// <summary>Where a <see cref="Logger"/> sends its lines; the base drops them.</summary>
public class LogTarget
{
    public virtual void WriteLog(LogLevel level, string text)
    {
    }

    public static string LevelToString(LogLevel level) => level switch
    {
        LogLevel.Debug => " [Debug] ",
        LogLevel.Info => " [Info] ",
        LogLevel.Warnning => " [Warn] ",
        LogLevel.Error => " [Error] ",
        _ => " [Unknown] ",
    };
}
