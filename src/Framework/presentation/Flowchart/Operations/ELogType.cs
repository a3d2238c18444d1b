namespace Vek;

/// <summary>The console level a <see cref="DebugLog"/> writes at.</summary>
public enum ELogType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
