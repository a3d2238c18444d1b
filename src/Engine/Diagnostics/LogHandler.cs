namespace Engine;

/// <summary>Receives every line logged through <see cref="ConsoleLog"/>, on the thread that logged it.</summary>
/// <param name="text">The message text.</param>
/// <param name="stackTrace">The stack trace of the logging call, or of the exception.</param>
/// <param name="kind">The kind of the line.</param>
public delegate void LogHandler(string text, string stackTrace, LogKind kind);
