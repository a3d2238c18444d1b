namespace Vek;

/// <summary>Console level of a bundle-record line.</summary>
public enum LogType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
