namespace Vek;

/// <summary>Severity of a line written through a <see cref="Logger"/>.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warnning = 2,
    Error = 3,
}
