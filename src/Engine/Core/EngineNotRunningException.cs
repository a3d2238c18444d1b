namespace Engine;

/// <summary>Raised when a call needs a running engine host and none exists.</summary>
public sealed class EngineNotRunningException : InvalidOperationException
{
    /// <summary>Creates the exception.</summary>
    public EngineNotRunningException()
        : base("No engine is running: create an EngineHost (EngineHost.CreateHeadless for tests) before using scenes, objects or time.") { }

    /// <summary>Creates the exception with a message.</summary>
    public EngineNotRunningException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and cause.</summary>
    public EngineNotRunningException(string message, Exception inner) : base(message, inner) { }
}
