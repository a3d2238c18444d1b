namespace Engine;

/// <summary>Kind of a console log line; the numeric values are stable because callers store and compare them.</summary>
public enum LogKind
{
    /// <summary>An error.</summary>
    Error = 0,

    /// <summary>A failed assertion.</summary>
    Assert = 1,

    /// <summary>A warning.</summary>
    Warning = 2,

    /// <summary>An ordinary message.</summary>
    Log = 3,

    /// <summary>An exception with its stack trace.</summary>
    Exception = 4,
}
